namespace Gridvale.App;

/// <summary>Explains the new legend, once any prestige that he brought has been celebrated.</summary>
public sealed class UiAfterLegendNufStep : UiNufStepController
{
    public UiAfterLegendNufStep() => Serve(NUFSteps.AfterLegend, "Nuf_AfterLegend", advances: true);

    public void Begin()
    {
        if (IsUsersStep && !AthleteTraining.IsPrestigeRewardDue)
        {
            Activate();
            LogFunnel(NufFunnelStep.TappedThroughLegendScreen);
        }
    }

    protected override void OnStart() => Begin();
}
