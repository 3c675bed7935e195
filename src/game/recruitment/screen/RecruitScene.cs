/*
 * Builds the recruit screen's node tree in code and wires it to UiRecruitmentManager, which fills
 * and drives it. Wiring goes through out arguments: as a node is made, As stores it in a field of
 * the manager, a tab or a slot, so a node left out here leaves that field null when the manager
 * reads it. Build puts three tab buttons above three stacked pages, and each page method builds
 * its own slots. Slots join the manager's lists as they are built, so build order is the order in
 * which the manager later fills them.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the recruit screen.</summary>
[Scene("RecruitScreen")]
internal static class RecruitScene
{
    /// <summary>
    /// Columns in the grids of both offer pages. DirectOffers makes twice this many slots, so
    /// changing it also changes how many direct offers can be shown.
    /// </summary>
    private const int c_columns = 3;
    private const float c_cardWidth = 320;
    private const float c_priceHeight = 84;
    /// <summary>
    /// The card's height, the gap and the price strip that Slot stacks beneath it. It has to follow
    /// any change to Slot, because the grid gives each row this fixed height.
    /// </summary>
    private const float c_slotHeight = (c_cardWidth * RecruitKit.CardAspect) + Space.Small + c_priceHeight;
    private const float c_tabHeight = 116;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene);
        var view = screen.Add<UiRecruitmentManager>();
        screen.Add<HubSwipes>();
        // PopulateGachaPacks makes its cards from this template, so no pack cards are built here.
        view.GachaPackPrefab = PackCardTemplate.Template;

        // The pages share one space in the stack. Two start hidden, and from then on
        // UiRecruitmentManager.Open shows one and hides the others through each tab's IsOpen.
        screen.Body.Column(
            Space.Medium,
            Kit.Tabs(
                Tab("Recruit_TalentSearch", view.ShowTalentSearch, view.TalentSearchTab),
                Tab("Recruit_DirectOffers", view.ShowDirectOffers, view.DirectOfferTab),
                Tab("Recruit_RecruitPoints", view.ShowRecruitPoints, view.RecruitPointTab)),
            Kit.Stack(
                TalentSearch(view).As(out view.TalentSearchTab.ContentParent),
                DirectOffers(view).Hidden().As(out view.DirectOfferTab.ContentParent),
                RecruitPoints(view).Hidden().As(out view.RecruitPointTab.ContentParent))
                .Flex());
        RecruitTutorial.Add(scene, view);
    }

    /// <summary>
    /// Fills only the button half of the tab. Build assigns ContentParent, and IsOpen needs both.
    /// </summary>
    private static Node Tab(string key, Action show, UIRecruitTab tab) =>
        Kit.HubTab(key, show).Height(c_tabHeight).As(out tab.TabButton);

    private static Node TalentSearch(UiRecruitmentManager view) => Kit.Scroll(
        Kit.Column(
            Space.Medium,
            Advice(Kit.Body().As(out view.SpeechText)),
            Kit.Column(Space.Medium).Named("Packs").As(out view.GachaPacksParent)))
        .Named("TalentSearch").As(out view.TalentSearchScrollRect).FadingIn();

    /// <summary>
    /// Makes 2 * 3 = 6 slots with indices 0 to 5. The sequence is lazy and Offer adds to
    /// DirectOfferSlots whenever it runs, so enumerating it twice would register slots twice.
    /// </summary>
    private static Node DirectOffers(UiRecruitmentManager view) => Kit.Column(
        Space.Medium,
        Advice(
            Kit.Body("Recruit_OffersAdvice"),
            Kit.Label().Coloured(Theme.Gold).As(out view.DirectOfferTimerText))
            .Badged(out view.NewOffersNotification),
        Slots(Enumerable.Range(0, 2 * c_columns).Select(index => Offer(view, index))),
        Kit.Status("Recruit_NoOffers", view.RetryDirectOffers, "recruit").Fill().As(out view.OffersStatus))
        .Named("DirectOffers").FadingIn();

    /// <summary>
    /// Star counts start at 1 and run up to the number behind AthleteRarity.END, one slot for each,
    /// and the local scout takes the last place in the grid.
    /// </summary>
    private static Node RecruitPoints(UiRecruitmentManager view) => Kit.Column(
        Space.Medium,
        Advice(Kit.Body("Recruit_PointsAdvice"), Kit.Heading().As(out view.RecruitPointsText)),
        Slots([.. Enumerable.Range(1, (int)AthleteRarity.END).Select(stars => Signing(view, stars)), LocalScout(view)]))
        .Named("RecruitPoints").FadingIn();

    private static Node Advice(Node words, params IEnumerable<Node> trailing) => Kit.Row(
        Space.Medium, Kit.Picture("recruit/binoculars").Sized(96), words.FontSize(TextSize.Small).Flex())
        .Holding(trailing).Panelled().Padding(Space.Medium, 0).Height(124);

    private static Node Slots(IEnumerable<Node> slots) =>
        Kit.Grid(c_columns, c_slotHeight + Space.Medium, Space.Medium, slots).Padding(new Edges(Top: Space.Tiny));

    /// <summary>
    /// The price nodes lie on top of one another in one strip, so the slot's component must show no
    /// more than one at a time.
    /// </summary>
    private static Node Slot(Node card, params IEnumerable<Node> prices) =>
        Kit.Column(Space.Small, card, Kit.Stack(prices).Sized(c_cardWidth - Space.Small, c_priceHeight));

    /// <summary>
    /// Starts hidden and without a label. The slot's component writes the price and decides whether
    /// the button shows.
    /// </summary>
    private static Node Buy(string name, ButtonStyle style, Action buy) =>
        Kit.Button(null, style, buy).Height(c_priceHeight).Named(name).Hidden();

    private static Node Offer(UiRecruitmentManager view, int index)
    {
        var offer = new UiDirectOfferPopulator();
        // The click below passes index to PurchaseDirectOffer, which looks the slot up in this
        // list, so the slot's place in the list must equal index.
        view.DirectOfferSlots.Add(offer);
        return Slot(
            RecruitKit.Folder(c_cardWidth).As(out offer.FolderPopulator),
            Buy("Buy", ButtonStyle.Positive, () => view.PurchaseDirectOffer(index))
                .As(out offer.PurchaseButton).As(out offer.PriceText),
            RecruitKit.Unavailable().As(out offer.CantAffordButton).As(out offer.DisabledPriceText))
            .Named($"Offer{index}").Carrying(offer);
    }

    private static Node Signing(UiRecruitmentManager view, int stars)
    {
        // Rarity numbers start at zero and stars at one: for three stars, OfferRarity is
        // (AthleteRarity)2 and the pack is "rp_3star". Populate searches the database for exactly
        // that name.
        var slot = new UiRecruitLegendPopulator
        {
            OfferRarity = (AthleteRarity)(stars - 1),
            GachaPackName = $"rp_{stars}star",
        };
        view.RecruitPointOfferSlots.Add(slot);
        // Populate picks one of these by the rarity's number, so there must be more backgrounds
        // than the highest rarity number in use.
        slot.RarityBackgrounds.AddRange(RecruitKit.RarityBackgrounds(6));
        var card = Kit.Stack(slot.RarityBackgrounds).Holding(
            Kit.Picture("recruit/unknown_athlete").Sized(300, 330).At(Anchor.Bottom, 0, 66),
            Kit.Picture("kit/round_small", Theme.Night).DockBottom(62, 6)
                .Row(0, RecruitKit.RarityStars(46).As(out slot.Stars)).Centred(),
            Kit.Icon("list", 44).At(Anchor.TopRight, -20, -20));

        return Slot(
            AsCard(card).Named("Athletes").OnClick(slot.AthleteOnClick),
            Buy("Buy", ButtonStyle.Positive, slot.BuyOnClick).As(out slot.PurchaseButton).As(out slot.PriceText),
            RecruitKit.Unavailable().As(out slot.CantAffordButton).As(out slot.DisabledPriceText))
            .Named(slot.GachaPackName).Carrying(slot);
    }

    private static Node LocalScout(UiRecruitmentManager view)
    {
        var scout = view.LocalScout = new UiRecruitScoutPopulator();
        var card = Kit.Panel(
            Kit.Picture("recruit/binoculars").Sized(150),
            Kit.Label("Recruit_ScoutTitle").Centred(),
            Kit.Body("Recruit_ScoutPitch").FontSize(TextSize.Tiny).Coloured(Theme.Quiet).Centred(),
            Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).Centred().As(out scout.Timer)
                .As(out scout.TimerText));

        // Both buttons call the same method, since the scout has no purchase of his own.
        // SendLocalScout passes the press to the local search pack's card, which settles the
        // price.
        return Slot(
            AsCard(card).Centred(),
            Buy("Free", ButtonStyle.Positive, view.SendLocalScout).As(out scout.FreeButton)
                .As(out scout.FreeButtonText),
            Buy("Paid", ButtonStyle.Secondary, view.SendLocalScout).As(out scout.PaidButton).As(out scout.PriceText))
            .Named("LocalScout").Carrying(scout);
    }

    private static Node AsCard(Node node) => node.Sized(c_cardWidth, c_cardWidth * RecruitKit.CardAspect);
}
