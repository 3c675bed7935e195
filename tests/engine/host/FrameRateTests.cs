/*
 * Checks the two rates that Display governs: the frame rate, which drops when no input comes for a
 * while, and the draw rate, which skips drawing on some steps. Time passes only through
 * World.Step, so the thresholds are hit without waiting. Display and World are static, so the
 * target rate and the draw callback are put back after use.
 */
namespace Gridvale.Engine.Tests;

public sealed class FrameRateTests : EngineFixture
{
    /// <summary>
    /// Read as the test's instance is made, before its body changes the rate.
    /// </summary>
    private readonly int m_target = Display.TargetFrameRate;

    public override void Dispose()
    {
        Display.TargetFrameRate = m_target;
        base.Dispose();
    }

    public static TheoryData<string, Action> Touches => new()
    {
        { "move", () => InputQueue.MovePointer(new Vector2(10, 10)) },
        { "press", InputQueue.Press },
        { "wheel", () => InputQueue.TurnWheel(Vector2.UnitY) },
        { "key", () => InputQueue.PressKey(KeyCode.Back) },
        { "text", () => InputQueue.Type("a") },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void AnIdleScreenSlowsDownOnlyOnceLeftAloneAndAnyTouchWakesIt(string _, Action touch)
    {
        (Display.TargetFrameRate, Display.IdleFrameRate) = (30, 15);
        World.Step(Display.IdleAfterSeconds - 0.1f);
        Assert.Equal(30, Display.FrameRate);

        // This step brings the time left alone up to the threshold itself, which is enough to slow
        // down.
        World.Step(0.1f);
        Assert.Equal(15, Display.FrameRate);

        touch();
        World.Step(0.5f);
        Assert.Equal(30, Display.FrameRate);
    }

    /// <summary>
    /// Null sets no idle rate, and 60 lies above the target of 30, so the rate stays at 30 in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(60)]
    public void AnIdleRateNeverRaisesTheTarget(int? idle)
    {
        (Display.TargetFrameRate, Display.IdleFrameRate) = (30, idle);
        World.Step(Display.IdleAfterSeconds * 2);
        Assert.Equal(30, Display.FrameRate);
    }

    [Fact]
    public void ADrawRateSkipsTheStepsBeforeItsIntervalHasPassedAndNoneAfterIt()
    {
        int drawn = 0;
        World.Draw = () => drawn++;
        try
        {
            World.Step(0.001f);
            Display.DrawRate = 30;
            var counts = new List<int>();
            foreach (float step in new[] { 0.01f, 0.01f, 0.01f, 0.004f, 0.04f, 0.04f })
            {
                World.Step(step);
                counts.Add(drawn);
            }

            Display.DrawRate = null;
            World.Step(0.001f);
            World.Step(0.001f);

            // The first step, with no draw rate, draws once. At 30 a second the interval is 0.033
            // s: the steps reach 0.01, 0.02 and 0.03 without drawing, then 0.034 draws, and each
            // step of 0.04 is long enough alone.
            Assert.Equal([1, 1, 1, 2, 3, 4], counts);
            // Without a draw rate both last steps draw, short as they are.
            Assert.Equal(6, drawn);
        }
        finally
        {
            World.Draw = null;
        }
    }
}
