namespace Gridvale.QA;

/// <summary>Takes a team's id for a support login and starts the game over; the id is kept for whatever reads it.</summary>
public sealed class QACustomerSupportLogin : Component
{
    public TextField UserIdInput = null!;

    public static string AuthId { get; private set; } = "";

    /// <summary>
    /// Keeps the id and starts the game over by its reload: the start screen loaded alone under a running game would
    /// wait for ever on a start that has already happened.
    /// </summary>
    public void OnLoginPressed()
    {
        if (UserIdInput.Text.Length > 0)
        {
            AuthId = UserIdInput.Text;
            AppManager.TransitionManager.ChangeToScreen("AppReload");
        }
    }
}
