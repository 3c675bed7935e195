namespace Gridvale.Engine;

/// <summary>One mesh of a <see cref="DrawList"/>.</summary>
internal readonly struct DrawItem
{
    public Range Vertices { get; init; }
    public Range Indices { get; init; }
    public Matrix4x4 ToTarget { get; init; }
    public Texture Texture { get; init; }
    public Material? Material { get; init; }
    public Colour Tint { get; init; }
    public Rect? Clip { get; init; }

    /// <summary>How many masks enclose the mesh.</summary>
    public int MaskDepth { get; init; }

    /// <summary>1 for a shape that opens a mask, -1 for one that closes it, otherwise 0.</summary>
    public int MaskStep { get; init; }
}
