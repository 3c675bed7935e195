using System.Diagnostics;

namespace Gridvale.Server;

/// <summary>
/// Does pieces of work one at a time, each whole or not at all. Those that were waiting together share one commit,
/// which is the slow part, and none hears of its outcome until that commit is on the disk. What a piece of work
/// tells the world outside the database waits for the commit too, and is told in the order the work was done.
/// </summary>
/// <remarks>
/// A commit holds at most 64 pieces, and takes no more once it has worked 50 ms; the rest go first into the next.
/// Work waits in one of two lanes. The short lane, for the chat, goes first into every commit, so that a line is
/// said within one commit of being posted however many game requests wait in the long lane behind it.
/// </remarks>
internal sealed class CommitQueue : IDisposable
{
    private const int c_mostInOneCommit = 64;

    // Never so many from the short lane that the long one stands still.
    private const int c_mostShortInOneCommit = c_mostInOneCommit / 4;

    // A commit takes in no more work once it has worked this long, so that none of what it holds waits long for the
    // rest; on a crowded machine, where the writer waits for a processor between pieces, this bounds it by time.
    private static readonly long s_longestCommit = Stopwatch.Frequency / 20;

    private readonly object m_lock = new();
    private readonly Queue<Entry> m_short = [];
    private readonly Queue<Entry> m_long = [];

    // Work taken for the last commit that did not fit in its time; it goes into the next, after the short lane.
    private readonly List<Entry> m_carried = [];
    private bool m_isClosed;

    private readonly Database m_database;
    private readonly Checkpoints m_checkpoints;
    private readonly Thread m_thread;

    private readonly Action m_onRollback;
    private readonly Action<Exception> m_onFault;

    /// <param name="onRollback">Told when a commit fails, and with it every piece of work that shared it.</param>
    /// <param name="onFault">Told when what a piece of work left to do after its commit fails.</param>
    /// <param name="logLimit">The size in bytes past which the write-ahead log is rewound.</param>
    public CommitQueue(
        Database database, Action onRollback, Action<Exception> onFault, long logLimit = Checkpoints.LogLimit)
    {
        m_database = database;
        m_onRollback = onRollback;
        m_onFault = onFault;

        // The log is copied back into the file beside the writer, never inside one of its commits.
        database.Execute($"PRAGMA wal_autocheckpoint = 0");
        m_checkpoints = new Checkpoints(database, onFault, logLimit);
        m_thread = new Thread(Serve) { Name = "Commits", IsBackground = true };
        m_thread.Start();
    }

    /// <param name="committed">Asked, once the work has been committed, for what is then to be done.</param>
    /// <param name="isShort">The work goes in the short lane, ahead of all in the long one.</param>
    /// <param name="startBy">
    /// The latest <see cref="Stopwatch"/> timestamp at which the work may begin; work that reaches the writer later is
    /// not done, and fails with <see cref="WriterBusyException"/>.
    /// </param>
    public async Task<T> RunAsync<T>(
        Func<T> work, Func<IReadOnlyList<Action>>? committed = null, bool isShort = false, long? startBy = null)
    {
        T result = default!;
        var entry = new Entry(() => result = work(), committed, startBy);
        lock (m_lock)
        {
            ObjectDisposedException.ThrowIf(m_isClosed, this);
            (isShort ? m_short : m_long).Enqueue(entry);
            Monitor.Pulse(m_lock);
        }

        await entry.Outcome.Task.ConfigureAwait(false);
        return result;
    }

    /// <summary>Finishes what is waiting first.</summary>
    public void Dispose()
    {
        lock (m_lock)
        {
            m_isClosed = true;
            Monitor.Pulse(m_lock);
        }

        m_thread.Join();
        m_checkpoints.Dispose();
    }

    private void Serve()
    {
        while (Next() is { Count: > 0 } taken)
        {
            var begun = Stopwatch.GetTimestamp();
            List<Entry> batch = new(taken.Count);
            var looked = 0;
            try
            {
                m_database.Transact(() =>
                {
                    for (; looked < taken.Count; looked++)
                    {
                        Take(taken[looked], begun, batch);
                    }
                });
                m_checkpoints.Written();
                batch.Where(entry => entry.Failure is null).ToList().ForEach(FollowUp);
            }
            catch (Exception failure)
            {
                m_onRollback();
                batch.AddRange(taken.Skip(looked).Except(batch));
                batch.ForEach(entry => entry.Failure = failure);
            }

            batch.ForEach(entry => entry.Announce());
            m_checkpoints.BetweenCommits();
        }
    }

    /// <summary>
    /// Does one piece of work in the commit begun at the timestamp, refuses it when it is too late to begin, or keeps it
    /// for the next commit when this one has worked long enough.
    /// </summary>
    private void Take(Entry entry, long begun, List<Entry> batch)
    {
        var now = Stopwatch.GetTimestamp();
        if (batch.Count > 0 && now - begun > s_longestCommit)
        {
            m_carried.Add(entry);
        }
        else if (entry.StartBy < now)
        {
            // What has waited past its time is answered as busy at once, and nothing of it is done.
            entry.Refuse();
        }
        else
        {
            batch.Add(entry);
            entry.Failure = m_database.Attempt(entry.Work);
        }
    }

    /// <summary>Waits for work and takes what is waiting, the short lane first; nothing once closed and done.</summary>
    private List<Entry> Next()
    {
        lock (m_lock)
        {
            while (m_short.Count == 0 && m_long.Count == 0 && m_carried.Count == 0 && !m_isClosed)
            {
                Monitor.Wait(m_lock);
            }

            List<Entry> batch = [];
            while (batch.Count < c_mostShortInOneCommit && m_short.TryDequeue(out var next))
            {
                batch.Add(next);
            }

            batch.AddRange(m_carried);
            m_carried.Clear();

            while (batch.Count < c_mostInOneCommit && m_long.TryDequeue(out var next))
            {
                batch.Add(next);
            }

            return batch;
        }
    }

    private void FollowUp(Entry entry)
    {
        foreach (var action in entry.Committed?.Invoke() ?? [])
        {
            try
            {
                action();
            }
            catch (Exception fault)
            {
                m_onFault(fault);
            }
        }
    }

    private sealed class Entry(Action work, Func<IReadOnlyList<Action>>? committed, long? startBy)
    {
        public Action Work => work;

        public long StartBy => startBy ?? long.MaxValue;

        public Func<IReadOnlyList<Action>>? Committed => committed;

        public Exception? Failure { get; set; }

        public TaskCompletionSource Outcome { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Announce() => _ = Failure is null ? Outcome.TrySetResult() : Outcome.TrySetException(Failure);

        public void Refuse() => Outcome.TrySetException(new WriterBusyException());
    }
}
