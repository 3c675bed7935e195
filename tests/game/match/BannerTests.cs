namespace Gridvale.Game.Tests;

public sealed class BannerTests : GameFixture
{
    /// <summary>
    /// The match waits for every banner to go, so one that outlives its clip stops the match for good. A banner is put
    /// up in the middle of a frame, and at top speed and a slow frame rate its clip can be over by its first update.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 1)]
    [InlineData(0.25f, 3)]
    public void ABannerGoesWhenItsClipEndsHoweverLongTheFrame(float frameSeconds, float timeScale)
    {
        Time.Scale = timeScale;
        var callout = new Node("Callout").Add<Callout>();
        World.Step(frameSeconds);
        Assert.True(callout.Banner.IsAlive() && CodeAnimationStandardCurves.AnyAnimationsActive());

        for (float time = 0; time < 2; time += frameSeconds)
        {
            World.Step(frameSeconds);
        }

        Assert.Equal((1, false), (callout.Gone, callout.Banner.IsAlive()));
        Assert.False(CodeAnimationStandardCurves.AnyAnimationsActive());
    }

    private sealed class Callout : Component, IAnimationWaiter
    {
        public Node? Banner { get; private set; }

        public int Gone { get; private set; }

        public void DestroyAfterAnimationFinished() => Gone++;

        protected override void OnUpdate()
        {
            if (Banner is null)
            {
                Banner = new Node("Banner");
                Banner.Add(new ClipPlayer { PlaysOnEnable = true }.Add(new Clip("Sweep", 0.75f)));
                Banner.Add<DestroyAfterAnimation>().RegisterWithMatchCallout(this);
            }
        }
    }
}
