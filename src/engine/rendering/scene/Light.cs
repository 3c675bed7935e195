namespace Gridvale.Engine;

/// <summary>Parallel light along its node's z. A mesh is lit by the light last enabled that covers its layer.</summary>
public sealed class Light : Component
{
    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 1;

    /// <summary>What faces turned away from it still get.</summary>
    public Colour Ambient { get; set; } = new(0.35f, 0.37f, 0.45f);

    /// <summary>A bit for each layer that it lights.</summary>
    public int LayerMask { get; set; } = ~0;

    internal static Light? For(int layer)
    {
        for (int i = Rendering.Lights.Count - 1; i >= 0; i--)
        {
            if ((Rendering.Lights[i].LayerMask & (1 << layer)) != 0)
            {
                return Rendering.Lights[i];
            }
        }

        return null;
    }

    protected override void OnEnable() => Rendering.Lights.Add(this);

    protected override void OnDisable() => Rendering.Lights.Remove(this);
}
