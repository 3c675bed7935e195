namespace Gridvale.App;

/// <summary>Has the player make the tight end a legend.</summary>
public sealed class UiMakeLegendNufStep : UiNufStepController
{
    private const int c_topLevel = 10;

    public UiAfterLegendNufStep AfterLegendNufStep = null!;

    public UiMakeLegendNufStep() => Serve(NUFSteps.MakeLegend, "Nuf_MakeLegend", advances: false);

    public void OnMakeLegendPressed()
    {
        if (IsUsersStep)
        {
            AdvanceStep(commit: true);
            LogFunnel(NufFunnelStep.MadeTELegend);
        }
    }

    protected override void OnStart()
    {
        if (!IsUsersStep)
        {
            return;
        }

        LogFunnel(NufFunnelStep.TightEndsForLegend);
        if (TutorialKit.Pupil is { IsLegend: false, Level: c_topLevel } pupil
            && TrainingOffer.For(pupil) is { ObstacleKey: null })
        {
            Activate();
        }
        else
        {
            OnMakeLegendPressed();
            AfterLegendNufStep.Begin();
        }
    }
}
