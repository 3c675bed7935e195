using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Gridvale.Engine;

/// <summary>
/// The threads that do jobs, first come first served. They are not the shared pool's, where requests and their replies
/// would have to queue behind seconds of sculpting.
/// </summary>
internal static class Workers
{
    private static readonly ConcurrentQueue<Action> s_queue = [];

    // Held by a worker only while it goes to sleep or wakes. The system may set such a worker aside with the lock in
    // hand for a whole time slice, so whoever adds work never waits for it.
    private static readonly object s_bell = new();

    private static volatile bool s_isFinished;

    static Workers()
    {
        for (int count = Math.Clamp(Environment.ProcessorCount - 3, 1, 6); count > 0; count--)
        {
            new Thread(Work) { Name = "Worker", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>The lock that the workers sleep and wake under, for a check that adding work never waits.</summary>
    internal static object Bell => s_bell;

    /// <summary>Queues the work and wakes a worker for it, without waiting on any worker.</summary>
    public static void Add(Action work)
    {
        s_queue.Enqueue(work);
        if (Monitor.TryEnter(s_bell))
        {
            Ring();
        }
        else
        {
            // A worker holds the bell: a thread of the shared pool rings it once it is free.
            ThreadPool.UnsafeQueueUserWorkItem(static _ => RingWhenFree(), null);
        }
    }

    private static void RingWhenFree()
    {
        Monitor.Enter(s_bell);
        Ring();
    }

    /// <summary>Wakes one sleeping worker, and lets go of the bell, which the caller holds.</summary>
    private static void Ring()
    {
        try
        {
            Monitor.Pulse(s_bell);
        }
        finally
        {
            Monitor.Exit(s_bell);
        }
    }

    /// <summary>Lets the threads do the jobs that they have been given, and end; no job may be added after it.</summary>
    public static void Finish()
    {
        s_isFinished = true;
        lock (s_bell)
        {
            Monitor.PulseAll(s_bell);
        }
    }

    private static void Work()
    {
        while (true)
        {
            if (RunNext())
            {
                continue;
            }

            // Work queued before the bell was taken is seen here, and work queued after it rings once it is let go.
            lock (s_bell)
            {
                while (s_queue.IsEmpty && !s_isFinished)
                {
                    Monitor.Wait(s_bell);
                }

                if (s_queue.IsEmpty)
                {
                    return;
                }
            }
        }
    }

    // In a frame of its own, so that a worker asleep holds nothing of the work it ran last, nor what that work made.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool RunNext()
    {
        if (!s_queue.TryDequeue(out var work))
        {
            return false;
        }

        work();
        return true;
    }
}
