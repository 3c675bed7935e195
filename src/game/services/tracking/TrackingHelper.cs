/*
 * Adds groups of parameters to an event for Tracking and TrackingCTA, reading the user, the
 * current match, the managers and Storage at the moment of the call. Most methods extend an event
 * and return it, so that they chain; the caller still has to send it. Two others tell whether a
 * join funnel has already reached a step, using the progress that Tracking stores.
 */
namespace Gridvale.Services;

/// <summary>The sets of parameters that several analytics events share.</summary>
public static class TrackingHelper
{
    public static string AdvertisingIDProcessed =>
        Parameters.IsAdvertisingTrackingEnabled ? Parameters.AdvertisingID : "null";

    private static TrackingStorage Storage => AppManager.TrackingManager.Storage;

    /// <summary>
    /// Storage holds only the furthest step, so a step that was jumped over counts as recorded too.
    /// The default of -1 matches LogAllianceJoinFunnelEvent, so that a step numbered 0 is not taken
    /// as recorded before anything is stored.
    /// </summary>
    public static bool AllianceFunnelStepHasBeenRecorded(AllianceJoinFunnelStep step) =>
        Storage.GetInt(TrackingStorage.AllianceFunnelProgressKey, -1) >= (int)step;

    public static bool TournamentJoinFunnelStepHasBeenRecorded(TournamentJoinFunnelStep step) =>
        Storage.GetInt(TrackingStorage.TournamentJoinFunnelProgressKey, -1) >= (int)step;

    /// <summary>
    /// The stored play time covers ended sessions only. SessionEnd adds the running session before
    /// it sends, so its own event includes that time, while events during the session do not.
    /// </summary>
    public static AnalyticEvent AppendCommonSegmentationParameters(this AnalyticEvent analyticEvent) => analyticEvent
        .AddInt("ov:LevelEnds", Storage.GetInt(TrackingStorage.LevelEndsKey))
        .AddInt("ov:LevelStarts", Storage.GetInt(TrackingStorage.LevelStartsKey))
        .AddInt("ov:Performance", Storage.GetInt(TrackingStorage.HighestTournamentRankAchieved))
        .AddInt("ov:PlayTime", Storage.GetInt(TrackingStorage.TotalPlayTimeKey))
        .AddOptional("ov:Cohort", Storage.GetString(TrackingStorage.DateUserStartedKey))
        .AddInt("ov:Sessions", Storage.GetInt(TrackingStorage.NumSessionsKey))
        .AddInt("ov:Progress", AppManager.User.PrestigeLevel)
        .AddInt("ov:WorldProgress", Storage.GetInt(TrackingStorage.HighestCampaignLevelAchieved))
        .AddOptional("AdvertizingID", AdvertisingIDProcessed)
        .AddOptional("AttributionID", AttributionManager.Sdk?.InstallationId)
        .AddString("AppVersion", $"{Parameters.AppVersion}({Parameters.AppVersionCode})")
        .AddString("Environment", "Submission")
        .AddAttributionConversionData()
        .AddUserId();

    /// <summary>
    /// Tells two kinds of absence apart: "Unknown" when there is no attribution manager or no
    /// parsed data yet, and "None" when the data is there but lacks the key or holds null for it.
    /// </summary>
    public static AnalyticEvent AddAttributionConversionData(this AnalyticEvent analyticEvent)
    {
        var data = AttributionManager.Exists ? AttributionManager.Instance.ConversionDataParsed : null;
        return analyticEvent
            .AddOptional("AdNetworkPublisherID", Read("af_siteid"))
            .AddOptional("AdCampaign", Read("campaign"))
            .AddOptional("MediaSource", Read("media_source"));

        string Read(string key) => data is null ? "Unknown" : data.GetValueOrDefault(key)?.ToString() ?? "None";
    }

    public static AnalyticEvent AddUserId(this AnalyticEvent analyticEvent) =>
        analyticEvent.AddAsText("QorbitID", AppManager.User.ID);

    public static AnalyticEvent AddFormFactor(this AnalyticEvent analyticEvent) =>
        analyticEvent.AddString("FormFactor", Parameters.IsTablet ? "Tablet" : "Phone");

    public static AnalyticEvent AppendLevelEvents(this AnalyticEvent analyticEvent)
    {
        // The last value goes out as LTEID in every mode, so it holds a level index for a campaign
        // and an event's ID only for a tournament.
        var (mode, world, level, id) = DescribeLevel(AppManager.CurrentMatchMeta);
        return analyticEvent
            .AddString("Mode", mode)
            .AddAsText("WorldIndex", world)
            .AddAsText("LevelIndex", level)
            .AddAsText("LTEID", id);
    }

