/*
 * Builds the heads-up display as two halves on canvases of their own, a top frame and a navigation
 * bar, each slid in and out by its own animator. Build first adds the components that will run the
 * display, then passes them to the layout methods, which store the nodes they make in those
 * components' fields. That makes the order matter: a label must exist before an animation is bound
 * to it. Afterwards the ShowFlag of each animator decides whether its half is on screen.
 */
using ForgroundTab = Gridvale.App.UiHUDManager.ForgroundTab;

namespace Gridvale.App;

/// <summary>The layout of the heads-up display.</summary>
internal static class HudTemplate
{
    /// <summary>
    /// Also fixes the height of the currency row, which takes whatever this leaves of
    /// Theme.TopFrameHeight.
    /// </summary>
    private const float c_teamBandHeight = 132;
    /// <summary>
    /// The plate, the slash beside it and the details on it are all measured from this width.
    /// </summary>
    private const float c_teamPlateWidth = 700;

    private static readonly Colour s_band = Theme.Night.Lighten(0.015f);

    public static void Build(Node root)
    {
        // These three come first because the layout methods below write into their fields.
        var hud = root.Add<UiHUDManager>();
        hud.TopFramePopulator = root.Add<UiTopFramePopulator>();
        hud.NavigationTabs = root.Add<HudTabForground>();

        var top = Kit.Canvas(root.AddChild("TopFrame"), Layers.Hud, RaycastLayer.HUDFrame);
        hud.TopFramePopulator.TopHUDParent = top.Require<Canvas>();
        // A positive distance moves this half up and out; the navigation bar passes a negative one
        // to go down.
        hud.TopHUDAnimator = Sliding(top, TopFrame(hud.TopFramePopulator), Theme.TopFrameHeight);

        var bottom = Kit.Canvas(root.AddChild("Navigation"), Layers.Hud, RaycastLayer.HUDFrame);
        hud.BottomHUDAnimator = Sliding(bottom, NavigationBar(hud.NavigationTabs), -Theme.NavigationHeight);
    }

    /// <summary>
    /// Returns the animator that slides one half between its place and a point away from it, driven
    /// by UiHUDManager.ShowFlag.
    /// </summary>
    private static Animator Sliding(Node canvas, Node half, float away)
    {
        // Far enough to take its shadow and badges along.
        away *= 1.3f;
        half.Add<IPhoneXSafeZone>();
        // Ignoring the time scale keeps the half moving while the game is paused or slowed.
        var animator = canvas.Holding(half).Add(new Animator { IgnoresTimeScale = true });
        // Hidden is only the starting state. After that the animator goes between Show and Hide,
        // as Hide ends at the same offset and waits there for the flag.
        animator.State(new Clip("Hidden").MoveY(half, (0, away))).When(IsShown, "Show");
        animator.State(new Clip("Show").MoveY(half, (0, away), (Theme.Ease, 0, Ease.Out)))
            .When(a => !IsShown(a), "Hide");
        animator.State(new Clip("Hide").MoveY(half, (0, 0), (Theme.Ease, away, Ease.In))).When(IsShown, "Show");
        // Puts the half out of sight at once, without waiting for the animator to apply its first
        // state.
        half.Offset = new Vector2(0, away);
        return animator;

        static bool IsShown(Animator animator) => animator.GetFlag(UiHUDManager.ShowFlag);
    }

    private static Node TopFrame(UiTopFramePopulator view)
    {
        // Building the children fills the view's label fields, which the calls to Flash below then
        // read, so this has to come first.
        var frame = Kit.Stack(
            Kit.Block(s_band),
            Kit.Stack(TeamPlate(view), Rating(view), StoreButton(view)).DockTop(c_teamBandHeight),
            Currencies(view).DockBottom(Theme.TopFrameHeight - c_teamBandHeight),
            Kit.Divider().DockBottom(2));
        view.TopFrameHUDAnimator = frame.Add(new Animator { IgnoresTimeScale = true });
        Flash(view, "GetCurrency", view.PremiumCurrencyText, Theme.Gold);
        Flash(view, "GetSoftCurrency", view.SoftCurrencyText, Theme.Gold);
        Flash(view, "GetTrainingPoints", view.TrainingCurrencyText, Theme.Gold);
        Flash(view, "GetRecruitPoints", view.RecruitPointText, Theme.Gold);
        // Both act on the rating label and differ only in trigger and colour.
        Flash(view, "StatsUp", view.TeamStats, Theme.Good);
        Flash(view, "StatsDown", view.TeamStats, Theme.Bad);
        return frame.Named("Frame").DockTop(Theme.TopFrameHeight).Blocking();
    }

