namespace Gridvale.Ui;

/// <summary>Destroys its node some seconds of game time after it starts.</summary>
public sealed class DestroyAfterDelay : Component
{
    public float Delay { get; set; }

    protected override void OnStart() => After(Delay, Node.Destroy);
}