    public static AnalyticEvent AppendMatchSpeed(this AnalyticEvent analyticEvent)
    {
        // Auto play takes precedence: the animation speed is reported only when the match is not
        // playing itself out.
        bool isAuto = MatchFlowManager.Exists && MatchFlowManager.Instance.AutoPlayRestOfMatch;
        string speed = MatchSettingsSingleton.Instance.UsingQuickAnimations ? "Fast" : "Normal";
        return analyticEvent.AddString("SpeedMode", isAuto ? "Auto" : speed);
    }

    /// <summary>
    /// Both lists follow the order of the team, so positions match: IDs "7,12" with levels "3,5"
    /// mean that athlete 12 is at level 5.
    /// </summary>
    public static AnalyticEvent AppendAthletes(this AnalyticEvent analyticEvent)
    {
        var athletes = AppManager.User.Team.Members;
        return analyticEvent
            .AddOptional("Athletes", string.Join(',', athletes.Select(athlete => athlete.Definition.Id)))
            .AddOptional("AthleteLevels", string.Join(',', athletes.Select(athlete => athlete.Level)));
    }

    public static AnalyticEvent AppendPlays(this AnalyticEvent analyticEvent)
    {
        var plays = AppManager.User.PlayBook.RegularPlays;
        return analyticEvent
            .AddOptional("Plays", string.Join(',', plays.Select(play => play.Definition.Id)))
            .AddOptional("PlayLevels", string.Join(',', plays.Select(play => play.Level)));
    }

    /// <summary>
    /// Without a pseudo name, the type must be a valid index into Tracking.CurrencyNames, or the
    /// lookup throws. The first chain's result is dropped and the event used again, so this relies
    /// on the Add methods changing the event in place.
    /// </summary>
    public static AnalyticEvent AppendCurrencyParameters(
        this AnalyticEvent analyticEvent,
        CurrencyType type,
        int amount,
        int total,
        string? exchangedFor,
        string? pseudoCurrencyName = null)
    {
        analyticEvent
            .AddString("CurrencyType", pseudoCurrencyName ?? Tracking.CurrencyNames[(int)type])
            .AddInt("Amount", amount)
            .AddOptional("ExchangedFor", exchangedFor)
            .AddInt("Balance", total)
            .AddInt("OnlinePlayerRank", AppManager.MultiplayerManager.CurrentRank);
        // A pseudo currency such as a drawn card has no overall totals in the wallet, so it is not
        // asked for them.
        if (pseudoCurrencyName is null && AppManager.User.Wallet.GetOveralls(type, out var gained, out var spent))
        {
            analyticEvent.Add("ov:Gained", gained).Add("ov:Spent", spent);
        }

        return analyticEvent
            .AddAsText("PlayerLevel", AppManager.User.PrestigeLevel)
            .AddFloat("PlayTime", AppManager.TrackingManager.Session.PlayTime);
    }

    /// <summary>
    /// Here -1 marks a value that the mode does not have. The knockout ID numbers rounds across
    /// tournaments: with 3 rounds in each, round 1 of tournament 2 gives 1 + 3 * 2 = 7. A friendly
    /// sends the opponent's ID cut to its low 32 bits instead of throwing, so 4294967301 becomes 5,
    /// and a missing opponent gives -1.
    /// </summary>
    private static (string Mode, int World, int Level, int Id) DescribeLevel(MatchMeta match)
    {
        var campaign = AppManager.CampaignModeManager;
        var bracket = AppManager.DailyBracketManager;
        var tournament = AppManager.MultiplayerManager;
        return match.MatchType switch
        {
            MatchType.Campaign =>
                ("Campaign", campaign.CurrentMatchSeason, campaign.CurrentMatchLevel, campaign.CurrentMatchLevelIndex),
            MatchType.Knockout => (
                "Bracket",
                bracket.CurrentBracketTournament,
                bracket.CurrentRound,
                bracket.CurrentRound + (DailyBracketManager.NumRoundsInTournament * bracket.CurrentBracketTournament)),
            MatchType.Tournament =>
                ("Leaderboard", tournament.CurrentDivision, tournament.CurrentTier, tournament.EventID),
            MatchType.AllianceFriendly => ("Friendly", -1, -1, unchecked((int)(match.Opponent?.ID ?? -1))),
            _ => ("Leaderboard", -1, -1, -1),
        };
    }
}
