using System.Collections.Concurrent;

namespace Gridvale.Server;

/// <summary>
/// Does pieces of work one at a time, each whole or not at all. Those that were waiting together share one commit,
/// which is the slow part, and none hears of its outcome until that commit is on the disk. What a piece of work
/// tells the world outside the database waits for the commit too, and is told in the order the work was done.
/// </summary>
internal sealed class CommitQueue : IDisposable
{
    private const int c_mostInOneCommit = 64;

    private readonly BlockingCollection<Entry> m_waiting = [];
    private readonly Database m_database;
    private readonly Thread m_thread;

    private readonly Action m_onRollback;
    private readonly Action<Exception> m_onFault;

    /// <param name="onRollback">Told when a commit fails, and with it every piece of work that shared it.</param>
    /// <param name="onFault">Told when what a piece of work left to do after its commit fails.</param>
    public CommitQueue(Database database, Action onRollback, Action<Exception> onFault)
    {
        m_database = database;
        m_onRollback = onRollback;
        m_onFault = onFault;
        m_thread = new Thread(Serve) { Name = "Commits", IsBackground = true };
        m_thread.Start();
    }

    /// <param name="committed">Asked, once the work has been committed, for what is then to be done.</param>
    public async Task<T> RunAsync<T>(Func<T> work, Func<IReadOnlyList<Action>>? committed = null)
    {
        T result = default!;
        var entry = new Entry(() => result = work(), committed);
        m_waiting.Add(entry);
        await entry.Outcome.Task.ConfigureAwait(false);
        return result;
    }

    /// <summary>Finishes what is waiting first.</summary>
    public void Dispose()
    {
        m_waiting.CompleteAdding();
        m_thread.Join();
    }

    private void Serve()
    {
        foreach (var first in m_waiting.GetConsumingEnumerable())
        {
            List<Entry> batch = [first];
            while (batch.Count < c_mostInOneCommit && m_waiting.TryTake(out var next))
            {
                batch.Add(next);
            }

            try
            {
                m_database.Transact(() => batch.ForEach(entry => entry.Failure = m_database.Attempt(entry.Work)));
                batch.Where(entry => entry.Failure is null).ToList().ForEach(FollowUp);
            }
            catch (Exception failure)
            {
                m_onRollback();
                batch.ForEach(entry => entry.Failure = failure);
            }

            batch.ForEach(entry => entry.Announce());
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

    private sealed class Entry(Action work, Func<IReadOnlyList<Action>>? committed)
    {
        public Action Work => work;

        public Func<IReadOnlyList<Action>>? Committed => committed;

        public Exception? Failure { get; set; }

        public TaskCompletionSource Outcome { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Announce() => _ = Failure is null ? Outcome.TrySetResult() : Outcome.TrySetException(Failure);
    }
}