    // Each on a layer of its own, since one reward often raises several balances.
    private static void Flash(UiTopFramePopulator view, string trigger, SmartText label, Colour colour)
    {
        var layer = view.TopFrameHUDAnimator.AddLayer(trigger);
        layer.State(new Clip("Rest"));
        // Leaving from any state lets a second reward start the flash again while the first is
        // still playing.
        layer.AnyState.On(trigger, trigger);
        // The label swells to 1.18 by 0.12 and is back to size by 0.45, while the colour holds
        // until 0.7 and fades by 1.1. The tint has to end on Theme.Text itself, because the Rest
        // clip is empty and would not restore it.
        layer.State(new Clip(trigger)
                .Scale(label.Node, (0, 1), (0.12f, 1.18f, Ease.Out), (0.45f, 1, Ease.InOut))
                .Tint(label, (0, colour), (0.7f, colour), (1.1f, Theme.Text), (1.2f, Theme.Text)))
            .Then("Rest");
    }

    private static Node TeamPlate(UiTopFramePopulator view)
    {
        // Starts 30 beyond the left edge and is 30 wider to make up for it, so the right end still
        // falls at 700.
        var plate = Kit.Stack().Plated(Theme.Blue, sheen: true).DockLeft(c_teamPlateWidth + 30, new Edges(Left: -30));
        plate.Require<Plate>().InTeamColour();
        // Leaves a gap of 12 after the plate and takes the team's second colour, where the plate
        // takes the default channel.
        var slash = Kit.Stack().Plated(Theme.Gold).DockLeft(14, new Edges(Left: c_teamPlateWidth + 12));
        slash.Require<Plate>().InTeamColour(TeamColorTint.ColorChannel.SecondaryColor);

        view.Helmet = TeamKit.Helmet(116);
        // The glow behind the helmet is handed to ControlLook as the face of the button.
        var helmet = Kit.Stack(Kit.Glow(Colour.White.WithAlpha(0.45f), 190).As(out var glow), view.Helmet.Node)
            .Named("TeamHelmet").DockLeft(150).OnClick(view.OnHelmetPressed).As(out view.HelmetButton)
            .With<ControlLook>(look => look.Face = glow);

        // The alliance icon and text start hidden, so a team without an alliance shows neither
        // until the view reveals them.
        var details = Kit.Column(
            gap: 4,
            Kit.Row(
                Space.Tiny,
                Inked(Kit.Heading()).Verbatim().Flex(2).As(out view.Name),
                Inked(Kit.Icon("alliance", 32)).Hidden().As(out view.AllianceIcon),
                Inked(Kit.Label()).Verbatim().FontSize(TextSize.Tiny).Hidden().As(out view.AllianceText)).Height(60),
            Kit.Row(
                Space.Tiny,
                Kit.Icon("prestige", 44),
                Inked(Kit.Label()).FontSize(TextSize.Body).As(out view.UserLevelText),
                Kit.Gap(4),
                PrestigeBar(view),
                Kit.Gap(4),
                ShareCode(view)).Height(46));
        // The details start at 156, just past the 150 of the helmet, and are 516 wide. They end at
        // 672, which leaves 28 before the end of the plate.
        return Kit.Stack(
            plate, slash, helmet, details.Centred().DockLeft(c_teamPlateWidth - 184, new Edges(Left: 156)));
    }

    // Pressed firmly, the bar tells the points it stands for; let go, it is a bar again. A tap goes by it.
    private static Node PrestigeBar(UiTopFramePopulator view) => Kit.Bar(height: 24).Flex()
        .As(out view.PrestigeProgressBarFill).Named("PrestigeBar")
        .Holding(Kit.Label().FontSize(TextSize.Tiny).Verbatim().Centred().Shadowed()
            .Fill(new Edges(Top: -12, Bottom: -12)).Hidden().As(out view.PrestigePointsText))
        .With<ForceTouchable>(hold => view.PrestigeHold = hold)
        .With<ForceTouchTrigger>(trigger =>
        {
            trigger.OnMouseDown += view.ShowPrestigePoints;
            trigger.OnMouseUp += view.HidePrestigePoints;
        });

