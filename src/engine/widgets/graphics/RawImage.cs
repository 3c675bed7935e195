namespace Gridvale.Engine;

/// <summary>Shows a part of any texture, such as what a camera has rendered. With none it shows nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Source
    {
        get;
        set => SetShape(ref field, value);
    }

    public Rect Uv
    {
        get;
        set => SetShape(ref field, value);
    } = Rect.Unit;

    public override Texture? Texture => Source;

    protected override void FillMesh(UiMesh mesh)
    {
        if (Source is not null)
        {
            mesh.AddQuad(Node.Rect, Colour, Uv);
        }
    }
}
