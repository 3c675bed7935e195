/*
 * Plays clips on one lazily made node, alone through a ClipPlayer or as the states of an Animator,
 * and checks the result. Events made by Note write to the trace, which Expect compares and clears.
 * Blends and moves are read from the node's offset instead. Step advances a tenth of a second a
 * frame.
 */
namespace Gridvale.Engine.Tests;

public class AnimationTests : TracedFixture
{
    private Node Actor => field ??= new Node("Actor");

    [Theory]
    [InlineData(0.01f, false, "a b end")]
    [InlineData(3.5f, false, "a b end")]
    [InlineData(0.01f, true, "a b end a b end a b end a")]
    [InlineData(3.5f, true, "a b end a b end a b end a")]
    public void EachEventFiresOnceALapWhateverTheStep(float step, bool loops, string trace)
    {
        // Dividing by the frame's 0.1 s makes the clip advance by exactly one step a frame. At 3.5
        // a single frame covers three laps and a half, so the fourth lap has passed "a" at 0 but
        // not "b" at 0.7.
        var clip = new Clip("c", 1).AtEnd(Note("end")).Event(0.7f, Note("b")).Event(0, Note("a"));
        Actor.Add(new ClipPlayer { Speed = step / 0.1f }).Add(loops ? clip.Loop() : clip).Play();
        Step(Maths.RoundToInt(3.5f / step));

        Expect(trace);
    }

    [Fact]
    public void AnEventThatHidesTheNodeDoesNotLoseTheEnd()
    {
        var clip = new Clip("c").Event(0.05f, () => Actor.SetActive(false)).AtEnd(Note("end"));
        Actor.Add<ClipPlayer>().Add(clip).Play();
        Step();

        Expect("end");
    }

    [Fact]
    public void ATriggerWaitsForAStateThatUsesItAndIsUsedOnce()
    {
        var animator = Actor.Add<Animator>();
        animator.State(new Clip("In", 0.25f).AtEnd(Note("in"))).Then("Idle");
        animator.State(new Clip("Idle")).On("Exit", "Out");
        animator.State(new Clip("Out").MoveX(Actor, (0, 0), (0.2f, 50)).AtEnd(Note("out"))).Then("Idle");
        // Set twice during "In", the trigger waits for "Idle" and is spent there. Were both kept,
        // the return to "Idle" would play "Out" again.
        animator.SetTrigger("Exit");
        animator.SetTrigger("Exit");
        Step(20);

        Expect("in out");
        Assert.Equal(("Idle", 50), (animator.CurrentState, Actor.Offset.X));
    }

    [Fact]
    public void ALayerBlendsOverTheBaseByItsWeight()
    {
        var animator = Actor.Add<Animator>();
        animator.State(new Clip("Stand").MoveX(Actor, (0, 10)));
        animator.AddLayer("Lean", 0).State(new Clip("Lean").MoveX(Actor, (0, 110)));
        Step(3);
        animator.SetLayerWeight(1, 0.25f);
        Step(3);

        // The base gives 10 and the layer 110, so a quarter of the way between is 10 + 100 * 0.25
        // = 35.
        Assert.Equal(35, Actor.Offset.X);
    }

    private Action Note(string name) => () => Trace.Add(name);
}
