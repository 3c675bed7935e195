namespace Gridvale.Ui;

/// <summary>The slanted slab of buttons, tabs and bars. It leans about its middle, so neighbours interlock.</summary>
public sealed class Plate : Graphic
{
    // The slanted edges fade out over about a pixel, or they would show as stairs.
    private const float c_feather = 1.6f;
    private const float c_outlineWidth = 3;

    public bool HasSheen { get; set => SetShape(ref field, value); }

    /// <summary>How far below the plate its shadow shows.</summary>
    public float ShadowDepth { get; set => SetShape(ref field, value); }

    public Colour? Outline { get; set => SetShape(ref field, value); }

    /// <summary>Lightens the plate when above 0 and darkens it when below.</summary>
    public float Highlight { get; set => SetShape(ref field, value); }

    /// <summary>Drains the colour, and keeps the brightness that its label was chosen for.</summary>
    public bool IsGreyed { get; set => SetShape(ref field, value); }

    protected override void FillMesh(UiMesh mesh)
    {
        var box = Node.Rect;
        if (box.IsEmpty)
        {
            return;
        }

        if (ShadowDepth > 0)
        {
            var shadow = Colour.Black.WithAlpha(0.45f * Colour.A);
            AddBand(mesh, box with { Y = box.Y - ShadowDepth, Height = ShadowDepth }, shadow, shadow);
        }

        if (Outline is { } outline)
        {
            AddBand(mesh, box, outline, outline);
            box = box.Inflate(-c_outlineWidth);
        }

        var fill = IsGreyed ? Colour.Lerp(Theme.Panel, Theme.Quiet.Lighten(0.3f), Colour.Luminance)
            : Highlight < 0 ? Colour.Darken(-Highlight)
            : Colour.Lighten(Highlight);
        var half = box with { Height = box.Height / 2 };
        AddBand(mesh, half, HasSheen ? fill.Darken(0.18f) : fill, fill);
        AddBand(mesh, half with { Y = half.Top }, fill, HasSheen ? fill.Lighten(0.26f) : fill);
    }

    private void AddBand(UiMesh mesh, Rect band, Colour bottom, Colour top)
    {
        const float half = c_feather / 2;
        ReadOnlySpan<float> edges = [band.Left - half, band.Left + half, band.Right - half, band.Right + half];
        int first = mesh.VertexCount;
        for (int i = 0; i < edges.Length; i++)
        {
            float opacity = i is 1 or 2 ? 1 : 0;
            mesh.AddVertex(Leant(edges[i], band.Bottom), bottom.WithAlpha(bottom.A * opacity));
            mesh.AddVertex(Leant(edges[i], band.Top), top.WithAlpha(top.A * opacity));
        }

        for (int i = first; i < mesh.VertexCount - 2; i++)
        {
            mesh.AddTriangle(i, i + 1, i + 2);
        }
    }

    private Vector2 Leant(float x, float y) => new(x + ((y - Node.Rect.Centre.Y) * Theme.Lean), y);
}
