namespace Gridvale.Engine;

/// <summary>A picture with the size at which it is meant to be shown.</summary>
/// <param name="uv">The part of the texture that it covers.</param>
/// <param name="size">In canvas units.</param>
/// <param name="border">The left, bottom, right and top margins that slicing leaves unstretched.</param>
public sealed class Sprite(string name, Texture texture, Rect uv, Vector2 size, Vector4 border = default)
{
    /// <summary>A whole texture, at one canvas unit a pixel.</summary>
    public Sprite(Texture texture)
        : this(texture.Name, texture, Rect.Unit, texture.Size)
    {
    }

    public string Name => name;
    public Texture Texture => texture;
    public Rect Uv => uv;
    public Vector2 Size => size;
    public Vector4 Border => border;
    public bool IsSliced => border != Vector4.Zero;

    public override string ToString() => name;
}
