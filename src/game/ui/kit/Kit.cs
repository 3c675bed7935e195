namespace Gridvale.Ui;

/// <summary>
/// The parts that screens are made of. Each is a node, to be shaped by chained calls; see docs/screens.md.
/// </summary>
public static partial class Kit
{
    /// <summary>Children laid over one another; each fills it unless sized, pinned or docked.</summary>
    public static Node Stack(params IEnumerable<Node> children) => Container("Stack").Holding(children);

    /// <inheritdoc cref="Placing.Row"/>
    public static Node Row(float gap, params IEnumerable<Node> children) => Part("Row").Row(gap, children);

    /// <inheritdoc cref="Placing.Column"/>
    public static Node Column(float gap, params IEnumerable<Node> children) => Part("Column").Column(gap, children);

    /// <summary>Equal cells that share its width.</summary>
    public static Node Grid(int columns, float cellHeight, float gap, params IEnumerable<Node> children)
    {
        var grid = Part("Grid");
        grid.Add(new GridLayout { Columns = columns, CellSize = new(0, cellHeight), Spacing = new(gap) });
        return grid.Holding(children);
    }

    /// <summary>A rounded card whose children form a padded column.</summary>
    public static Node Panel(params IEnumerable<Node> children) =>
        Container("Panel").Panelled().Column(Space.Small, children).Padding(Space.Medium);

    /// <summary>A slanted strip whose children form a centred row.</summary>
    public static Node Strip(Colour colour, params IEnumerable<Node> children) =>
        Part("Strip").Plated(colour).Row(Space.Tiny, children).Centred().Padding(Space.Medium, Space.Tiny);

    /// <summary>Takes up whatever room its row or column has left.</summary>
    public static Node Spacer() => Part("Spacer").Flex();

    public static Node Gap(float size) => Part("Gap").Sized(size);

    public static Node Divider() => Block(Theme.Line).Height(2).Named("Divider");

    /// <summary>A flat rectangle.</summary>
    public static Node Block(Colour colour) => Part("Block").With<Image>(image => image.Colour = colour);

    /// <summary>A sprite of content/art, or none yet. It keeps its proportions unless it is sliced.</summary>
    public static Node Picture(string? sprite = null, Colour? tint = null) =>
        Part(Path.GetFileName(sprite) ?? "Picture").With<Image>(image =>
    {
        image.Sprite = sprite is null ? null : Sprites.Get(sprite);
        image.PreserveAspect = true;
        image.Colour = tint ?? Colour.White;
    });

    /// <summary>A sprite stretched over its rectangle, such as "kit/fade" or "kit/glow".</summary>
    public static Node Wash(string sprite, Colour? tint = null) =>
        Picture(sprite, tint).With<Image>(image => image.PreserveAspect = false).Fill();

    /// <summary>A picture of content/art/icons.</summary>
    public static Node Icon(string name, float size = 56, Colour? tint = null) =>
        Picture($"icons/{name}", tint).Sized(size);

    /// <summary>A soft pool of light.</summary>
    public static Node Glow(Colour colour, float size) => Picture("kit/glow", colour).Sized(size).At(Anchor.Centre);

    /// <summary>Slowly turning rays, for behind a prize.</summary>
    public static Node Rays(Colour colour, float size) =>
        Picture("kit/rays", colour).Sized(size).At(Anchor.Centre).Spinning(seconds: 24);

    private static Node Part(string name) => new Node(name).Stretch();

    private static Node Container(string name) => Part(name).With<FlexElement>(flex => flex.FillsAcross = true);
}
