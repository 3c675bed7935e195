/*
 * Adds a funnel entry for reaching the recruit screen, logged before the base OnStart because that
 * logs completion at once when no premium ticket is left.
 */
namespace Gridvale.App;

/// <summary>Has the player spend the scout ticket.</summary>
public sealed class UiRecruitingNufStep : UiRecruitNufStepBase
{
    public UiRecruitingNufStep() => Serve(NUFSteps.Recruiting, "Recruiting", advances: false);

    protected override bool CanDraw => AppManager.User.Wallet.PremiumScoutTickets > 0;

    protected override NufFunnelStep FunnelStepWhenDone => NufFunnelStep.FreeStatewideSearchDone;

    protected override void OnStart()
    {
        if (IsUsersStep)
        {
            LogFunnel(NufFunnelStep.RecruitScreen);
        }

        base.OnStart();
    }
}
