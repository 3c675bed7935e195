namespace Gridvale.App;

/// <summary>Has the player make the tight end a legend.</summary>
public sealed class UiMakeLegendNufStep : UiNufStepController
{
    private const int c_topLevel = 10;
    private const int c_copiesForLegend = 2;

    public UiAfterLegendNufStep AfterLegendNufStep = null!;

    public UiMakeLegendNufStep() => Serve(NUFSteps.MakeLegend, "Nuf_MakeLegend", advances: false);

    public void OnMakeLegendPressed()
    {
        if (IsUsersStep)
        {
            AppManager.Instance.StartRoutine(Progress());
        }
    }

    protected override void OnStart()
    {
        if (!IsUsersStep)
        {
            return;
        }

        LogFunnel(NufFunnelStep.TightEndsForLegend);
        if (TutorialKit.Pupil is { IsLegend: false, Level: c_topLevel, NumDupes: >= c_copiesForLegend })
        {
            Activate();
        }
        else
        {
            StartRoutine(Skip());
        }
    }

    // The server has the new step before the funnel hears of it.
    private static IEnumerator Progress()
    {
        yield return new AdvanceNufRequest().Run(true);
        LogFunnel(NufFunnelStep.MadeTELegend);
    }

    /// <summary>A tight end who is a legend already, or cannot yet become one, leaves only the after-legend step.</summary>
    private IEnumerator Skip()
    {
        yield return Progress();
        AfterLegendNufStep.Begin();
    }
}
