namespace Gridvale.Athletes;

/// <summary>
/// Cards and their parts, for any layout. A whole card is had with <c>.As(out UiAthleteCardPopulator card)</c> or
/// <c>.As(out UiPlayCard card)</c>; a part that is given a card wires itself to it.
/// </summary>
public static partial class CardKit
{
    /// <summary>An athlete card's height for each unit of its width.</summary>
    public const float AthleteCardAspect = 1.36f;

    private const float c_smallCard = 240;
    private const float c_frame = 5;

    private static readonly Framing s_closeUp = new(1.635f, 0.56f);

    /// <summary>
    /// A portrait on the colour of its rarity, with position, level, name and stars. From 200 units wide.
    /// </summary>
    public static Node AthleteCard(float width)
    {
        var card = new UiAthleteCardPopulator();
        return AthleteFace(card, width).Carrying(card);
    }

    /// <summary>A small, square card: portrait, position and level.</summary>
    public static Node AthleteTile(float size)
    {
        var card = new UiAthleteCardPopulator();
        return Tile(card, size).Carrying(card);
    }

    /// <summary>The look of <see cref="AthleteCard"/>, for a larger card whose populator sits further out.</summary>
    public static Node AthleteFace(UiAthleteCardPopulator card, float width)
    {
        float scale = TextScale(width);
        bool hasFirstName = width >= 300;
        float plateHeight = (hasFirstName ? 116 : 92) * scale;
        var plate = Kit.Picture("kit/round_small", Theme.Night).Named("NamePlate")
            .DockBottom(plateHeight, new Edges(c_frame, c_frame, 0, c_frame)).Column(-4).Centred().Padding(10, 0);
        if (hasFirstName)
        {
            plate.Holding(Words(22 * scale).Coloured(Theme.Quiet).Centred().As(out card.FirstNameText));
        }

        plate.Holding(
            Words(34 * scale).Centred().As(out card.LastNameText),
            Stars(36 * scale).Centred().As(out card.StarPopulator));

        float height = width * AthleteCardAspect;
        return Backing(card, new Vector2(width, height), plateHeight, Framing.Bust).Named("AthleteCard").Holding(
            plate,
            Position(card, scale),
            Tag(Level(out card.LevelText, 26 * scale), scale).At(Anchor.TopRight, -12 * scale, -12 * scale),
            Honours(card, 44 * scale).At(Anchor.BottomRight, -10, plateHeight + 10));
    }

    /// <summary>The look of <see cref="AthleteTile"/>, for a row whose populator sits further out.</summary>
    public static Node Tile(UiAthleteCardPopulator card, float size)
    {
        const float plateHeight = 38;
        var plate = Kit.Picture("kit/round_small", Theme.Night).Row(0, Level(out card.LevelText, 28)).Centred();
        return Backing(card, new Vector2(size), plateHeight, s_closeUp).Named("AthleteTile").Holding(
            plate.DockBottom(plateHeight, new Edges(c_frame, c_frame, 0, c_frame)),
            Position(card, 0.7f),
            Honours(card, 34).At(Anchor.BottomRight, -4, plateHeight + 6));
    }

    /// <summary>A <see cref="UiAthleteStarPopulator"/>. It is as wide as the stars that the athlete can earn.</summary>
    public static Node Stars(float size = 40)
    {
        var stars = new UiAthleteStarPopulator
        {
            EmptyBorder = Sprites.Get("cards/star_locked"),
            InProgressBorder = Sprites.Get("cards/star_open"),
        };
        return Kit.Row(0, Star(), Star(), Star(), Kit.Row(0, Star(), Star()).As(out stars.BottomRow))
            .Named("Stars").Height(size).Carrying(stars);

        Node Star()
        {
            var node = Kit.Picture("cards/star_locked").Sized(size).As(out Image outline)
                .Holding(Kit.Picture("cards/star_full").As(out Image fill));
            fill.Fill = ImageFill.FromLeft;
            stars.StarShadows.Add(outline);
            stars.Stars.Add(fill);
            return node;
        }
    }

