namespace Gridvale.Ui;

/// <summary>Sets a random one of some triggers on its animator when it starts, and again and again if asked.</summary>
public sealed class TriggerOnStart : Component
{
    public IReadOnlyList<string> Triggers { get; set; } = [];
    public bool Repeat { get; set; }
    public float Delay { get; set; }

    public void Trigger()
    {
        if (Triggers.Count == 0)
        {
            return;
        }

        Node.Require<Animator>().SetTrigger(Rng.Cosmetic.Pick(Triggers));
        if (Repeat)
        {
            After(Delay, Trigger);
        }
    }

    protected override void OnStart() => Trigger();
}
