/*
 * Lays out the odds popup with two pages, one for chances and one for tiers, stacked in the same
 * place under a tab bar. Build makes the frame and gives the populator its templates and parents;
 * the rows themselves are instantiated from those templates when the populator starts. The heading
 * row and the chances rows both go through Columns, which keeps each rarity's number above its
 * chance.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the popup of a pack's odds and tiers.</summary>
[Scene("TalentSearchOddsPopup")]
internal static class OddsScene
{
    private const float c_firstColumn = 250;

    /// <summary>
    /// The second argument of Range is a count, not an end, so the numbers run from 1 up to and
    /// including END; an END of 5 would give 1, 2, 3, 4, 5.
    /// </summary>
    private static IEnumerable<int> Rarities => Enumerable.Range(1, (int)AthleteRarity.END);

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "TalentPopup_Odds_Title", width: 1020);
        var view = popup.Add<UiGachaOddsPopupPopulator>();
        view.HeaderRowPrefab = new Template("Header", BuildHeader);
        view.StarsRowPrefab = new Template("Rarities", BuildStars);
        view.ChancesRowPrefab = new Template("Chances", BuildChances);
        view.TierUIPrefab = new Template("Tier", BuildTier);

        // Page fills in the populator's parent and text fields, so the populator has to be added
        // to the popup before this point.
        var chances = Page(out view.RowsParent, out view.DetailsText);
        var tiers = Page(out view.TierUIParent, out view.TierDescription);
        popup.Body.Holding(
            Kit.Tabs(("TalentPopup_Odds_Chances", chances), ("TalentPopup_Odds_Tiers", tiers)).As(out view.Tabs),
            Kit.Stack(chances, tiers).As(out view.Pages));
    }

    /// <summary>
    /// The rows node is the column that already holds the explanatory text, so rows instantiated
    /// into it later share that column and scroll with the text.
    /// </summary>
    private static Node Page(out Node rows, out SmartText words) => Kit.Scroll(
        Kit.Column(Space.Small, Kit.Body().FontSize(TextSize.Small).Coloured(Theme.Quiet).As(out words)).As(out rows));

    private static void BuildHeader(Node root)
    {
        var row = root.Add<UiGachaOddsHeaderRowPopulator>();
        root.Height(80).Row(
            Space.Small,
            Kit.Heading().As(out row.HeaderText),
            Kit.Icon("vip", 64).As(out row.VipBadge),
            Kit.Divider().Flex());
    }

    private static void BuildStars(Node root)
    {
        var row = root.Add<UiGachaOddsStarsRowPopulator>();
        // The heading is hidden for a pack of one step. Columns wraps it in a stack of fixed size,
        // which still holds the first column's place.
        Columns(
            root.Height(56),
            Kit.Label("TalentPopup_Odds_TierHeading").FontSize(TextSize.Body).Coloured(Theme.Quiet).Centred()
                .As(out row.TiersText),
            Rarities.Select(stars =>
                Kit.Strip(Theme.Rarity(stars), Kit.Label().Saying($"{stars}"), Kit.Icon("star", 36)).Padding(0, 2)));
    }

    private static void BuildChances(Node root)
    {
        var row = root.Add<UiGachaOddsChancesRowPopulator>();
        // The labels are made before the layout because their nodes become its cells. Their order
        // matters: Init reads the chance at a label's position in this list, so the first label,
        // for rarity 1, shows the chance at index 0.
        row.ChancesText.AddRange(
            Rarities.Select(_ => Kit.Label().FontSize(TextSize.SmallButton).Centred().Require<SmartText>()));
        Columns(
            root.Height(104)
                .Holding(Kit.Picture("kit/round", Theme.Night.WithAlpha(0.6f)).Fill().As(out row.RowColourBG)),
            Kit.SmallButton(null, ButtonStyle.Secondary, row.PlayerListOnClick, "list").FontSize(TextSize.Tiny)
                .Named("Athletes").As(out row.ButtonText),
            row.ChancesText.Select(label => label.Node));
    }

    /// <summary>
    /// The first cell has a fixed width and the others share the rest evenly, so rows with the same
    /// number of cells line up without knowing of each other.
    /// </summary>
    private static void Columns(Node root, Node first, IEnumerable<Node> cells) =>
        root.Row(Space.Small, Kit.Stack(first).Sized(c_firstColumn, 56), Kit.Row(Space.Tiny, cells).Evenly().Flex())
            .Padding(Space.Medium, 0);

    private static void BuildTier(Node root)
    {
        var tier = root.Add<UiGachaTierInfoPopulator>();
        root.Panelled(Theme.Raised).Column(
            Space.Tiny,
            Kit.Stack(
                Kit.Picture("kit/round_frame", Theme.Gold),
                Kit.Chip("TalentPopup_Odds_NextTier", Theme.Gold).At(Anchor.Top, 0, -Space.Medium))
                .Fill().As(out tier.CurrentTierNode),
            Kit.Row(0, Kit.Heading().Flex().As(out tier.TierTitle), Kit.Heading().As(out tier.PriceText)),
            Kit.Row(
                Space.Huge,
                Count("helmet", out tier.NumAthletesText, out tier.AthletesLabel).As(out tier.AthletesNode),
                Count("playbook", out tier.NumPlaysText, out tier.PlaysLabel).As(out tier.PlaysNode),
                Kit.Spacer(),
                Kit.Label().As(out tier.StarsText)),
            Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).As(out tier.GuaranteeText))
            .Padding(Space.Large, Space.Small);
    }

    private static Node Count(string icon, out SmartText number, out SmartText kind) => Kit.Row(
        Space.Small,
        Kit.Icon(icon, 48),
        Kit.Label().As(out number),
        Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Quiet).As(out kind));
}