    /// <summary>
    /// A <see cref="UiAthletePlayStatPopulator"/>: four bars with their numbers, in one column or two.
    /// </summary>
    public static Node Stats(int columns = 2, float rowHeight = 48, bool longNames = false, float gap = Space.Tiny)
    {
        var stats = new UiAthletePlayStatPopulator();
        return Kit.Grid(columns, rowHeight, gap, stats.Stats.Select(Line)).Named("Stats")
            .With<GridLayout>(grid => grid.Spacing = new Vector2(Space.Small, gap)).Carrying(stats);

        Node Line(UiAthletePlayStatPopulator.StatConfig stat)
        {
            var colour = StatColours.Of(stat.Style);
            string key = longNames
                ? ZTUtilities.GetLongStyleString(stat.Style, translate: false)
                : ZTUtilities.GetShortStyleString(stat.Style, translate: false);
            float number = MathF.Min(rowHeight / 1.25f, 44);
            return Kit.Row(
                6,
                Words(longNames ? 30 : 28, key).Coloured(colour).Width(longNames ? 198 : 44),
                Kit.Bar(colour, height: rowHeight * 0.46f).Flex().As(out stat.Bar),
                Words(number).Align(Anchor.Right).Width(number * 1.75f).As(out stat.StatText),
                Kit.Stack(Kit.Picture("cards/delta").Hidden().As(out stat.DeltaFlag)).Sized(22));
        }
    }

    /// <summary>A <see cref="UiAthleteSkillPopulator"/>: both slots, each with its medal and name.</summary>
    /// <param name="described">Adds what each skill does.</param>
    public static Node Skills(bool described = true)
    {
        var skills = new UiAthleteSkillPopulator();
        Node[] slots = [SkillSlot(skills.LeftSkill, described), SkillSlot(skills.RightSkill, described)];
        return Kit.Column(described ? Space.Small : Space.Tiny, slots).Named("Skills").Carrying(skills);
    }

    /// <summary>A <see cref="UiSkillIcon"/>. It shows a lock until it is given a skill.</summary>
    public static Node SkillIcon(float size)
    {
        var icon = new UiSkillIcon();
        return Kit.Picture("cards/medal_locked").Sized(size).Named("SkillIcon").As(out icon.Medal)
            .Holding(Kit.Picture("icons/lock").Fill(size * 0.2f).As(out icon.Glyph)).Carrying(icon);
    }

    /// <summary>A <see cref="UiAthleteLevelUpButtonPopulator"/>, with the buttons "Train" and "TrainLocked".</summary>
    public static Node TrainButton(Action onTrain, float width = 220, float height = Theme.ButtonHeight)
    {
        var offer = new UiAthleteLevelUpButtonPopulator();
        return Kit.Stack(
                Priced(offer.ActiveButton, "Train", ButtonStyle.Positive, onTrain),
                Priced(offer.LockedButton, "TrainLocked", ButtonStyle.Secondary, offer.OnLockedPressed))
            .Named("Training").Sized(width, height).Carrying(offer);

        Node Priced(
            UiAthleteLevelUpButtonPopulator.ButtonConfig config, string name, ButtonStyle style, Action action) =>
            Kit.SmallButton(null, style, action).Height(height).FontSize((int)MathF.Min(height * 0.34f, 42))
                .Named(name).Hidden().As(out config.Button).As(out config.Text);
    }

    /// <summary>The number of copies that the user owns.</summary>
    public static Node Copies(UiAthleteCardPopulator card, float size = 32) =>
        Kit.Row(6, Kit.Icon("duplicate", size * 1.2f), Words(size).As(out card.DuplicateText)).Named("Copies");

    /// <summary>The card's level-up clip: a flash, a burst of sparks and a banner, to lay over its portrait.</summary>
    /// <param name="bannerY">Where the banner rests, up from the middle: below a live athlete, who hides it.</param>
    public static Node LevelUpBurst(UiAthleteCardPopulator card, float size, float bannerY = 0)
    {
        const int sparks = 12;
        var burst = Kit.Stack(Kit.Glow(Theme.Gold, size * 1.7f).As(out var glow)).Fill().Faded(0);
        var clip = new Clip("LevelUp")
            .Fade(burst, (0, 1), (0.7f, 1), (1, 0))
            .Fade(glow, (0, 1), (0.6f, 0))
            .Event(0.1f, card.OnIRStatIncrease).Event(0.2f, card.OnORStatIncrease)
            .Event(0.3f, card.OnSPStatIncrease).Event(0.4f, card.OnLPStatIncrease);
        for (int i = 0; i < sparks; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sparks);
            var spark = Kit.Picture("kit/sparkle", i % 2 == 0 ? Theme.Gold : Theme.Text).Sized(size * 0.2f);
            var end = new Vector2(cos, sin) * size * (i % 2 == 0 ? 0.7f : 0.5f);
            clip.Move(spark, (0, Vector2.Zero), (0.7f, end, Ease.Out)).Scale(spark, (0, 1.4f), (0.8f, 0));
            burst.Holding(spark);
        }

