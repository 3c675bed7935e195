/*
 * Pins down when component hooks run, what happens when one hides its node or throws, and how
 * scenes replace one another. Probe writes each hook it receives to the shared trace as
 * "node.hook" and can run an action at one of them. Waking and enabling happen as a component
 * joins an active node, while starting and updating wait for a Step.
 */
namespace Gridvale.Engine.Tests;

public class LifeCycleTests : TracedFixture
{
    [Fact]
    public void HooksRunInThePromisedOrder()
    {
        var node = new Node("a");
        node.Add(new Probe(Trace));
        Expect("a.wake a.enable");

        node.Add<ClipPlayer>().Add(new Clip("x").Event(0, () => Trace.Add("clip"))).Play();
        Step();
        Expect("a.start a.update clip a.late");

        // The step while hidden adds no update, and coming back enables the component without
        // waking or starting it again.
        node.SetActive(false);
        Step();
        node.SetActive(true);
        Step();
        node.Destroy();
        Step();
        Expect("a.disable a.enable a.update a.late a.disable a.destroy");
        Assert.False(node.IsAlive());
    }

    /// <summary>
    /// Hidden in its wake, "a" is never enabled and its child never wakes. Hidden in its start,
    /// both are already enabled, so both are disabled and "b" never starts.
    /// </summary>
    [Theory]
    [InlineData("wake", "a.wake")]
    [InlineData("start", "a.wake a.enable b.wake b.enable a.start a.disable b.disable")]
    public void AComponentMayHideItsOwnNode(string hook, string trace)
    {
        new Template("a", root =>
        {
            root.Add(new Probe(Trace, hook, () => root.SetActive(false)));
            root.AddChild("b").Add(new Probe(Trace));
            // No hook may run while the template is still being built.
            Expect("");
        }).Instantiate();
        Step();

        Expect(trace);
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        new Node("a").Add(new Probe(Trace, "update", () => throw new InvalidOperationException("broken")));
        new Node("b").Add(new Probe(Trace));
        Step();

        Assert.Contains("b.update", Trace);
        Assert.Contains("broken", Assert.Single(Errors));
        // The error was expected, and left in the list it would fail the test in
        // EngineFixture.Dispose.
        Errors.Clear();
    }

    [Fact]
    public void ScenesLoadOnALaterFrameAndSpareKeptNodes()
    {
        Scenes.Register("First", scene => scene.Add("first").Add(new Probe(Trace)));
        Scenes.Register("Second", scene => scene.Add("second"));
        var kept = new Node("kept");
        kept.KeepAcrossLoads();

        var first = Scenes.Load("First");
        Assert.True(first is { IsValid: true, IsLoaded: false });
        Step();
        var popup = Scenes.Load("Second", onTop: true);
        Step();
        Assert.Equal([first, popup], Scenes.Loaded);
        Assert.Same(first, Scenes.Active);

        // Drops what "first" traced while it loaded and ran, so that only its end is compared.
        Trace.Clear();
        // Loaded without onTop, the scene replaces both loaded ones, the popup included.
        Scenes.Load("Second");
        Step();
        Expect("first.disable first.destroy");
        Assert.False(popup.IsValid);
        Assert.True(kept.IsAlive());
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
    }

    private sealed class Probe(List<string> trace, string? hook = null, Action? action = null) : Component
    {
        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected internal override void OnStart() => Note("start");

        protected internal override void OnUpdate() => Note("update");

        protected internal override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string name)
        {
            // Noted before the action runs, so a hook that throws or hides its node is still in
            // the trace.
            trace.Add($"{Node.Name}.{name}");
            if (name == hook)
            {
                action!();
            }
        }
    }
}
