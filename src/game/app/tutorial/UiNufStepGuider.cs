/*
 * On start, if the user is on its step, it waits briefly with input disabled, then shows the
 * finger and locks the other buttons; Deactivate reverses that.
 */
namespace Gridvale.App;

/// <summary>A tutorial step with nothing to say: it only points, and locks everything else.</summary>
public class UiNufStepGuider : UiNufStepController
{
    private bool m_active;

    public override void Activate()
    {
        m_active = true;
        ShowNufFinger();
        DisableButtons(enableAllowedButtons: true);
    }

    public void Deactivate()
    {
        // Without an earlier Activate nothing is touched, so a lock held by another step stays.
        if (m_active)
        {
            HideNufFinger();
            EnableButtons();
        }
    }

    protected override void OnStart()
    {
        // The stored number is compared as it is, so a finished user's -1 does not match END here,
        // unlike in IsUsersStep.
        if (AppManager.User.NufStep == (int)NUFStepToActivateOn)
        {
            StartRoutine(DoActivateFlow());
        }
    }

    protected override IEnumerator DoActivateFlow()
    {
        using (new InputDisableScope())
        {
            yield return Wait.Seconds(c_settleSeconds);
        }

        Activate();
    }
}
