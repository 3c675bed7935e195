namespace Gridvale.Ui;

public static partial class Kit
{
    // The window of a recycling list begins up to two rows before the view, and one more shows in part at its end.
    private const int c_spareRows = 3;

    /// <summary>
    /// Scrolls a column, a row or a grid by drag and wheel. It takes the room that its column has left.
    /// </summary>
    public static Node Scroll(Node content, Axis axis = Axis.Vertical)
    {
        bool vertical = axis == Axis.Vertical;
        var node = Container("Scroll").Flex().Blocking().Holding(
            Part("Viewport").Clipping().Holding(vertical ? content.DockTop() : content.DockLeft()));
        node.Add(new ScrollView { Content = content, Vertical = vertical, Horizontal = !vertical });
        return vertical ? node.Holding(ScrollThumb()) : node;
    }

    /// <summary>
    /// A recycling list. Set the element count of its <see cref="ScrollRectContentLayout"/> to fill it.
    /// </summary>
    /// <param name="viewSize">The most that can be seen along the axis, which decides how many rows are made.</param>
    public static Node List(
        Template row,
        float rowSize,
        ScrollRectContentPopulator? populator,
        Axis axis = Axis.Vertical,
        float gap = Space.Small,
        float viewSize = Theme.CanvasHeight)
    {
        var content = Part("Rows");
        var node = Scroll(content, axis).Named("List");
        content.Require<SizeFitter>().Remove();
        for (int i = 0; i < MathF.Ceiling(viewSize / (rowSize + gap)) + c_spareRows; i++)
        {
            row.Instantiate(content);
        }

        content.Add(new ScrollRectContentLayout
        {
            LayoutAxis = axis,
            ElementSize = rowSize,
            Spacing = gap,
            Populator = populator,
        });
        return node;
    }

    /// <summary>A <see cref="ListStatus"/>, to stack over a list. It shows nothing until told to.</summary>
    public static Node Status(string emptyKey, Action? retry, string emptyIcon = "football")
    {
        var status = new ListStatus();
        var node = Stack(
            Loading().Hidden().As(out status.Loading),
            Empty(emptyKey, emptyIcon).Hidden().As(out status.Empty),
            Failed(retry).Hidden().As(out status.Failed));
        node.Add(status);
        return node.Named("Status");
    }

    /// <summary>A spinner over a line that types itself out again and again, so a long wait still looks alive.</summary>
    public static Node Loading()
    {
        var line = Part("Kit_Loading");
        line.Add(new Label { Font = Font.Body, FontSize = TextSize.Body, Colour = Theme.Quiet, Alignment = Anchor.Centre });
        line.With<LocaliseText>(text => text.Key = "Kit_Loading").With<Typewriter>();
        return Column(Space.Medium, Spinner(), line).Centred().Padding(Space.Medium, 0).Named("Loading");
    }

    public static Node Empty(string? key, string icon = "football") =>
        Notice(Icon(icon, 144, InkFor(icon, Theme.Line)), key).Named("Empty");

    /// <summary>With no action it has no Retry button.</summary>
    public static Node Failed(Action? retry) => Notice(Icon("no_wifi", 144, Theme.Line), "Kit_Failed").Named("Failed")
        .Holding(retry is null ? [] : [SmallButton("Kit_Retry", ButtonStyle.Secondary, retry, "refresh").Hug()]);

    private static Node Notice(Node picture, string? key) =>
        Column(Space.Medium, picture, Body(key).Coloured(Theme.Quiet).Centred()).Centred().Padding(Space.Medium, 0);

    private static Node ScrollThumb() =>
        Pill(Theme.Quiet.WithAlpha(0.45f), 8).Named("Thumb").DockRight(8, new Edges(Right: -18)).With<ScrollThumb>();
}
