/*
 * Registers its step and conversation through Serve, then calls Activate unconditionally on start.
 */
namespace Gridvale.App;

/// <summary>Talks the first win over.</summary>
public sealed class UiCampaignMatchPlayedNufStep : UiNufStepController
{
    public UiCampaignMatchPlayedNufStep() =>
        Serve(NUFSteps.CampaignIntroMatchPlayed, "FirstMatchPlayed", advances: true);

    protected override void OnStart() => Activate();
}
