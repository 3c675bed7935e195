/*
 * Keeps the last draw weights from the server, one list for each way of paying, and answers
 * GetWeight from them. A caller checks NeedsUpdating, and LoadFromData takes the reply, restarts
 * the clock and raises OnChancesUpdated once everything is in place. During a live event it also
 * holds the colours and name to show, which are taken once and then kept until a reply with the
 * usual weights.
 */
namespace Gridvale.Recruitment;

/// <summary>The draw weights that the server last sent, and the colours in which to show them.</summary>
public sealed class GachaChanceData
{
    private const int c_staleAfterSeconds = 120;

    private List<float> m_freeWeights = [];
    private List<float> m_premiumWeights = [];
    private List<float> m_packWeights = [];
    private List<float> m_newTalentWeights = [];
    private long m_lastRefreshTime = -1;
    /// <summary>
    /// True once the look of a running event has been taken. While it is false, each alternate
    /// reply tries again.
    /// </summary>
    private bool m_liveEventSet;

    public event Action? OnChancesUpdated;

    /// <summary>The weights are a live event's rather than the usual ones.</summary>
    public bool IsAlternate { get; private set; }

    public Colour BgColor { get; private set; }

    public Colour TextColor { get; private set; }

    public string EventName { get; private set; } = "";

    /// <summary>
    /// A time of -1 means never loaded or forced. Otherwise weights loaded at 1000 are still good
    /// at 1120 and stale at 1121.
    /// </summary>
    public bool NeedsUpdating =>
        m_lastRefreshTime < 0 || ServerClock.DeviceNow - m_lastRefreshTime > c_staleAfterSeconds;

    /// <summary>
    /// Marks the weights as stale but leaves them readable until the next reply.
    /// </summary>
    public void ForceRefresh() => m_lastRefreshTime = -1;

    public void LoadFromData(JsonObject data)
    {
        ReadWeights(data, "free", ref m_freeWeights);
        ReadWeights(data, "premium", ref m_premiumWeights);
        ReadWeights(data, "pack", ref m_packWeights);
        ReadWeights(data, "new", ref m_newTalentWeights);
        IsAlternate = data.GetBool("is_alt");
        m_lastRefreshTime = ServerClock.DeviceNow;

        if (!IsAlternate)
        {
            m_liveEventSet = false;
        }
        else if (!m_liveEventSet)
        {
            TakeLiveEventLook();
        }

        OnChancesUpdated?.Invoke();
    }

    public float GetWeight(RecruitmentType type, AthleteRarity rarity)
    {
        List<float> weights = type switch
        {
            RecruitmentType.Free or RecruitmentType.FreeSpeedUp => m_freeWeights,
            RecruitmentType.Premium when AppManager.User.Wallet.GetCurrency(CurrencyType.NewTalentTokens) > 0 =>
                m_newTalentWeights,
            RecruitmentType.Premium => m_premiumWeights,
            RecruitmentType.PremiumPack => m_packWeights,
            _ => [],
        };
        // The rarity is the index into the list. A short list, or a type without one such as
        // ByRarity, gives 0.
        return weights.ElementAtOrDefault((int)rarity);
    }

    private static void ReadWeights(JsonObject data, string key, ref List<float> weights)
    {
        // A reply may leave a key out, and the earlier weights for it then stay in force.
        if (data.GetArray(key) is not null)
        {
            weights = data.GetFloats(key);
        }
    }

    private void TakeLiveEventLook()
    {
        var liveEvent = AppManager.LiveEventsManager.CurrentEvent;
        m_liveEventSet = liveEvent is not null;
        BgColor = liveEvent?.BackgroundColor ?? Colour.Black;
        TextColor = liveEvent?.TitleTextColor ?? Colour.White;
        // Without an event the name is filled only if it is still empty, so a name already taken
        // is not replaced.
        if (m_liveEventSet || EventName.Length == 0)
        {
            EventName = AppManager.MultiplayerManager.LeaderboardName;
        }
    }
}
