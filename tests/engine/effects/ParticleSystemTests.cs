/*
 * Checks that particle emission depends on time passed and not on frame length, that stepped
 * display changes only at its steps, and that a steady emitter allocates nothing. The first test
 * counts live particles. The other two step the world, then fill a draw list from the canvas by
 * hand, as no renderer runs here.
 */
namespace Gridvale.Engine.Tests;

public sealed class ParticleSystemTests : EngineFixture
{
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.3f)]
    public void ItEmitsTheSameWhateverTheStepAndGoesWhenTheLastParticleDies(float step)
    {
        var system = new Node("Sparks").Add(
            new ParticleSystem { Burst = 5, Rate = 20.5f, Duration = 1, Lifetime = 3, DestroyWhenDone = true });
        // The count of steps is cut to a whole number: at 0.3 s, Run(2) makes 6 steps, or 1.8 s,
        // which is past the emission's end and before the first particle dies.
        void Run(float seconds) => Enumerable.Range(0, (int)(seconds / step)).ToList().ForEach(_ => World.Step(step));

        Run(2);
        // A burst of 5 and 20.5 * 1 s of emission, of which only 20 are whole, make 25.
        Assert.Equal(25, system.Count);
        Run(3);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void OneShownInStepsLeavesTheFramesBetweenAsTheyWereAndShowsWhereItIsAtEach()
    {
        var canvas = new Node("Canvas").Add<Canvas>();
        var system = canvas.Node.AddChild("Fireflies").Add(
            new ParticleSystem { Loop = true, Burst = 2, Rate = 10, Lifetime = 5, Speed = 20, StepsPerSecond = 10 });
        var list = new DrawList();
        UiVertex[] Drawn()
        {
            list.Clear();
            ((ICanvasLayer)canvas).Fill(list);
            // Copied out, because the next call clears and refills the same list.
            return list.VerticesOf(list.Items[0]).ToArray();
        }

        var (changes, last) = (new List<int>(), Array.Empty<UiVertex>());
        for (int frame = 0; frame < 30; frame++)
        {
            World.Step(1 / 30f);
            var drawn = Drawn();
            if (!drawn.SequenceEqual(last))
            {
                // At a step it shows each particle where it is now, as one drawn every frame would.
                changes.Add(frame);
                // Zero turns the stepping off for one drawing, and the rate must be put back
                // before the next frame.
                system.StepsPerSecond = 0;
                Assert.Equal(Drawn(), drawn);
                system.StepsPerSecond = 10;
            }

            last = drawn;
        }

        // Ten steps a second at thirty frames a second change the picture on frames 0, 3, 6 and so
        // on to 27. Frame 0 counts because it is compared with an empty array.
        Assert.Equal(Enumerable.Range(0, 10).Select(step => step * 3), changes);
    }

    [Fact]
    public void AnEmitterThatKeepsGoingAllocatesNothingFromFrameToFrame()
    {
        var canvas = new Node("Canvas").Add<Canvas>();
        canvas.Node.AddChild("Glitter").Add(new ParticleSystem { Loop = true, Rate = 30, Lifetime = 1, Prewarm = true });
        var list = new DrawList();
        void Run()
        {
            for (int frame = 0; frame < 60; frame++)
            {
                World.Step(1 / 30f);
                list.Clear();
                ((ICanvasLayer)canvas).Fill(list);
            }
        }

        // The first run lets buffers grow and code compile, so that only the steady state is
        // measured.
        Run();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Run();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Something was drawn, so the zero above is not that of an empty canvas.
        Assert.InRange(list.Count, 1, 2);
    }
}
