namespace Gridvale.App;

/// <summary>Holds a quit, for a few seconds at most, while unsaved team edits go to the server.</summary>
public sealed class SaveEditsOnQuit : Component
{
    private const float c_longestWait = 3;

    private float? m_deadline;

    protected override void OnEnable() => Host.AddQuitGuard(MayQuit);

    protected override void OnDisable() => Host.RemoveQuitGuard(MayQuit);

    private bool MayQuit()
    {
        if (m_deadline is null)
        {
            m_deadline = Time.Real + c_longestWait;
            AppManager.AppState.EnterState(AppState.AppStates.Unknown);
        }

        return !AppManager.AppState.IsSavingEdits || Time.Real >= m_deadline;
    }
}
