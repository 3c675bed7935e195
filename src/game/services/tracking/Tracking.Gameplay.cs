/*
 * Builds the events for matches, level-ups, evolutions, LTE results, social shares and IVIs. Each
 * method takes its values from its arguments or from the current game state, then passes the event
 * to SendWithSegmentation, which adds the common parameters and sends it. Nothing is stored here,
 * so the counters that travel with an event are those already in Storage.
 */
namespace Gridvale.Services;

public sealed partial class Tracking
{
    private const string c_notApplicable = "null";

    public void SendLevelStart() => SendWithSegmentation(Analytics.Event("Level Start")
        .Add("IsRetry", AppManager.CurrentMatchMeta.IsRetry)
        .AppendLevelEvents());

    /// <summary>
    /// Call it while the finished match is still the current one: AppendLevelEvents reads
    /// CurrentMatchMeta again for itself, and the athletes and plays are those of the user's team
    /// and playbook at this moment. The casts drop fractions, so a length of 93.8 is sent as 93.
    /// </summary>
    public void SendLevelEnd()
    {
        var match = AppManager.CurrentMatchMeta;
        SendWithSegmentation(Analytics.Event("Level End")
            .AppendLevelEvents()
            .AddString("Result", match.UserWon ? "1" : "0")
            .AddInt("Score", (int)match.UserScore)
            .AddInt("RivalScore", (int)match.OpponentScore)
            .AddInt("Time", (int)match.MatchLength)
            .AddInt("Moves", match.NumMoves)
            .AddInt("ov:AttemptsOnThisLevel", match.NumAttempts)
            .AppendMatchSpeed()
            .AppendAthletes()
            .AppendPlays());
    }

    /// <summary>
    /// The casts to IConvertible give the number or flag a common type with the fallback text. A
    /// missing value boxes to null and is sent as the text "null", so the key is present either
    /// way.
    /// </summary>
    public void LogLevelUp(
        int newLevel,
        LevelUpType type,
        int id,
        int? evoLevel = null,
        bool? onTeam = null,
        bool acquiredThisSession = false) =>
        SendWithSegmentation(Analytics.Event("Level Up")
            .AddAsText("Level", newLevel)
            .AddAsText("Subject ID", id)
            .AddAsText("Subject Type", type)
            .AddAsText("SubjectTier", (IConvertible?)evoLevel ?? c_notApplicable)
            .AddAsText("OnTeam", (IConvertible?)onTeam ?? c_notApplicable)
            .AddString("SubjectAcquiredThisSession", "None"));

    /// <summary>
    /// The key here is SubjectID, while Level Up spells it with a space, so a query over both
    /// events needs both spellings.
    /// </summary>
    public void LogEvoUp(int id, int evoLevel, bool onTeam, bool acquiredThisSession = false) =>
        SendWithSegmentation(Analytics.Event("Evo")
            .AddAsText("SubjectID", id)
            .AddAsText("SubjectTier", evoLevel)
            .AddAsText("OnTeam", onTeam));

    public void LogLTEEnd(int eventId, int division, int prizeTier, int rank) =>
        SendWithSegmentation(Analytics.Event("LTE End")
            .AddAsText("LTEID", eventId)
            .AddInt("Division", division)
            .AddInt("Prize Tier", prizeTier)
            .AddInt("ProgressMade", rank));

    public void LogSocialShare(string provider, string shareType, string? sceneName) =>
        SendWithSegmentation(Analytics.Event("Social Share")
            .AddOptional("SocialNetwork", provider)
            .AddOptional("PreviousUI", sceneName)
            .AddOptional("ContentID", shareType));

    public void LogCompletedIvi(IviType iviType) =>
        SendWithSegmentation(Analytics.Event("Completed IVI").AddAsText("IviType", iviType));

    public void LogIncompleteIvi(IviType iviType) =>
        SendWithSegmentation(Analytics.Event("Incomplete IVI").AddAsText("IviType", iviType));
}
