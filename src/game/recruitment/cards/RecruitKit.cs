/*
 * Builds the recruit cards and the small parts and texts that go with them. Folder stacks three
 * hidden cards, made by AthleteCard and PlayCard, under one populator. Each card method creates
 * its populator first, lets the node chain write the parts into its fields, and attaches it to the
 * finished node with Carrying. Sizes are given for a base width and multiplied by k, so a card
 * keeps its proportions at any width. The helpers at the end make the paper, tape and plates, and
 * the text helpers serve prices, timers and pack texts.
 */
namespace Gridvale.Recruitment;

/// <summary>The recruit cards, and the other parts that the recruitment screens share.</summary>
public static class RecruitKit
{
    /// <summary>A card's height for each unit of its width.</summary>
    public const float CardAspect = 1.34f;

    /// <summary>
    /// The width at which k is 1 and the sizes in the card methods hold as written; a card 160 wide
    /// halves them.
    /// </summary>
    private const float c_baseWidth = 320;

    private static readonly Colour s_note = Colour.FromRgb(0xFFE066);
    private static readonly Colour s_duplicateNote = Colour.FromRgb(0xA9E4FF);

    /// <summary>A <see cref="UiRecruitFolderPopulator"/> whose cards open their details when clicked.</summary>
    public static Node Folder(float width)
    {
        var folder = new UiRecruitFolderPopulator();
        // All three cards fill the same place and start hidden, so nothing is seen until one of
        // them is shown.
        return Kit.Stack(
            Athlete(legend: false).As(out folder.AthleteCard),
            Athlete(legend: true).As(out folder.LegendAthleteCard),
            Play())
            .Named("Folder").Sized(width, width * CardAspect).Carrying(folder);

        // As has set card by the time OnClick's argument is read, so the click is bound to this
        // very card; OnClick cannot move ahead of As.
        Node Athlete(bool legend) => AthleteCard(width, legend, live: false)
            .As(out UiRecruitingAthletePopulator card).OnClick(card.ShowDetailsPopup).Hidden();

        // The chain runs left to right: As fills folder.PlayCard before ShowDetailsPopup is taken
        // from it. Swapping the two would read the field while it is unset.
        Node Play() => PlayCard(width).As(out folder.PlayCard).OnClick(folder.PlayCard.ShowDetailsPopup).Hidden();
    }

    /// <summary>A <see cref="UiRecruitingAthletePopulator"/>.</summary>
    /// <param name="live">Its portrait films a moving model, and its stars are the screen's to fill.</param>
    public static Node AthleteCard(float width, bool legend, bool live)
    {
        var card = new UiRecruitingAthletePopulator();
        float k = width / c_baseWidth;
        float edge = 6 * k;
        float plate = 62 * k;
        // What remains for the portrait inside the edges and above the plate. At a width of 320
        // the edge is 6 and the plate 62, which gives 308 by 320 * 1.34 - 62 - 6 = 360.8.
        var size = new Vector2(width - (2 * edge), (width * CardAspect) - plate - edge);
        var portrait = live
            ? AthleteKit.AnimatedPortrait(size.X, size.Y)
            : AthleteKit.Portrait(size.X, size.Y, new(1.52f, 0.86f));

        // RarityBackgrounds is lazy and makes new nodes whenever it is enumerated. Storing them in
        // the list first means that the nodes stacked below are the ones the populator holds. They
        // run from rarity 1 upwards, in order.
        card.Backgrounds.AddRange(RarityBackgrounds(edge));
        // Normal and duplicate parts go into separate lists, so the populator can treat each as a
        // group; both groups are then held by the card. A part that belongs to one state must join
        // its list here, or it will not be added to the card.
        card.NormalNodes.Add(Note(s_note, k).As(out card.PostItText));
        card.DuplicateNodes.Add(Note(s_duplicateNote, k).As(out card.DuplicatePostItText));
        card.DuplicateNodes.Add(Corner(k, Words(28 * k).As(out card.TrainingPointsText)));

        // The backgrounds come first and the other parts are added after them, with the gilding
        // added for legends alone. The two name tapes lean opposite ways and are placed from the
        // bottom by the plate's height, so they move up if it grows.
        return Kit.Stack(card.Backgrounds).Named(legend ? "LegendCard" : "AthleteCard").Sized(width, width * CardAspect)
            .Holding(
                portrait.At(Anchor.Top, 0, -edge).As(out card.AthleteImage),
                Plate(plate, edge).Holding((live ? CardKit.Stars(46 * k) : RarityStars(46 * k)).As(out card.Stars)),
                Tape(26 * k, width * 0.8f, 2).At(Anchor.BottomLeft, 12 * k, plate + (54 * k))
                    .As(out card.FirstNameText),
                Tape(36 * k, width * 0.92f, -1.5f).At(Anchor.BottomLeft, 16 * k, plate + (6 * k))
                    .As(out card.LastNameText))
            .Holding(legend ? Gilding(k, plate) : []).Holding(card.NormalNodes).Holding(card.DuplicateNodes)
            .Carrying(card);
    }

