namespace Gridvale.Engine.Tests;

public sealed class WorkersTests
{
    /// <summary>
    /// Work added from several threads at once, in bursts between which the workers fall asleep, so that adders often
    /// find a worker holding the lock it sleeps and wakes under: none of it may be left waiting in the queue.
    /// </summary>
    [Fact]
    public void EveryJobAddedFromAnyThreadIsDoneWhetherTheWorkersSleptOrWereBusy()
    {
        const int adders = 4;
        const int bursts = 20;
        const int perBurst = 50;
        int done = 0;
        using var finished = new CountdownEvent(adders * bursts * perBurst);

        var threads = Enumerable.Range(0, adders).Select(_ => new Thread(() =>
        {
            for (int burst = 0; burst < bursts; burst++)
            {
                for (int count = 0; count < perBurst; count++)
                {
                    Workers.Add(() =>
                    {
                        Interlocked.Increment(ref done);
                        finished.Signal();
                    });
                }

                Thread.Sleep(burst % 3);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.True(finished.Wait(TimeSpan.FromSeconds(30)), $"{done} of {finished.InitialCount} jobs were done.");

        // A job started long after the workers went idle still wakes one.
        Thread.Sleep(200);
        var late = new Job<int>(() => Environment.CurrentManagedThreadId);
        late.Start();
        SpinWait.SpinUntil(() => late.IsDone, TimeSpan.FromSeconds(10));
        Assert.True(late.IsDone);
        Assert.NotEqual(Environment.CurrentManagedThreadId, late.Result);
    }

    [Fact]
    public void AddingWorkWhileTheBellIsHeldNeitherWaitsNorLeavesTheWorkersAsleep()
    {
        // Every worker is asleep, and the bell is held as a worker holds it on its way to sleep.
        Thread.Sleep(200);
        var job = new Job<bool>(() => true);
        var adding = new Thread(job.Start);
        lock (Workers.Bell)
        {
            adding.Start();
            Assert.True(adding.Join(TimeSpan.FromSeconds(5)), "Adding the job waited for the bell.");
        }

        SpinWait.SpinUntil(() => job.IsDone, TimeSpan.FromSeconds(10));
        Assert.True(job.IsDone, "No worker woke for the job.");
    }

    /// <summary>
    /// A started job stays in the workers' queue until one of them reaches it, which may be long after its result was
    /// asked for and done on the asking thread: once taken, the result must not be held by the job.
    /// </summary>
    [Fact]
    public void AJobWhoseResultWasTakenHoldsItNoLonger()
    {
        var job = new Job<object>(() => new byte[1024]);
        var made = Taken(job);

        GC.Collect();
        Assert.False(made.TryGetTarget(out _), "The job still holds the result that was taken.");
        Assert.True(job.IsDone);
        Assert.Throws<InvalidOperationException>(() => job.Result);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<object> Taken(Job<object> job) => new(job.Take());
}
