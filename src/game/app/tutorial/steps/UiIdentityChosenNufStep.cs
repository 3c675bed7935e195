namespace Gridvale.App;

/// <summary>On the campus, once the training ground has been built: on to the team.</summary>
public sealed class UiIdentityChosenNufStep : UiNufStepController, ISceneFocusListener
{
    public UiIdentityChosenNufStep() => Serve(NUFSteps.ManageAthletes, "IdentityChosen", advances: false);

    public void OnSceneRegainedFocus() => OnStart();

    protected override void OnStart()
    {
        if (IsUsersStep)
        {
            LockAndSpeak();
            LogFunnel(NufFunnelStep.SetTeamName);
        }
    }
}
