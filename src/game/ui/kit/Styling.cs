namespace Gridvale.Ui;

/// <summary>Changes how the kit's parts look.</summary>
public static class Styling
{
    /// <summary>
    /// The colour of the part's first picture, plate or label. A label on a plate follows, to stay legible.
    /// </summary>
    public static Node Coloured(this Node node, Colour colour)
    {
        var graphic = node.GetAllInChildren<Graphic>(includeInactive: true).First(g => g is not Touchable);
        graphic.Colour = colour;
        if (graphic is Plate)
        {
            graphic.Node.Children.SelectMany(child => child.GetAll<SmartText>()).ToList()
                .ForEach(label => label.Colour = Theme.InkOn(colour));
        }

        return node;
    }

    /// <summary>The size of every label in the part; see <see cref="TextSize"/>.</summary>
    public static Node FontSize(this Node node, int size)
    {
        node.GetAllInChildren<SmartText>(includeInactive: true).ForEach(label => label.FontSize = size);
        return node;
    }

    /// <summary>Words that need no translation, such as a number or a name, for the part's first label.</summary>
    public static Node Saying(this Node node, string text)
    {
        node.As(out SmartText label);
        label.Text = text;
        return node;
    }

    /// <summary>Lets a one-line label run on to more lines.</summary>
    public static Node Wrapping(this Node node) =>
        node.With<SmartText>(label => label.Data = label.Data with { Wraps = true });

    /// <summary>Wraps a label between words only, shrinking it rather than break a word: for names.</summary>
    public static Node WrappingWords(this Node node) =>
        node.With<SmartText>(label => label.Data = label.Data with { Wraps = true, KeepsWords = true });

    /// <summary>Shows a label's text as it is, markup and all: for what players have typed.</summary>
    public static Node Verbatim(this Node node) => node.With<SmartText>(label => label.SupportRichText = false);

    /// <summary>Gives a label a dark shadow, so that it reads over a picture.</summary>
    public static Node Shadowed(this Node node) => node.With<TextShadow>();

    public static Node Faded(this Node node, float alpha) => node.With<CanvasGroup>(group => group.Alpha = alpha);

    /// <summary>
    /// Gives the node a rounded background with a fine outline. <c>Colour.Clear</c> leaves the outline out.
    /// </summary>
    public static Node Panelled(this Node node, Colour? fill = null, Colour? outline = null)
    {
        node.Add(new Image { Sprite = Sprites.Get("kit/round"), Colour = fill ?? Theme.Panel });
        if (outline is not { A: 0 })
        {
            var edge = Kit.Picture("kit/round_outline", outline ?? Theme.Line).Fill().Named("Outline");
            node.Holding(edge);
            edge.SendToBack();
        }

        return node;
    }

    /// <summary>Gives the node a slanted background.</summary>
    public static Node Plated(this Node node, Colour colour, Colour? outline = null, bool sheen = false)
    {
        node.Add(new Plate { Colour = colour, Outline = outline, HasSheen = sheen });
        return node;
    }

    /// <summary>Cuts off whatever of its children lies outside its rectangle.</summary>
    public static Node Clipping(this Node node) => node.With<RectMask>();

    /// <summary>Puts a badge, hidden at first, on the part's upper right corner.</summary>
    /// <summary>Slants a flat picture as the slanted tabs and buttons lean, its top to the right.</summary>
    public static Node Leaning(this Node node, float height) =>
        node.With<UIShear>(shear => shear.ShearAmount = -height * Theme.Lean);

    public static Node Badged(this Node node, out UINotify badge) =>
        node.Holding(Kit.Badge().At(Anchor.TopRight, 8, 14).As(out badge));
}
