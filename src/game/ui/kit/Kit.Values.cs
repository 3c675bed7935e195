namespace Gridvale.Ui;

public static partial class Kit
{
    /// <summary>A slanted <see cref="ProgressBarPopulator"/>. Its "Fill" can be coloured later.</summary>
    public static Node Bar(Colour? colour = null, float value = 0, float height = 28)
    {
        var bar = Part("Bar").Height(height).Plated(Theme.Night, Theme.Line).Holding(
            Stack(Part("Fill").Plated(colour ?? Theme.Gold, sheen: true).As(out var fill)).Fill(3));
        bar.Add(new ProgressBarPopulator { ForegroundBar = fill }).PopulatePercentage(value);
        return bar;
    }

    /// <summary>A <see cref="UINotify"/>, hidden until it is given something to say.</summary>
    public static Node Badge()
    {
        const float size = 46;
        return Pill(Theme.Bad, size).Named("Badge").Height(size).Hidden().Leaning(size)
            .With<LayoutElement>(element => element.MinWidth = size)
            .Row(0, Label().FontSize(TextSize.Tiny).Centred().As(out SmartText text)).Centred().Padding(12, 0)
            .With<UINotify>(badge => badge.Text = text);
    }

    /// <summary>An icon and a number in a dark pill; the number is its label.</summary>
    public static Node Amount(string icon)
    {
        const float height = 60;
        var number = Label().FontSize(TextSize.Body).Align(Anchor.Right)
            .With<LayoutElement>(element => element.FlexibleWidth = 1);
        return Pill(Theme.Panel, height).Named(icon).Height(height)
            .Row(Space.Tiny, Icon(icon, 50), number).Padding(new Edges(Left: 6, Right: Space.Medium));
    }

    /// <summary>A <see cref="StarRow"/>.</summary>
    public static Node Stars(int count = 0, int outOf = 5, float size = 40) =>
        Row(0, Enumerable.Range(0, outOf).Select(_ => Icon("star_empty", size))).Named("Stars")
            .With<StarRow>(stars => stars.Count = count);

    /// <summary>A centred <see cref="Ui.PrizeRow"/>.</summary>
    public static Node PrizeRow() => Row(Space.Small).Named("Prizes").Centred().Height(176).With<PrizeRow>();

    /// <summary>A tile with a prize's icon and, as its label, the amount.</summary>
    public static Node Prize(string icon) => Part(icon).Panelled(Theme.Raised).Height(176)
        .With<LayoutElement>(element => element.PreferredWidth = 184)
        .Column(4, Icon(icon, 96), Label().Centred()).Centred().Padding(Space.Tiny);

    public static Node Spinner(float size = 96) =>
        Picture("kit/spinner", Theme.Gold).Sized(size).Spinning(seconds: 0.9f);
}