    /// <summary>A <see cref="UiRecruitingPlayPopulator"/>.</summary>
    public static Node PlayCard(float width)
    {
        // Uses the same edge and plate sizes as AthleteCard, so both kinds match when stacked in a
        // folder.
        var card = new UiRecruitingPlayPopulator();
        float k = width / c_baseWidth;
        float edge = 6 * k;
        float plate = 62 * k;

        // Some nodes are captured twice, as different types for different fields: PlayName2 is the
        // text and PlayName2Tape the tape around it. The tapes share a column whose group is
        // captured as well, anchored just above the plate.
        return Kit.Picture("kit/round").Named("PlayCard").Sized(width, width * CardAspect).As(out card.Frame).Holding(
            Kit.Wash("recruit/chalkboard").Fill(edge),
            FormationKit.Card(width * 0.94f, width * 0.64f).At(Anchor.Top, 0, -66 * k)
                .As(out card.PlayImage).As(out card.FormationPopulator),
            Plate(plate, edge).Holding(
                Words(42 * k).As(out card.AverageYards), Words(24 * k, "Recruit_AverageYards").Coloured(Theme.Quiet)),
            Kit.Column(
                -4 * k,
                Tape(32 * k, width * 0.92f, 1.5f).As(out card.PlayName1),
                Tape(32 * k, width * 0.92f, -1.5f).As(out card.PlayName2).As(out card.PlayName2Tape))
                .Align(Anchor.BottomLeft).At(Anchor.BottomLeft, 14 * k, plate + (8 * k)).As(out card.TapeGroup),
            Note(Theme.Text, k).FontSize((int)(52 * k)).As(out card.PostItText),
            Corner(k, Words(26 * k, "Recruit_Owned")).As(out card.DuplicateNode))
            .Carrying(card);
    }

    /// <summary>Stars that show a bare rarity: gold, whatever their fill.</summary>
    public static Node RarityStars(float size) => CardKit.Stars(size).With<UiAthleteStarPopulator>(stars =>
        stars.EmptyBorder = stars.InProgressBorder = Sprites.Get("cards/star_full"));

    /// <summary>A framed backing for each rarity, all hidden.</summary>
    public static IEnumerable<Node> RarityBackgrounds(float edge) => Enumerable.Range(1, (int)AthleteRarity.END).Select(
        stars => Kit.Picture("kit/round", Theme.Rarity(stars).Lighten(0.15f))
            .Holding(Kit.Wash($"cards/rarity_{stars}").Fill(edge)).Hidden());

    /// <summary>What stands in for a buy button that cannot be used.</summary>
    public static Node Unavailable() => Kit.Stack(Kit.Label().FontSize(TextSize.Button).Coloured(Theme.Quiet).Centred())
        .Plated(Theme.Night.WithAlpha(0.8f), Theme.Line).Named("CantAfford").Hidden();

    /// <summary>An amount after its currency's icon.</summary>
    public static string PriceText(CurrencyType currency, int amount) =>
        IconOf(currency) is { } icon ? ZTUtilities.IconAndIntString(icon, amount) : Texts.Format("{0:N0}", amount);

    /// <summary>The label of a button that spends a token: the new-talent token goes first.</summary>
    public static string RedeemText() => Texts.Format(
        AppManager.User.Wallet.NewTalentTokens > 0 ? "<img=talent2/>  {0}" : "<img=token4/>  {0}",
        Texts.Get("Recruit_Redeem"));

    /// <summary>A timer's text, such as "Common_Timer_FreeIn", with its time left.</summary>
    public static string Countdown(string key, int seconds) =>
        Texts.Get(key, ZTUtilities.GetFormattedTimeRemaining(seconds));

