namespace Gridvale.Athletes;

/// <summary>Strikes one pose whenever the model is shown.</summary>
public sealed class Poser : Component
{
    /// <summary>One of <see cref="Poses"/>.</summary>
    public string? Animation { get; set; }

    protected override void OnEnable()
    {
        if (Animation is not null)
        {
            Node.Require<Animator>().Play(Animation);
        }
    }
}
