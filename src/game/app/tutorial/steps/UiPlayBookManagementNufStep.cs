namespace Gridvale.App;

/// <summary>Says a word about the play book, and sends the player to the second match.</summary>
public sealed class UiPlayBookManagementNufStep : UiNufStepController
{
    public UiPlayBookManagementNufStep() => Serve(NUFSteps.SecondMatch_InMatch, "RecruitLater", advances: false);

    protected override void OnStart() => Activate();
}