    // The team's code, held firmly, says what it is over the bar, where the prestige points show.
    private static Node ShareCode(UiTopFramePopulator view) =>
        Inked(Kit.Caption()).FontSize(TextSize.Tiny).Faded(0.75f).As(out view.MelvonIDText).Named("ShareCode")
            .With<ForceTouchable>(hold => view.ShareCodeHold = hold)
            .With<ForceTouchTrigger>(trigger =>
            {
                trigger.OnMouseDown += view.ShowShareCode;
                // Letting go of the code calls the same handler as letting go of the bar, since
                // both show their text in the same place.
                trigger.OnMouseUp += view.HidePrestigePoints;
            });

    /// <summary>
    /// The right margin of 144 clears the store button, which is 112 wide and stands 20 from the
    /// edge, with 12 to spare.
    /// </summary>
    private static Node Rating(UiTopFramePopulator view) => Kit.Column(
            gap: 0,
            Kit.Caption("Hud_TeamRating").FontSize(TextSize.Tiny).Centred().As(out var caption),
            Kit.Heading().Centred().As(out view.TeamStats))
        .Centred().Named("TeamRating").DockRight(200, new Edges(Right: 144))
        .OnClick(view.OnStatsButtonPressed).As(out view.StatsButton)
        .With<ControlLook>(look => look.Face = caption);

    // The button wears one look at a time; a sale or an offer hangs its countdown under it.
    private static Node StoreButton(UiTopFramePopulator view)
    {
        // Created before the stack, because the nodes and timer texts below are written straight
        // into its fields.
        var looks = new UiStoreButtonManager();
        // All the looks lie on top of one another, and only Normal starts visible. The sheen comes
        // last so that it covers whichever one is showing.
        var button = Kit.Stack(
                StoreLook(Theme.Good.Darken(0.08f), "store").As(out looks.Normal),
                StoreLook(Theme.Line, "store", Theme.Quiet).Hidden().As(out looks.Disabled),
                StoreLook(Theme.Bad, "store").Holding(Countdown(Theme.Bad, out looks.SaleTimerText))
                    .Hidden().As(out looks.Sale),
                StoreLook(Theme.Gold.Darken(0.1f), "store").Holding(Countdown(Theme.Gold, out looks.OfferTimerText))
                    .Hidden().As(out looks.Offer),
                StoreLook(Theme.Gold.Darken(0.1f), "vip")
                    .Holding(Kit.Badge().At(Anchor.TopRight, 10, 10).With<UINotify>(badge => badge.ShowAlert()))
                    .Pulsing(1.08f).Hidden().As(out looks.CollectVIP),
                Kit.Picture("kit/round_sheen").As(out Node sheen))
            .Named("Store").Sized(112, 100).At(Anchor.Right, -20)
            .With<UiChangeSceneButton>(link => link.TargetScene = "StorePopup").As(out UiChangeSceneButton store);
        // The sheen belongs to no single look, so it has to be listed here to go when the button
        // is disabled.
        looks.HideWhenDisabled.Add(sheen);
        button.Add(looks);
        view.StoreButtonLooks = looks;
        return button.OnClick(() =>
            {
                // The looks hear of the click before the scene change is asked for.
                looks.OnIAPButtonClicked();
                store.ButtonPressed();
            }).As(out view.StoreButton);
    }

    private static Node StoreLook(Colour plate, string icon, Colour? ink = null) => Kit.Stack(
        Kit.Picture("kit/round", plate), Kit.Icon(icon, 68, ink).At(Anchor.Centre));

    /// <summary>
    /// The ink is chosen to suit the strip's colour, and the negative offset hangs the strip below
    /// the foot of the button.
    /// </summary>
    private static Node Countdown(Colour colour, out SmartText text) =>
        Kit.Strip(colour, Kit.Label().FontSize(TextSize.Tiny).Coloured(Theme.InkOn(colour)).As(out text))
            .Padding(Space.Small, 2).Hug().At(Anchor.BottomRight, 14, -23);

