namespace Gridvale.Engine;

/// <summary>Where a partly filled image starts from.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A sector from twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite, sliced if the sprite has a border; with none it is a flat rectangle.</summary>
public class Image : Graphic, ILayoutElement
{
    private const int c_middle = 4;

    public Sprite? Sprite
    {
        get;
        set => SetShapeAndSize(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => SetShapeAndSize(ref field, value);
    }

    /// <summary>Fits an unsliced sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>Scales a sliced sprite's border, for smaller or rounder corners.</summary>
    public float BorderScale
    {
        get;
        set => SetShape(ref field, value);
    } = 1;

    public ImageFill Fill
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>From 0 to 1; it counts only with a <see cref="Fill"/>.</summary>
    public float FillAmount
    {
        get;
        set => SetShape(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    } = 1;

    public override Texture? Texture => Shown?.Texture;

    private Sprite? Shown => OverrideSprite ?? Sprite;

    /// <summary>A sliced sprite is a background, and asks for no size.</summary>
    public virtual LayoutSize Measure(Axis axis) =>
        Shown is { IsSliced: false } sprite ? new LayoutSize(Preferred: sprite.Size[(int)axis]) : LayoutSize.Unset;

    protected override void FillMesh(UiMesh mesh)
    {
        var rect = DrawnRect();
        var uv = Shown?.Uv ?? Rect.Unit;
        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
        {
            AddSector(mesh, rect, uv);
        }
        else if (Shown is { IsSliced: true } sprite)
        {
            AddSlices(mesh, rect, sprite);
        }
        else
        {
            AddCropped(mesh, rect, uv, FilledPart(rect));
        }
    }

    private Rect DrawnRect()
    {
        var rect = Node.Rect;
        if (!PreserveAspect || Shown is not { IsSliced: false } sprite)
        {
            return rect;
        }

        var size = sprite.Size * CanvasScaler.Fit(rect.Size, sprite.Size);
        return new Rect(rect.Centre - (size / 2), size);
    }

    private Rect FilledPart(Rect rect) => Fill switch
    {
        ImageFill.FromLeft => rect with { Width = rect.Width * FillAmount },
        ImageFill.FromRight => Rect.FromCorners(rect.At(new Vector2(1 - FillAmount, 0)), rect.Max),
        ImageFill.FromBottom => rect with { Height = rect.Height * FillAmount },
        ImageFill.FromTop => Rect.FromCorners(rect.At(new Vector2(0, 1 - FillAmount)), rect.Max),
        _ => rect,
    };

    private void AddCropped(UiMesh mesh, Rect rect, Rect uv, Rect crop)
    {
        var part = rect.Intersect(crop);
        if (!part.IsEmpty)
        {
            var min = uv.At((part.Min - rect.Min) / rect.Size);
            var max = uv.At((part.Max - rect.Min) / rect.Size);
            mesh.AddQuad(part, Colour, Rect.FromCorners(min, max));
        }
    }

    private void AddSlices(UiMesh mesh, Rect rect, Sprite sprite)
    {
        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);
        var scale = Vector2.Min(new Vector2(BorderScale), rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> at = [rect.Min, rect.Min + (low * scale), rect.Max - (high * scale), rect.Max];
        ReadOnlySpan<Vector2> uv =
            [sprite.Uv.Min, sprite.Uv.At(low / sprite.Size), sprite.Uv.At(Vector2.One - (high / sprite.Size)), sprite.Uv.Max];
        var crop = FilledPart(rect);
        for (int cell = 0; cell < 9; cell++)
        {
            // The middle of a frame or an outline is often empty, and a large one is dear to fill with nothing.
            if (cell != c_middle || !HasEmptyMiddle(sprite, Cell(uv, 1, 1)))
            {
                AddCropped(mesh, Cell(at, cell % 3, cell / 3), Cell(uv, cell % 3, cell / 3), crop);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.FromCorners(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));
    }

    private bool HasEmptyMiddle(Sprite sprite, Rect middle) =>
        Material is null && sprite.Texture is VectorTexture picture && picture.IsClearWithin(middle);

    // A fan whose rim runs along the rectangle's edge, with a vertex at every eighth of a turn to keep the corners.
    private void AddSector(UiMesh mesh, Rect rect, Rect uv)
    {
        int centre = mesh.AddVertex(rect.Centre, Colour, uv.Centre);
        int steps = Maths.CeilingToInt(FillAmount * 8);
        for (int step = 0; step <= steps; step++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Min(step / 8f, FillAmount) * MathF.Tau);
            var direction = new Vector2(Fill == ImageFill.Clockwise ? sin : -sin, cos);
            var fraction = Anchor.Centre + (direction / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos))));
            int index = mesh.AddVertex(rect.At(fraction), Colour, uv.At(fraction));
            if (step > 0)
            {
                mesh.AddTriangle(centre, index - 1, index);
            }
        }
    }
}
