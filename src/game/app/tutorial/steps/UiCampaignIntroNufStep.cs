/*
 * Calls Activate as soon as it starts, with no IsUsersStep check of its own.
 */
namespace Gridvale.App;

/// <summary>Introduces the campaign's map.</summary>
public sealed class UiCampaignIntroNufStep : UiNufStepController
{
    public UiCampaignIntroNufStep() => Serve(NUFSteps.CampaignIntroduction, "Nuf_Campaign_Intro", advances: true);

    protected override void OnStart() => Activate();
}
