namespace Gridvale.Engine;

/// <summary>Confines its node's children to the solid part of the node's graphic. Prefer a <see cref="RectMask"/>.</summary>
public sealed class Mask : Component
{
    public bool ShowsGraphic { get; set; } = true;
}
