/*
 * Builds the store popup: a row of tabs with a gift button, above four pages stacked in the same
 * place. UiStorePopupTabManager is created first, because the tabs need its handlers and the page
 * builders store their nodes in its fields. The store page starts visible and the other three
 * hidden. Campus gift state has its own component, which shares the gift button with the tab
 * manager.
 */
namespace Gridvale.InboxStore;

/// <summary>The store: its products, the current offer, the VIP's daily reward and the daily gifts.</summary>
[Scene("StorePopup")]
internal static class StoreScene
{
    /// <summary>The rows of the store tab, in the order shown.</summary>
    internal static readonly string[] StoreProducts =
        ["vip_pass", "starter_bundle", "booster_bundle", "gold_1", "gold_2", "gold_3", "gold_4", "gold_5", "gold_6"];

    public static void Build(Scene scene)
    {
        // The balances stay in view over the store, so it sits in the room between the top frame and the tabs.
        var popup = Kit.Popup(scene, "Store_Title", height: 1400);
        // The middle of the free room lies half the difference of the two bars away from the
        // screen's middle: heights of 160 and 100, for example, would give a shift of 30.
        popup.Window.At(Anchor.Centre, 0, (Theme.NavigationHeight - Theme.TopFrameHeight) / 2);
        var tabs = popup.Add<UiStorePopupTabManager>();
        tabs.UiBackAnimation = popup.Back;
        // Added to the popup's root, not to the gift page, which starts hidden.
        var gifts = popup.Root.Add(new UiCampusGiftButtonManager
        {
            DoLogCTA = true,
            Context = new TrackingCTA.CTAContext(
                TrackingCTA.CTAImpression.FreeGiftAccessFromStore,
                TrackingCTA.CTACategory.FeatureConsumption,
                TrackingCTA.CTASubcategory.FreeGift,
                TrackingCTA.CTAFlowPlacement.PreGame),
        });

        // The gift button stands beside the tabs instead of among them, yet it is given to the tab
        // manager as a tab too.
        popup.Body.Column(
            Space.Medium,
            Kit.Row(
                Space.Small,
                Kit.Tabs(
                    Kit.Tab("Store_Tab_Store", tabs.OnStoreTabPressed).Named("StoreTab").As(out tabs.StoreTab),
                    Kit.Tab("Store_Tab_Offer", tabs.OnOfferTabPressed).Named("OfferTab").As(out tabs.OfferTab),
                    Kit.Tab("Store_Tab_Vip", tabs.OnVIPTabPressed).Named("VipTab").As(out tabs.VipTab)
                        .Badged(out tabs.VIPTabNotification)).Flex(),
                GiftButton(gifts, tabs)),
            Kit.Stack(
                StorePage(tabs),
                OfferPage(tabs).Hidden(),
                VipPage.Build(tabs).Hidden(),
                GiftPage.Build(tabs).Hidden()).Flex());
    }

    /// <summary>
    /// The one node serves as the gift tab and as both the available and the disable-on-wait part
    /// of the gift component. The cast is needed because C# cannot add two bare method groups; a
    /// press first runs the tab handler and then logs the conversion. The waiting column with its
    /// timer starts hidden.
    /// </summary>
    private static Node GiftButton(UiCampusGiftButtonManager gifts, UiStorePopupTabManager tabs) => Kit.Stack(
            Kit.Picture("kit/round", Theme.Raised).As(out var normal),
            Kit.Picture("kit/round", Theme.Text).Hidden().As(out var selected),
            Kit.Icon("gift", 64).As(out gifts.AvailableGraphic),
            Kit.Column(
                    0,
                    Kit.Icon("gift", 44, Theme.Quiet),
                    Kit.Label().FontSize(TextSize.Tiny).Centred().Shadowed().As(out gifts.TimerText))
                .Centred().Hidden().As(out gifts.Wait),
            Kit.Badge().At(Anchor.TopRight, 6, 6).As(out gifts.Notification))
        .Named("GiftButton").Sized(112, 84).OnClick((Action)tabs.OnGiftButtonPressed + gifts.GiftButtonLogConversion)
        .With<UITab>(tab => (tab.NormalState, tab.SelectedState) = (normal, selected)).As(out tabs.GiftTab)
        .As(out gifts.DisableOnWait)
        .As(out gifts.Available);

    private static Node StorePage(UiStorePopupTabManager tabs)
    {
        var rows = Kit.Column(Space.Small);
        // Each row's populator is also added to tabs.Rows, so that list keeps the order of
        // StoreProducts.
        foreach (var identifier in StoreProducts)
        {
            rows.Holding(ProductRow.Build(identifier).With<UiStoreProductPopulator>(tabs.Rows.Add));
        }

        // Whether purchases are open is read once, while the page is built, so the caption does
        // not follow a later change. The sale banner starts hidden, and its timer text has no
        // content yet.
        return Kit.Column(
            Space.Small,
            Kit.Strip(Theme.Bad, Kit.Label().FontSize(TextSize.Small).Centred().As(out tabs.SaleTimer))
                .Hidden().As(out tabs.SaleBanner),
            Kit.Caption(StorePurchase.IsOpen ? "Store_NothingCharged" : "Store_Confirm_Closed").Centred().Wrapping(),
            Kit.Scroll(rows).Flex()).As(out tabs.Store);
    }

    /// <summary>
    /// The offer is not known at this point: the row gets no identifier, and the tab manager
    /// receives the row, the picture and the timer to fill in.
    /// </summary>
    private static Node OfferPage(UiStorePopupTabManager tabs) => Kit.Column(
            Space.Medium,
            Kit.Stack(
                Kit.Rays(Theme.Gold.WithAlpha(0.3f), 620),
                Kit.Glow(Theme.Gold.WithAlpha(0.35f), 420),
                Kit.Picture().Sized(320).At(Anchor.Centre).PoppingIn().As(out tabs.OfferPicture)).Height(400),
            Kit.Heading("Store_Offer_Heading").Centred(),
            Kit.Label().Coloured(Theme.Gold).Centred().Wrapping().As(out tabs.OfferTimer),
            ProductRow.Build(null, offer: true).With<UiOfferProductPopulator>(row => tabs.OfferRow = row),
            Kit.Body("Store_Offer_Text").Coloured(Theme.Quiet).Centred(),
            Kit.Spacer())
        .As(out tabs.Offer);
}
