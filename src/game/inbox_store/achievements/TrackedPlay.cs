/*
 * Carries the facts of one play together with the style and result tests by which
 * AchievementTracker decides whether it counts.
 */
namespace Gridvale.InboxStore;

/// <summary>A resolved play as the achievements see it. Its result is from the offence's point of view.</summary>
internal readonly record struct TrackedPlay(
    AthleteStyle Style,
    DefensivePlayStyle Defence,
    bool UserHasBall,
    PlayResult Result,
    float SuccessChance,
    float CriticalChance,
    float Yards,
    int Points,
    int Down)
{
    public bool IsRun => Style is AthleteStyle.InsideRun or AthleteStyle.OutsideRun or AthleteStyle.AnyRun;

    public bool IsPass => Style is AthleteStyle.ShortPass or AthleteStyle.LongPass or AthleteStyle.AnyPass;

    public bool Succeeded => Result is PlayResult.CriticalSuccess or PlayResult.Success;

    /// <summary>
    /// Seen from the offence, so this is what the defence's achievements count.
    /// </summary>
    public bool Failed => Result is PlayResult.CriticalFailure or PlayResult.Failure;

    /// <summary>
    /// A group accepts its members but not the reverse: wanting AnyRun matches an InsideRun play,
    /// while wanting InsideRun doesn't match an AnyRun play.
    /// </summary>
    public bool DoesAthleteStyleMatch(AthleteStyle wanted) => wanted switch
    {
        AthleteStyle.AnyRun => IsRun,
        AthleteStyle.AnyPass => IsPass,
        AthleteStyle.AllStyles => Style != AthleteStyle.END,
        _ => Style == wanted,
    };
}
