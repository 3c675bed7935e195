namespace Gridvale.App;

/// <summary>Introduces the line-up. The server hears of it with the training that follows.</summary>
public sealed class UiAthleteManagementNufStep : UiNufStepController
{
    public UiAthleteManagementNufStep() =>
        (NUFStepToActivateOn, Conversation) = (NUFSteps.ManageAthletes, "ManageAthletes");

    protected override void OnStart()
    {
        if (IsUsersStep)
        {
            LockAndSpeak();
        }
    }
}
