namespace Gridvale.Services;

public sealed partial class CloudSaveManagerAndroid
{
    private const float c_longestQuitWait = 3;

    // Waiting tasks only; they run one at a time, once the player is signed in.
    private readonly List<SavedGameTask> m_tasks = [];
    private Routine? m_worker;

    private void AddTask(SavedGameTask task)
    {
        // Of each kind only the newest is worth doing, but a forced save carries a choice and is always kept.
        m_tasks.RemoveAll(
            waiting => waiting.GetType() == task.GetType() && waiting is not SaveTask { ForceWrite: true });
        m_tasks.Insert(task is LoadTask ? 0 : m_tasks.Count, task);
        if (CurrentState == State.Ready && m_worker is not { IsRunning: true })
        {
            m_worker = StartRoutine(ExecuteTasks());
        }
    }

    private IEnumerator ExecuteTasks()
    {
        // Leaves the caller's frame first, so that a burst of saves collapses into one.
        yield return null;
        while (CurrentState == State.Ready && m_tasks is [var task, ..])
        {
            m_tasks.RemoveAt(0);
            yield return task is SaveTask save ? Write(save) : OpenAndRead(Filename);
        }
    }

    private void OnQuittingGame()
    {
        CurrentState = State.Cleanup;
        StartRoutine(ReleaseQuit());
    }

    private IEnumerator ReleaseQuit()
    {
        float deadline = Time.Real + c_longestQuitWait;
        yield return Wait.While(() => m_worker is { IsRunning: true } && Time.Real < deadline);
        AppManager.PlatformServices.OnQuittingGame -= OnQuittingGame;
    }

    private abstract class SavedGameTask;

    private sealed class LoadTask : SavedGameTask;

    private sealed class SaveTask(Profile profile, bool forceWrite) : SavedGameTask
    {
        public Profile Profile => profile;
        public bool ForceWrite => forceWrite;
    }
}
