namespace Gridvale.QA;

/// <summary>
/// Where the sections of a QA reply land: on the edited team, on the signed-in one when that is the team edited, and
/// on the live game's own owners of each key.
/// </summary>
public static class QAReplies
{
    /// <summary>The team's own sections: its wallet, athletes, plays and tutorial step.</summary>
    public static void ApplyToUsers(JsonObject reply, ZTUser target, ZTUser? signedIn)
    {
        if (reply.GetObject("wallet") is { } wallet)
        {
            target.LoadWalletFromData(wallet, updateFrame: false);
            signedIn?.LoadWalletFromData(wallet, updateFrame: true);
        }

        if (reply.GetArray("athletes") is { } athletes)
        {
            target.LoadAthleteCollectionFromData(athletes);
            signedIn?.LoadAthleteCollectionFromData(athletes);
        }

        if (reply.GetArray("plays") is { } plays)
        {
            target.LoadPlaysFromData(plays);
            signedIn?.LoadPlaysFromData(plays);
        }

        if (reply.GetObject("nuf") is { } tutorial && tutorial.GetValueOrDefault("nuf_step") is long or int or double)
        {
            int step = tutorial.GetInt("nuf_step");
            target.NufStep = step;
            if (signedIn is not null)
            {
                signedIn.NufStep = step;
            }
        }
    }

    /// <summary>The knockout and campaign records, which the live game takes too when the team is its own.</summary>
    public static void ApplyToPlayHub(JsonObject reply, QAPlayHubData playHub, bool self)
    {
        if (reply.GetObject("daily_bracket") is { } knockout)
        {
            playHub.LoadFromData(knockout);
            if (self)
            {
                AppManager.DailyBracketManager.LoadFromData(knockout);
            }
        }

        if (reply.GetObject("campaign") is { } campaign)
        {
            playHub.LoadFromData(campaign);
            if (self)
            {
                AppManager.CampaignModeManager.LoadFromData(campaign);
            }
        }
    }

    /// <summary>What only the live game keeps: its tournament, scouts, offers and achievements.</summary>
    public static void ApplyToLiveGame(JsonObject reply)
    {
        var session = AppManager.OnlineServiceManager;
        if (reply.GetObject("division_tournament") is { } tournament)
        {
            session.GetZTService<DivisionTournamentService>().OnDataReceived(tournament);
        }

        if (reply.GetObject("recruit") is { } recruit)
        {
            session.GetZTService<RecruitService>().OnDataReceived(recruit);
        }

        if (reply.GetObject("get_offers") is { } offers)
        {
            AppManager.DirectOfferManager.LoadDirectOffersFromData(offers);
        }

        if (reply.GetObject("achievements") is { } achievements && achievements.GetArray("achievements") is { } list)
        {
            AppManager.AchievementManager.Reset();
            AppManager.AchievementManager.LoadFromData(list, save: true);
        }
    }
}
