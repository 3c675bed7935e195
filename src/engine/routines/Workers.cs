using System.Collections.Concurrent;

namespace Gridvale.Engine;

/// <summary>
/// The threads that do jobs, first come first served. They are not the shared pool's, where requests and their replies
/// would have to queue behind seconds of sculpting.
/// </summary>
internal static class Workers
{
    private static readonly BlockingCollection<Action> s_queue = [];

    static Workers()
    {
        for (int count = Math.Clamp(Environment.ProcessorCount - 3, 1, 6); count > 0; count--)
        {
            new Thread(Work) { Name = "Worker", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    public static void Add(Action work) => s_queue.Add(work);

    private static void Work()
    {
        foreach (var work in s_queue.GetConsumingEnumerable())
        {
            work();
        }
    }
}
