namespace Gridvale.App;

/// <summary>Has the player send the free scout, which ends the tutorial.</summary>
public sealed class UiLocalRecruitNufStep : UiRecruitNufStepBase, ISceneFocusListener
{
    public UiLocalRecruitNufStep() => Serve(NUFSteps.LocalSearch, "LocalSearch", advances: false);

    protected override bool CanDraw => AppManager.RecruitmentManager.ScoutTimeRemaining() <= 0;

    protected override NufFunnelStep FunnelStepWhenDone => NufFunnelStep.LocalSearchDone;

    public void OnSceneRegainedFocus() => OnStart();
}
