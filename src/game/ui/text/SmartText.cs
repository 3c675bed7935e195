/*
 * Lays out marked-up text and turns it into quads: one mesh for letters and a sub-mesh per image
 * texture. Two generators answer layout's questions about preferred width and height, while
 * Generator holds the text as drawn. FillMesh populates Generator, copies its quads and lets the
 * node's modifiers change the images, and Draw then paints them. Overflows reads what the last
 * FillMesh left in Generator.
 */
using System.Diagnostics.CodeAnalysis;

namespace Melvon.UI;

/// <summary>The label of every screen: marked-up text with inline images, wrapping and best fit.</summary>
public class SmartText : Graphic, ILayoutElement, ITextBox
{
    private const float c_overflowTolerance = 1;

    // Layout asks at other extents than drawing does, so each keeps a cache of its own.
    private readonly SmartTextGenerator m_widthCache = new();
    private readonly SmartTextGenerator m_heightCache = new();
    private readonly SubmeshVertexHelper m_inlineImages = new();

    [AllowNull]
    public string Text
    {
        get;
        set => SetShapeAndSize(ref field, value ?? "");
    } = "";

    public FontData Data
    {
        get;
        set => SetShapeAndSize(ref field, value);
    } = FontData.Default;

    public InlineImageSet? ImageSet
    {
        get;
        set => SetShapeAndSize(ref field, value);
    }

    /// <summary>The size that it asks room for, and the most that best fit may choose.</summary>
    public int FontSize
    {
        get => Data.FontSize;
        // Lowers MinSize along with the size to keep the range valid: a size of 8 with a minimum
        // of 10 makes both 8. A larger size set later does not raise the minimum again.
        set => Data = Data with { FontSize = value, MaxSize = value, MinSize = Math.Min(Data.MinSize, value) };
    }

    public Vector2 Alignment
    {
        get => Data.Alignment;
        set => Data = Data with { Alignment = value };
    }

    /// <summary>Turn it off for what players have typed, so that their angle brackets are only characters.</summary>
    public bool SupportRichText
    {
        get => Data.RichText;
        set => Data = Data with { RichText = value };
    }

    public SmartTextGenerator Generator { get; } = new();

    public float PreferredWidth => m_widthCache.GetPreferredWidth(Text, GetGenerationSettings(default), ImageSet);

    /// <summary>
    /// Depends on the node's present width, so the width has to be settled before the height is
    /// asked for.
    /// </summary>
    public float PreferredHeight =>
        m_heightCache.GetPreferredHeight(Text, GetGenerationSettings(new Vector2(Node.Size.X, 0)), ImageSet);

    /// <summary>
    /// The last test matters for unwrapped text, which best fit may shrink below MinSize to make it
    /// fit.
    /// </summary>
    public bool Overflows => Text.Length > 0
        && (Generator.FittedExtents.X > Node.Size.X + c_overflowTolerance
            || Generator.FittedExtents.Y > Node.Size.Y + c_overflowTolerance
            || (Data.BestFit && Generator.FittedSize < Data.MinSize));

    public override Texture Texture => Font.Texture;

    public TextSettings GetGenerationSettings(Vector2 extents) => new(Data, Colour, extents, Node.Pivot);

    public LayoutSize Measure(Axis axis) =>
        new(Preferred: MathF.Ceiling(axis == Axis.Horizontal ? PreferredWidth : PreferredHeight));

    protected override void FillMesh(UiMesh mesh)
    {
        Generator.Populate(Text, GetGenerationSettings(Node.Size), ImageSet);
        foreach (var glyph in Generator.Glyphs)
        {
            AddQuad(mesh, glyph);
        }

        // Cleared even when the new text has no images, or Draw would go on painting the old ones.
        m_inlineImages.Clear();
        foreach (var image in Generator.Images)
        {
            AddQuad(m_inlineImages.MeshFor(image.Texture), image);
        }

        if (Generator.Images.Count > 0)
        {
            Node.GetAll<ISubMeshModifier>().ForEach(modifier => modifier.ModifySubMesh(m_inlineImages));
        }
    }

    protected override void Draw(in CanvasPen pen)
    {
        base.Draw(pen);
        foreach (var (texture, mesh) in m_inlineImages.SubMeshes)
        {
            pen.Draw(mesh, texture, Material);
        }
    }

    private static void AddQuad(UiMesh mesh, in TextQuad quad)
    {
        mesh.AddQuad(quad.Bounds, quad.Colour, quad.Uv);
        foreach (ref var corner in mesh.Vertices[^4..])
        {
            // Gives each corner its character's index, which SmartTextFadeFX turns into a position
            // along the text.
            corner.Uv1.X = quad.CharIndex;
        }
    }
}
