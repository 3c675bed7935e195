namespace Gridvale.Services;

/// <summary>
/// Puts a cloud-save conflict to the player while a calm screen, the title or the campus, is showing.
/// </summary>
public sealed class CloudConflictChecker : Component
{
    private Routine? m_polling;

    public void StartCloudConflictCheck()
    {
        if (m_polling is not { IsRunning: true } && AppManager.FacebookManager.UserIsAnonymous())
        {
            m_polling = StartRoutine(CheckForCloudConflict());
        }
    }

    public void StopCloudConflictCheck() => m_polling?.Stop();

    private static IEnumerator CheckForCloudConflict()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            AppManager.CloudSaveManager.ShowConflictPopup();
        }
    }
}
