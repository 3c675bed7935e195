namespace Gridvale.App;

/// <summary>Sends the player to the locker room, to give the team its look and its name.</summary>
public sealed class UiIdentityNufStep : UiNufStepController
{
    public UiIdentityNufStep() => Serve(NUFSteps.Identity, "IdentityIntro", advances: false);

    protected override void OnStart()
    {
        if (IsUsersStep)
        {
            LogFunnel(NufFunnelStep.CampusMenuForIdentity);
            Activate();
        }
    }
}
