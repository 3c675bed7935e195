namespace Gridvale.Engine;

/// <summary>A corner of a widget's mesh, in the widget's own space.</summary>
public struct UiVertex(Vector3 position, Colour colour, Vector2 uv = default, Vector2 uv1 = default)
{
    public Vector3 Position = position;
    public Colour Colour = colour;
    public Vector2 Uv = uv;

    /// <summary>Free for effects; only a widget's own shader sees it.</summary>
    public Vector2 Uv1 = uv1;

    /// <summary>Free for effects that move corners in their shader.</summary>
    public Vector2 Offset;

    public UiVertex(Vector2 position, Colour colour, Vector2 uv = default, Vector2 uv1 = default)
        : this(new Vector3(position, 0), colour, uv, uv1)
    {
    }
}