    /// <summary>A text from the pack table, which may be a key, in capitals.</summary>
    public static string PackText(string? text, string? fallback = null) =>
        ZTUtilities.TranslateStringIfRequired(string.IsNullOrEmpty(text) ? fallback ?? "" : text);

    /// <summary>A sentence from the pack table, which may be a key, as it was written.</summary>
    public static string PackSentence(string? text, string fallback = "")
    {
        // Null and empty both give way to the fallback. The text is looked up if the database
        // knows it as a key and is otherwise returned unchanged, so plain sentences can stand in
        // the table beside keys.
        string chosen = string.IsNullOrEmpty(text) ? fallback : text;
        return Texts.Database.HasKey(chosen) ? Texts.Get(chosen) : chosen;
    }

    /// <summary>
    /// Null means that the currency has no icon, and PriceText then writes the bare number, such as
    /// 1,500 in English.
    /// </summary>
    private static string? IconOf(CurrencyType currency) => currency switch
    {
        CurrencyType.Premium => "gold",
        CurrencyType.Soft => "silver",
        CurrencyType.TrainingPoints => "training",
        CurrencyType.RecruitPoints => "legend",
        CurrencyType.PremiumScoutTokens => "token3",
        CurrencyType.NewTalentTokens => "talent2",
        _ => null,
    };

    /// <summary>
    /// The size is cut to a whole number and held at TextSize.Tiny or above, so text on a narrow
    /// card stops shrinking before the card does. Without a key the label starts empty, for a
    /// populator to write.
    /// </summary>
    private static Node Words(float size, string? key = null) =>
        Kit.Label(key).FontSize(Math.Max((int)size, TextSize.Tiny));

    /// <summary>
    /// Docked to the card's bottom inside its edges. The gap between its parts is a fifth of its
    /// height, so 62 gives 12.4.
    /// </summary>
    private static Node Plate(float height, float edge) => Kit.Picture("kit/round_small", Theme.Night)
        .DockBottom(height, new Edges(edge, edge, 0, edge)).Row(height / 5).Centred();

    /// <summary>
    /// The negative x lets the paper stick out past the card's left side. The dark ink is a
    /// default: PlayCard sets a larger font on the returned node.
    /// </summary>
    private static Node Note(Colour paper, float k) => Kit.Wash("recruit/note", paper).Named("Note")
        .Sized(88 * k, 76 * k).At(Anchor.TopLeft, -4 * k, 2 * k).Tilted(6)
        .Holding(Words(36 * k).Coloured(Theme.Night).Centred().Fill(Edges.Symmetric(6 * k, 0)));

    /// <summary>
    /// Moved outwards from the top right corner by 14 * k, so it overlaps the card's edge.
    /// </summary>
    private static Node Corner(float k, Node words) =>
        Kit.Strip(Theme.Night.WithAlpha(0.9f), Kit.Icon("duplicate", 34 * k), words).Padding(12 * k, 4)
            .At(Anchor.TopRight, -14 * k, -14 * k);

    private static Node Tape(float textSize, float longest, float tilt)
    {
        var words = Words(textSize).Coloured(Theme.Night);
        // Bare tape at both ends of the words, taken off the longest width so that the whole strip
        // stays within it. Size 26 and longest 256 give ends of 11.7 and words of at most 232.6,
        // while Hug lets a short name have a short strip.
        float end = textSize * 0.45f;
        words.Add(new MaxSizeLayoutElement { MaxWidth = longest - (2 * end) });
        return Kit.Picture("recruit/tape").Named("Tape").Row(0, words).Padding(end, textSize * 0.06f).Hug()
            .Tilted(tilt);
    }

    /// <summary>
    /// The frame and the legend's emblem, which stands above the plate and reaches past the card's
    /// right side. They are returned as an array so that the caller can hold an empty one instead.
    /// </summary>
    private static Node[] Gilding(float k, float plate) =>
    [
        Kit.Picture("kit/round_frame", Theme.Gold.Lighten(0.4f)),
        Kit.Picture("cards/legend").Sized(64 * k).At(Anchor.BottomRight, -10 * k, plate + (64 * k)),
    ];

    /// <summary>
    /// Returns the node it was given, so that the tilt can sit inside a building chain.
    /// </summary>
    private static Node Tilted(this Node node, float degrees)
    {
        node.Angle = degrees;
        return node;
    }
}
