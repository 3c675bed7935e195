namespace Gridvale.Athletes;

public static partial class CardKit
{
    /// <summary>A play card's height for each unit of its width.</summary>
    public const float PlayCardAspect = 1.44f;

    private const int c_longestCooldown = 7;

    /// <summary>A play's name, diagram, level, chances and yards. From 240 units wide.</summary>
    public static Node PlayCard(float width)
    {
        var card = new UiPlayCard { UseShortPlayStyle = width < 400 };
        float scale = TextScale(width);
        var name = Words(30 * scale).WrappingWords().Centred().Coloured(Theme.Night).Height(66 * scale);
        var frame = Kit.Picture("kit/round").Named("PlayCard").Sized(width, width * PlayCardAspect).As(out Image edge);
        card.StyleColoured.Add(edge);
        return frame.Column(
                0,
                name.As(out card.PlayNameText),
                Diagram(card, width - (2 * c_frame), width * 0.72f, scale),
                Kit.Picture("kit/round_small", Theme.Night).Flex()
                    .Row(4, Odds(card, 88 * scale), Yards(card, 44 * scale).Flex()).Padding(10 * scale, 0))
            .Padding(c_frame, c_frame).Carrying(card);
    }

    /// <summary>A <see cref="UiPieChart"/>. Its slices run clockwise from the top, the best first.</summary>
    public static Node Pie(float size)
    {
        var pie = new UiPieChart();
        var node = Kit.Stack().Named("Pie").Sized(size);
        var halo = Kit.Glow(StatColours.StatBoostedColor, size * 1.7f);
        node.Holding(halo, Kit.Picture("kit/circle", Theme.Night).Fill(-size * 0.03f));

        // Each glow lies under the better slices, which hide all of it but its own.
        var flash = new Clip("PieChart_Flash");
        for (int i = 0; i < UiPieChart.Slices; i++)
        {
            node.Holding(Sector(pie.CirclesWorstToBest), Sector(pie.GlowsWorstToBest).Hidden().As(out var glow));
            flash.Fade(glow, (0, 0), (0.08f, 0.9f), (0.2f, 0.1f), (0.3f, 0.9f), (0.55f, 0.3f));
        }

        node.Holding(
            Kit.Picture("cards/pie_gloss"), Kit.Picture("kit/ring").Fill(-size * 0.08f).Faded(0).As(out var ring));
        var outline = new Clip("PieChart_OutlineFlash")
            .Fade(ring, (0, 1), (0.4f, 0)).Scale(ring, (0, 1), (0.4f, 1.2f, Ease.Out));
        node.Add(new ClipPlayer().Add(flash.Fade(ring, (0, 0)), outline));
        return node.With<CodeAnimationClassic>().Carrying(Throb("BoostOn", halo)).Carrying(pie);

        static Node Sector(List<Image> sectors) => Kit.Picture("kit/circle").With<Image>(image =>
        {
            image.Fill = ImageFill.Clockwise;
            sectors.Add(image);
        });
    }

    /// <summary>The card's pie, with its chance of success in the middle.</summary>
    public static Node Odds(UiPlayCard card, float size) => Kit.Stack(
            Pie(size).As(out card.PieChart),
            Kit.Picture("kit/circle", Theme.Night).Sized(MathF.Max(size * 0.54f, 62)),
            Words(size * 0.2f).Centred().As(out card.SuccessText))
        .Sized(size);

    /// <summary>The card's average gain.</summary>
    public static Node Yards(UiPlayCard card, float size) => Kit.Column(
        -8, Words(size).Centred().As(out card.YardageText), Words(size / 2, "Card_Yards").Coloured(Theme.Quiet)
            .Centred());

    /// <summary>The card's formation on a patch of turf, with its style and level in the corners.</summary>
    public static Node Diagram(UiPlayCard card, float width, float height, float scale = 1)
    {
        float inset = 10 * scale;
        Tag(Words(26 * scale).As(out card.PlayStyleText), scale).At(Anchor.BottomLeft, inset, inset / 2)
            .As(out var style);
        card.StyleColoured.Add(card.PlayStyleText!);
        return Kit.Stack(
                Kit.Wash("cards/turf"),
                FormationKit.Card(width, height * 0.92f).At(Anchor.Top).As(out card.FormationPopulator),
                style,
                Tag(Level(out card.LevelText, 26 * scale), scale).At(Anchor.BottomRight, -inset, inset / 2)
                    .As(out card.LevelGroup))
            .Named("Diagram").Sized(width, height).Clipping();
    }

    /// <summary>How far the card's play has got towards its next level. It goes at the top level.</summary>
    public static Node Knowledge(UiPlayCard card, float height = 34)
    {
        var bar = Kit.Picture("kit/round_small", Theme.Night).Named("Knowledge").Height(height).Holding(
            Kit.Picture("kit/round_small", Theme.Blue.Lighten(0.15f)).Fill(3).As(out card.KnowledgeBar),
            Words(height * 0.72f).Centred().As(out card.KnowledgeText));
        card.KnowledgeBar!.Fill = ImageFill.FromLeft;
        return bar;
    }

    /// <summary>A pip for each snap that the card's play must rest after it is called.</summary>
    public static Node Cooldown(UiPlayCard card, float size = 30)
    {
        card.CooldownDivisions.AddRange(Enumerable.Range(0, c_longestCooldown)
            .Select(_ => Kit.Stack().Plated(Theme.Quiet).Sized(size * 0.3f, size * 0.7f)));
        return Kit.Row(size / 6, Kit.Icon("clock", size, Theme.Quiet)).Holding(card.CooldownDivisions)
            .Named("Cooldown");
    }

    /// <summary>The five attackers, with the power of the three that the card's play uses.</summary>
    /// <param name="withOpponents">Also names the defender that each of them meets.</param>
    public static Node PlayAthletes(UiPlayCard card, float height = 76, bool withOpponents = false)
    {
        card.PopulateStats = true;
        float number = height * (withOpponents ? 0.36f : 0.44f);
        return Kit.Row(6, Enumerable.Range(0, AthleteTeam.SideSize).Select(index => Slot((AthletePosition)index)))
            .Evenly().Named("Athletes").Height(height);

        Node Slot(AthletePosition position)
        {
            var slot = card.GetStatForPosition(position)!;
            string key = ZTUtilities.GetPositionStringShort(position, translate: false);
            var used = Kit.Picture("kit/round_small", Theme.Raised).Column(
                -6,
                Words(number * 0.6f, key).Coloured(Theme.Quiet).Centred(),
                Words(number).Centred().As(out slot.StatText),
                Kit.Picture("cards/delta").Sized(20).At(Anchor.TopRight, -2, -2).Hidden().As(out slot.DeltaIndicator));
            if (withOpponents)
            {
                used.Holding(
                    Kit.Row(8, Words(26, "Card_Versus").Coloured(Theme.Quiet), Words(28).As(out slot.OpponentPosition))
                        .Centred());
            }

            var unused = Kit.Picture("kit/round_small", Theme.Night.WithAlpha(0.5f))
                .Holding(Words(number * 0.6f, key).Coloured(Theme.Line).Centred());
            return Kit.Stack(unused.As(out slot.StatUnused), used.Centred().As(out slot.StatUsed)).Height(height);
        }
    }
}
