/*
 * Steps a routine once as it starts, then lists it if it is still running.
 */
namespace Gridvale.Engine;

/// <summary>Resumes the running routines, oldest first.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> s_running = [];

    public static void Start(Routine routine)
    {
        routine.Step();
        if (routine.IsRunning)
        {
            s_running.Add(routine);
        }
    }

    public static void Resume(bool atEndOfFrame)
    {
        // Routines started during the loop land past this count, so they wait for the next call.
        int count = s_running.Count;
        for (int i = 0; i < count; i++)
        {
            s_running[i].Resume(atEndOfFrame);
        }

        s_running.RemoveAll(static routine => !routine.IsRunning);
    }
}
