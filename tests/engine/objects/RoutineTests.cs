/*
 * Checks when routines resume and how they end. Guarded yields the waits it is given and writes
 * its name to the trace when it finishes or is disposed, so the trace gives the order of endings.
 * A routine runs at once up to its first real wait, and Step carries it on from there.
 */
namespace Gridvale.Engine.Tests;

public class RoutineTests : TracedFixture
{
    private Component Runner => field ??= new Node("Host").Add<CanvasGroup>();

    [Fact]
    public void FinishedThingsCostNoFrameAndAZeroWaitCostsOne()
    {
        var ended = Runner.StartRoutine(Guarded("ended"));
        Assert.False(ended.IsRunning);

        // An ended routine, a condition already true and a nested routine without waits are passed
        // within this call, and only the wait of zero seconds holds "outer" until the next frame.
        Runner.StartRoutine(Guarded("outer", ended, Wait.Until(() => true), Guarded("nested"), Wait.Seconds(0)));
        Expect("ended nested");
        Step();
        Expect("outer");
    }

    [Fact]
    public void GameTimeStopsWithTheScaleAndRealTimeDoesNot()
    {
        Time.Scale = 0;
        var game = Runner.StartRoutine(Guarded("game", Wait.Seconds(0.25f)));
        Runner.StartRoutine(Guarded("real", Wait.RealSeconds(0.25f)));
        Runner.StartRoutine(Guarded("first", game));
        Runner.StartRoutine(Guarded("second", game));
        // Five frames make 0.5 s of real time, past the 0.25 s wait, but no game time.
        Step(5);
        Expect("real");

        Time.Scale = 1;
        // Three frames make 0.3 s. Both waiting routines go on in the frame that ends "game", in
        // the order they were started.
        Step(3);
        Expect("game first second");
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void AStoppedRoutineIsDisposedFromTheInsideOut(string how)
    {
        var routine = Runner.StartRoutine(Guarded("outer", Guarded("inner", Wait.Seconds(9))));
        Action end = how switch
        {
            "stop" => routine.Stop,
            "deactivate" => () => Runner.Node.SetActive(false),
            _ => Runner.Node.Destroy,
        };
        // No Step follows, so each of the three ways must dispose of the routines at once.
        end();

        Expect("inner outer");
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void ARoutineThatHidesItsOwnHostEndsAtItsNextWait()
    {
        var routine = Runner.StartRoutine(Guarded("outer", Hide()));
        Step(2);

        Expect("outer");
        Assert.False(routine.IsRunning);

        IEnumerator Hide()
        {
            Runner.Node.SetActive(false);
            yield return null;
            // Must not be reached: the host is already hidden at the yield before it.
            Trace.Add("went on");
        }
    }

    private IEnumerator Guarded(string name, params object?[] waits)
    {
        try
        {
            foreach (object? wait in waits)
            {
                yield return wait;
            }
        }
        finally
        {
            // In a finally block, so that a routine stopped halfway leaves its name too.
            Trace.Add(name);
        }
    }
}
