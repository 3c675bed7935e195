namespace Gridvale.Ui;

// Given a key, a label shows its translation and follows the language; given none, it shows what its controller sets.
// Every label shrinks to fit its box.
public static partial class Kit
{
    /// <summary>One centred line of large slanted capitals.</summary>
    public static Node Title(string? key = null) => Text(key, Font.Heading, TextSize.Title).Centred();

    /// <summary>One line of slanted capitals.</summary>
    public static Node Heading(string? key = null) => Text(key, Font.Heading, TextSize.Heading);

    /// <summary>One line of smaller slanted capitals: names and numbers.</summary>
    public static Node Label(string? key = null) => Text(key, Font.Heading, TextSize.Label);

    /// <summary>Upright sentences that wrap.</summary>
    public static Node Body(string? key = null) => Text(key, Font.Body, TextSize.Body).Wrapping();

    /// <summary>One small, quiet, upright line.</summary>
    public static Node Caption(string? key = null) => Text(key, Font.Body, TextSize.Small).Coloured(Theme.Quiet);

    /// <summary>A word on a small slanted strip, such as a position or a play's style.</summary>
    public static Node Chip(string? key, Colour colour) =>
        Strip(colour, Label(key).FontSize(TextSize.Small).Centred()).Padding(Space.Small, 4).Coloured(colour).Hug();

    /// <summary>A heading with a rule running out from it, to open a group of rows.</summary>
    public static Node Section(string? key = null) =>
        Row(Space.Small, Label(key).Coloured(Theme.Quiet), Divider().Flex());

    private static Node Text(string? key, Font font, int size)
    {
        var node = Part(key ?? "Label");
        node.Add(new SmartText
        {
            Colour = Theme.Text,
            ImageSet = InlineImages.Set,
            Data = new FontData
            {
                Font = font,
                FontSize = size,
                MaxSize = size,
                MinSize = TextSize.Tiny,
                BestFit = true,
                Capitals = font == Font.Heading,
                Alignment = Anchor.Left,
                Wraps = false,
                Truncates = false,
            },
        });
        return key is null ? node : node.With<LocaliseText>(label => label.Key = key);
    }
}
