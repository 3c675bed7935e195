/*
 * Posts a draw from a pack, fetches the pack table, and takes in the replies to both. Recruit's
 * callback stores an analytics label, which OnDataReceived uses for the spending and the draft
 * report. A reply's sections are optional, so one handler can serve a draw, a table update or
 * both. Draws that were never revealed come in through ProcessMissedGachaData instead.
 */
namespace ZT.Online;

/// <summary>Draws from the recruitment packs and keeps the pack table up to date.</summary>
public sealed class RecruitService : RecruitingServiceBase
{
    private const string c_urlRoot = "/zt/3/gacha/";

    private string m_analyticsExchangedFor = "";

    public AsyncOperation<ZTUser> Recruit(string gachaId, string packName, int stepIndex, bool isVIP)
    {
        var request = Post(
            c_urlRoot + "gacha_pack",
            ("gacha_version", AppManager.AppState.AthleteGachaVersion),
            (PurchaseIdKey, gachaId),
            ("gacha_pack", packName));
        return Send(request, () =>
        {
            // Pack P at step 2 for a VIP becomes "Gacha: P_2_1". The label is kept in a field
            // because OnDataReceived is given only the reply.
            m_analyticsExchangedFor = $"Gacha: {packName}_{stepIndex}_{(isVIP ? 1 : 0)}";
            HoldCurrencyCounters();
        });
    }

    public AsyncOperation<ZTUser> GetGachaDatabase() => SendAlongside(Get(
        c_urlRoot + "get_database",
        ("client_db_version", AppManager.RecruitmentManager.GachaDatabase.DatabaseVersion)));

    public void OnDataReceived(JsonObject data)
    {
        var recruitment = AppManager.RecruitmentManager;
        if (Helpers.TryGetTypedValue(data, "timestamp", out long freeScoutTime))
        {
            recruitment.SetScoutTimer(freeScoutTime);
        }

        // Clears the previous draw even when the reply holds no cards, so HasDrafts below speaks
        // for this reply alone.
        ProcessRecruitData(data, clearData: true, syncCollection: true);
        ApplySpending(data, m_analyticsExchangedFor);
        if (data.GetObject("chances") is { } chances)
        {
            recruitment.GachaChances.LoadFromData(chances);
        }

        if (HasDrafts)
        {
            AnnounceDrafts(m_analyticsExchangedFor);
        }

        LoadPacks(recruitment, data);
    }

    /// <summary>Reads a draw whose reveal the user never saw. Its cards are in the collection already.</summary>
    public void ProcessMissedGachaData(JsonObject data)
    {
        // Syncing here would count each owned athlete's copy a second time.
        ProcessRecruitData(data, clearData: true, syncCollection: false);
        if (HasDrafts)
        {
            RefreshTabBadges();
        }
    }

    private static void LoadPacks(RecruitmentManager recruitment, JsonObject data)
    {
        // Each table is loaded only when its key is present; otherwise what the manager holds
        // stays in place.
        if (data.ContainsKey("gacha_packs"))
        {
            recruitment.GachaDatabase.LoadFromDictionary(data);
        }

        if (data.ContainsKey("gacha_step_indices"))
        {
            recruitment.LoadGachaStepIndices(data);
        }

        if (data.ContainsKey("gacha_repeats"))
        {
            recruitment.LoadGachaRepeats(data);
        }
    }
}