    /// <summary>
    /// The whole row is one button. The soft currency has a flex of 1.2, which gives it a larger
    /// share of the width, and the info icon serves as the button's face.
    /// </summary>
    private static Node Currencies(UiTopFramePopulator view) => Kit.Row(
            Space.Small,
            Kit.Amount("gold").Flex().As(out view.PremiumCurrencyText),
            Kit.Amount("silver").Flex(1.2f).As(out view.SoftCurrencyText),
            Kit.Amount("training").Flex().As(out view.TrainingCurrencyText),
            Kit.Amount("legend").Flex().As(out view.RecruitPointText),
            Kit.Icon("info", 40, Theme.Quiet).As(out var hint))
        .Padding(Space.Medium, 0).Named("Currencies")
        .OnClick(UiTopFramePopulator.OnCurrenciesClicked).As(out view.CurrencyButton)
        .With<ControlLook>(look => look.Face = hint);

    /// <summary>
    /// The order here is what the player sees, and it has to match HudTabForground.Tabs, which
    /// promises left to right.
    /// </summary>
    private static Node NavigationBar(HudTabForground view) => Kit.Stack(
            Kit.Block(s_band),
            Kit.Divider().DockTop(3),
            Kit.Row(
                gap: 0,
                Tab(view.Campus, "campus"),
                Tab(view.Alliance, "alliance"),
                Tab(view.Recruit, "recruit"),
                Tab(view.Manage, "manage"),
                Tab(view.Play, "football")).Evenly())
        .Named("Bar").DockBottom(Theme.NavigationHeight).Blocking();

    /// <summary>
    /// Builds both looks of a tab and its badge, and stores them in the config for SetTab to
    /// switch. The label's key comes from the tab's name, as in "Hud_Tab_Campus", so each tab needs
    /// a text under such a key.
    /// </summary>
    private static Node Tab(HUDTabConfig tab, string icon)
    {
        string key = $"Hud_Tab_{tab.Tab}";
        // Only the outer side of the first and last tab is stretched, 20 past the end of the bar;
        // between neighbours the plates meet without overlap.
        var plate = Kit.Stack().Plated(Theme.Blue, sheen: true).Fill(new Edges(
            Left: tab.Tab == ForgroundTab.Campus ? -20 : 0, Right: tab.Tab == ForgroundTab.Play ? -20 : 0));
        plate.Require<Plate>().InTeamColour();
        plate.Holding(Kit.Stack().Plated(Theme.Gold).DockTop(8, new Edges(Left: 16, Right: -16)));

        var node = Kit.Stack(
                Face(part => part.Coloured(Theme.Quiet)).As(out tab.DefaultTab),
                Kit.Stack(plate, Face(Inked)).Hidden().FadingIn().As(out tab.SelectedTab),
                Kit.Badge().At(Anchor.Top, 58, -12).As(out tab.Notification))
            .Named($"{tab.Tab}Tab").Height(Theme.NavigationHeight);
        // Other tabs go to the first of their screens, so the order in HUDTabConfig matters.
        // Alliance stands for two screens and leaves the choice to a component of its own.
        Action go = tab.Tab == ForgroundTab.Alliance
            ? node.Add<UiAllianceChangeSceneButton>().ButtonPressed
            : node.Add(new UiChangeSceneButton { TargetScene = tab.Screens[0], HUDTabButton = true }).ButtonPressed;
        // The scene change runs first and the sound second, in the order the delegates are joined.
        // Sounding(null) leaves the button without a sound of its own beside the random tab sound.
        return node.OnClick(go + HudTabForground.PlayButtonClickSound).Sounding(null).As(out tab.Button)
            .With<ControlLook>(look => look.Face = tab.DefaultTab);

        // Called once for each look, because a node cannot sit under two parents. The ink is
        // applied to icon and label alike: a fixed quiet colour for the default look, the team's
        // for the selected one.
        Node Face(Func<Node, Node> ink) => Kit.Column(
            Space.Tiny, ink(Kit.Icon(icon, 80)), ink(Kit.Label(key).FontSize(TextSize.Small).Centred())).Centred();
    }

    /// <summary>
    /// Marks a part to take its ink from the team's colours instead of a fixed theme colour.
    /// </summary>
    private static Node Inked(Node part) => part.With<TeamColorInk>();
}
