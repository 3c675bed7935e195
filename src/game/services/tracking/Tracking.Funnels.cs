/*
 * Reports how far players get along named funnels, with the step's number as the progression. Some
 * funnels send a step whenever they are called; others go through LogFurthest, which keeps the
 * furthest step in Storage and sends only an advance. These events carry the user's ID but not the
 * common segmentation parameters.
 */
namespace Gridvale.Services;

public sealed partial class Tracking
{
    public void LogFunnelEvent(string funnelName, int progression, int branch = 0, int version = 1) =>
        Analytics.Event(funnelName)
            .AddAsText("Progression", progression)
            .AddAsText("Branch", branch)
            .AddAsText("Version", version)
            .AddUserId()
            .Send();

    public void LogNufFunnelEvent(NufFunnelStep step)
    {
        // Every funnel starts at the title screen, so that they all measure from the same players.
        if (step == NufFunnelStep.TapTitleScreen)
        {
            // The prestige and bracket starts are sent on each tap of the title screen, whereas
            // the two join funnels drop the repeats.
            LogPrestigeFunnelEvent(0);
            LogAllianceJoinFunnelEvent(AllianceJoinFunnelStep.TapTitleScreen);
            LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep.TapTitleScreen);
            LogBracketFunnel(0);
        }

        LogFunnelEvent("funnel.nuf", (int)step);
    }

    public void LogPrestigeFunnelEvent(int prestigeLevel) => LogFunnelEvent("funnel.Prestige", prestigeLevel);

    public void LogBracketFunnel(int bracketNumber) => LogFunnelEvent("funnel.Brackets", bracketNumber);

    public void LogMatchFunnelEvent(MatchFunnelStep step) => LogFunnelEvent("funnel.Match", (int)step);

    public void LogAllianceJoinFunnelEvent(AllianceJoinFunnelStep step) =>
        LogFurthest("funnel.AllianceJoin", TrackingStorage.AllianceFunnelProgressKey, (int)step, initial: -1);

    public void LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep step) =>
        LogFurthest("funnel.TournamentJoin", TrackingStorage.TournamentJoinFunnelProgressKey, (int)step, initial: -1);

    /// <summary>
    /// Starting from 0 means that level 0 is never sent. The stored level is also what the common
    /// parameters report as ov:WorldProgress.
    /// </summary>
    public void LogCampaignLevel(int currentLevel) =>
        LogFurthest("funnel.CampaignProgress", TrackingStorage.HighestCampaignLevelAchieved, currentLevel, initial: 0);

    /// <summary>No dashboard reads this funnel, so its steps are not sent.</summary>
    public void LogEnableNotifiationsFunnel(EnableNotificationsFunnelStep step)
    {
    }

    /// <summary>
    /// With 3 stored, step 5 is stored and sent, and a later 4 or 5 is ignored; the skipped step 4
    /// is never sent. An initial of -1 lets a step numbered 0 count as an advance.
    /// </summary>
    private void LogFurthest(string funnelName, string progressKey, int step, int initial)
    {
        if (Storage.GetInt(progressKey, initial) < step)
        {
            Storage.SetInt(progressKey, step);
            LogFunnelEvent(funnelName, step);
        }
    }
}