        var banner =
            Kit.Strip(Theme.Gold, Words(size * 0.13f, "Manage_LevelUp").Coloured(Theme.Night)).At(Anchor.Centre);
        clip.Scale(banner, (0, 0.4f), (0.25f, 1, Ease.Overshoot))
            .MoveY(banner, (0, bannerY - (size * 0.25f)), (1, bannerY, Ease.Out));
        card.LevelUpAnimation = burst.Add(new ClipPlayer().Add(clip));
        return burst.Holding(banner).Named("LevelUp");
    }

    /// <summary>Puts a populator that its parts have already been wired to on the node round them.</summary>
    public static Node Carrying(this Node node, Component populator)
    {
        node.Add(populator);
        return node;
    }

    // Lettering grows more slowly than the card, so that a large card is mostly picture.
    private static float TextScale(float width) => MathF.Pow(width / c_smallCard, 0.7f);

    private static Node Words(float size, string? key = null) =>
        Kit.Label(key).FontSize(Math.Max((int)size, TextSize.Tiny));

    private static Node Level(out SmartText number, float size) =>
        Kit.Row(6, Words(size * 0.85f, "Card_Level").Coloured(Theme.Quiet), Words(size).As(out number)).Centred();

    private static Node Tag(Node content, float scale) =>
        Kit.Strip(Theme.Night.WithAlpha(0.88f), content).Padding(12 * scale, 1);

    private static Node Position(UiAthleteCardPopulator card, float scale) =>
        Tag(Words(28 * scale).As(out card.PositionText), scale).At(Anchor.TopLeft, 12 * scale, -12 * scale);

    private static Node Honours(UiAthleteCardPopulator card, float size)
    {
        var (dream, legend) = (Kit.Picture("cards/dream"), Kit.Picture("cards/legend"));
        card.DreamIndicator.Add(dream);
        card.LegendIndicator.Add(legend);
        return Kit.Column(2, dream.Sized(size).Hidden(), legend.Sized(size).Hidden());
    }

    private static Node Backing(UiAthleteCardPopulator card, Vector2 size, float plateHeight, Framing framing)
    {
        card.Backgrounds.AddRange(Enumerable.Range(1, (int)AthleteRarity.END).Select(stars =>
            Kit.Picture("kit/round", Theme.Rarity(stars)).Holding(Kit.Wash($"cards/rarity_{stars}").Fill(c_frame))
                .Hidden()));
        card.Backgrounds[0].Show();

        var gilding = Kit.Picture("kit/round_frame", Theme.Gold.Lighten(0.4f)).Hidden();
        card.LegendIndicator.Add(gilding);
        var portrait =
            AthleteKit.Portrait(size.X - (2 * c_frame), size.Y - plateHeight, framing)
            .As(out card.CardImage);
        var boost = Kit.Picture("kit/round_frame", StatColours.StatBoostedColor);
        card.BoostFX = boost.Add(Throb("Boosted", boost));
        return Kit.Stack(card.Backgrounds).Sized(size.X, size.Y)
            .Holding(portrait.At(Anchor.Top, 0, -c_frame), gilding, boost);
    }

    // Makes a highlight throb while a flag is set.
    private static Animator Throb(string flag, Node highlight)
    {
        var animator = new Animator();
        highlight.Faded(0);
        animator.State(new Clip("Off").Fade(highlight, (0, 0))).When(state => state.GetFlag(flag), "On");
        animator.State(
            new Clip("On").Fade(highlight, (0, 0.3f), (0.6f, 1, Ease.InOut), (1.2f, 0.3f, Ease.InOut)).Loop())
            .When(state => !state.GetFlag(flag), "Off");
        return animator;
    }

    private static Node SkillSlot(UiAthleteSkillPopulator.SkillConfig slot, bool described)
    {
        float medal = described ? 104 : 60;
        var name = Kit.Stack(
                Kit.Stack().Plated(Colour.FromRgb(0xA9E4FF)).As(out slot.PassiveFrame),
                Kit.Stack().Plated(Colour.FromRgb(0xFFD08A)).As(out slot.ActiveFrame),
                Words(described ? 34 : 28).Coloured(Theme.Night).Fill(Edges.Symmetric(14, 0)).As(out slot.Name))
            .Height(44);
        var words = described
            ? Kit.Column(6, name, Kit.Body().FontSize(TextSize.Small).As(out slot.Description))
            : name;
        var locked =
            described ? Kit.Body("Card_SkillLocked_Long").FontSize(TextSize.Small) : Words(26, "Card_SkillLocked");
        var node = Kit.Column(
            0,
            Kit.Row(described ? Space.Medium : Space.Tiny, SkillIcon(medal).As(out slot.Icon), words.Flex())
                .As(out slot.DefaultParent),
            Kit.Row(described ? Space.Medium : Space.Tiny, SkillIcon(medal), locked.Coloured(Theme.Quiet).Flex())
                .Hidden().As(out slot.LockedParent));
        slot.OtherSkillNodes.Add(node);
        return node;
    }
}
