/*
 * Builds the campus hub's node tree and wires it to its UiCampusManager. Build adds the manager
 * first, then passes it to the builders, which write the labels, badges and buttons they make into
 * its fields through out parameters. The manager later fills those parts from the user's state, so
 * a part dropped here leaves a null field there. Building joins a picture to its sign, and
 * LeadingTo turns a node into a way to another scene. The gift button has a manager of its own,
 * filled in the same way.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the campus: buildings to press, on a picture of the grounds at dusk.</summary>
[Scene("Campus")]
internal static class CampusScene
{
    /// <summary>
    /// CampusTutorial runs last because it takes the manager, whose button fields are set by the
    /// builders called before it.
    /// </summary>
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.None);
        screen.Add<HubSwipes>();
        var view = screen.Add<UiCampusManager>();
        // OnEnable and OnDisable in the manager use this reference without a null check, so it
        // must stay assigned here.
        view.CloudConflictChecker = screen.Add<CloudConflictChecker>();
        screen.Root.Holding(Grounds(view));
        // The grounds are held by Root and not by Body, so Body is raised to keep the shortcuts
        // above the picture.
        screen.Body.BringToFront();
        screen.Body.Holding(Shortcuts(view).At(Anchor.TopRight), GamesService().At(Anchor.BottomRight, 0, -8));
        CampusTutorial.AddToCampus(scene, view);
    }

    /// <summary>Pins a part's middle to a point of the grounds' picture, whose y runs down from the top.</summary>
    public static Node OnGrounds(this Node node, float x, float y) =>
        node.At(Anchor.Centre, x - (Theme.CanvasWidth / 2), (Theme.CanvasHeight / 2) - y);

    /// <summary>
    /// OnGrounds turns picture points into offsets from the middle: the point at half the canvas
    /// width and half its height gives 0, 0, and a smaller y gives a positive offset, so the part
    /// stands higher. TeamName is called twice, for the blimp and for the row with the logo, and
    /// both labels join the manager's list.
    /// </summary>
    private static Node Grounds(UiCampusManager view) => Kit.Stack(
        CampusPicture.Part("grounds").Sized(1080, 2520),
        CampusLife.Blimp(TeamName(view).Coloured(Theme.Gold)),
        CampusLife.Fountain(),
        CampusLife.Strollers(),
        CampusLife.Fireflies(),
        Stadium(view).OnGrounds(540, 830).LeadingTo("CampusStadiumPopup").As(out view.StadiumButton),
        Training(view).OnGrounds(250, 1230).LeadingTo("CampusTrainingPopup").As(out view.TrainingButton),
        LockerRoom(view).OnGrounds(850, 1230).LeadingTo("LockerRoom").As(out view.LockerRoomButton),
        Hall(view).OnGrounds(230, 1600).LeadingTo("HallOfLegends"),
        Kit.Row(Space.Tiny, TeamKit.TeamLogo(52).Node, TeamName(view).Flex()).Sized(276, 60).OnGrounds(840, 1560))
        .Named("Grounds").Sized(Theme.CanvasWidth, Theme.CanvasHeight);

    /// <summary>
    /// The art, 1080 by 680, is larger than the node that holds it, 780 by 400, and has its own
    /// size, so resizing the node does not resize the stadium. The sign's second line is written by
    /// the manager's RefreshTexts.
    /// </summary>
    private static Node Stadium(UiCampusManager view) => Building(
        CampusPicture.Stadium().Sized(1080, 680).At(Anchor.Centre, 0, 110)
            .Holding(Crest(view), CampusLife.CameraFlashes()),
        Sign("Campus_Stadium", out view.FanCapacity, out view.StadiumNotification).At(Anchor.Centre, 0, -195))
        .Named("Stadium").Sized(780, 400);

    private static Node Training(UiCampusManager view) => Building(
        CampusPicture.Training().Sized(500, 400).At(Anchor.Centre, 0, 55).Holding(CampusLife.Sprinters()),
        Sign("Campus_Training", out view.TrainingLevelCap, out view.TrainingNotification).At(Anchor.Centre, -85, -150))
        .Named("Training").Sized(400, 300);

    /// <summary>
    /// The level goes in as a function, so it can be read again when the manager's Refresh
    /// refreshes the pictures. A plain value would freeze the room at the level it had when the
    /// scene was built.
    /// </summary>
    private static Node LockerRoom(UiCampusManager view) => Building(
        CampusPicture.Part("locker_room", () => AppManager.User.CurrentUniformLevel).Sized(500, 400)
            .At(Anchor.Centre, 0, 30),
        Sign("Campus_LockerRoom", out view.LockerRoomLine, out view.IdentityNotification).At(Anchor.Centre, 40, -170))
        .Named("LockerRoom").Sized(400, 300);

    private static Node Hall(UiCampusManager view) => Building(
        CampusPicture.Hall().Sized(450, 360).At(Anchor.Centre, 0, 50),
        Sign("Campus_Legends", out view.LegendCount, out view.LegendsNotification).At(Anchor.Centre, 165, -85))
        .Named("Legends").Sized(380, 280);

    // Only the sign answers the pointer: a building that paled while the tutorial locks it would show the lawn through.
    private static Node Building(Node picture, Node sign)
    {
        // The picture passed in must carry a CampusPicture, since its Grew event is what sets off
        // the confetti. The burst is a child of the picture, so it follows the picture's place and
        // scale.
        picture.Holding(Confetti.Burst(out var confetti)).Require<CampusPicture>().Grew += confetti.Play;
        return Kit.Stack(picture, sign).With<ControlLook>(look => look.Face = sign);
    }

    /// <summary>
    /// The title comes from a text key, but the second label is made without one, because the
    /// manager writes it and rewrites it when the language changes. The badge's offset is measured
    /// from the sign's top right corner.
    /// </summary>
    private static Node Sign(string titleKey, out SmartText line, out UINotify badge) => Kit.Column(
        -4,
        Kit.Label(titleKey).Centred(),
        Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).Centred().As(out line),
        Kit.Badge().At(Anchor.TopRight, 26, 30).As(out badge))
        .Named("Sign").Padding(Space.Large, Space.Tiny).Plated(Theme.Night, Theme.Line).Blocking();

    // Painted on the halfway line, so it lies flat with the pitch, and its far side is narrower, as the pitch's is.
    private static Node Crest(UiCampusManager view)
    {
        view.Logo = TeamKit.Logo(120);
        view.Logo.Node.Offset = new Vector2(0, -100);
        // Height is squashed to 0.58 while width stays, so a crest of 120 units stands about 70
        // high.
        view.Logo.Node.LocalScale = new Vector3(1, 0.58f, 1);
        return view.Logo.Node.With<UISkew>(skew => (skew.Edge, skew.SkewAmount) = (UISkew.Side.Top, 0.8f));
    }

    /// <summary>
    /// Each call makes a new label and adds it to TeamNames, which is how
    /// RefreshCampusBackgroundNames reaches it without a field of its own.
    /// </summary>
    private static Node TeamName(UiCampusManager view) =>
        Kit.Label().FontSize(TextSize.Body).Centred().Verbatim().With<SmartText>(view.TeamNames.Add);

    /// <summary>
    /// DebugMode is read once, while the scene is built, to decide whether QuickMatch is visible.
    /// Records and Inbox pass null for their click because LeadingTo supplies it.
    /// </summary>
    private static Node Shortcuts(UiCampusManager view) => Kit.Row(
        Space.Small,
        Shortcut("QuickMatch", "football", UiCampusManager.QuickBalancedMatchClicked)
            .With<Button>(button => button.SetVisible(AppManager.DebugMode)),
        Shortcut("Records", "chart", null).LeadingTo("RecordsAchievements").Badged(out view.AchievementNotification),
        Shortcut("Inbox", "inbox", null).LeadingTo("InboxSettings").Badged(out view.InboxNotification),
        GiftShortcut());

    // The daily gifts' button: ready with a badge, or a countdown once both are open.
    private static Node GiftShortcut()
    {
        // Made before its nodes, so that the chain below can write them straight into its fields.
        var gifts = new UiCampusGiftButtonManager();
        // The two columns share one place: the ready face, and a greyed one with a timer, which
        // starts hidden.
        var node = Kit.Stack(
                Kit.Column(
                    0,
                    Kit.Icon("gift", 60),
                    Kit.Label("Campus_Gifts").FontSize(TextSize.Tiny).Centred()).Centred().As(out gifts.AvailableGraphic),
                Kit.Column(
                    0,
                    Kit.Icon("gift", 60, Theme.Quiet),
                    Kit.Label().FontSize(TextSize.Tiny).Centred().As(out gifts.TimerText)).Centred().Hidden()
                    .As(out gifts.Wait))
            .Panelled(Theme.Night.WithAlpha(0.8f)).Named("Gifts").Sized(136, 120)
            .OnClick(UiCampusGiftButtonManager.ShowGiftPopup).As(out gifts.DisableOnWait)
            .Badged(out gifts.Notification).As(out gifts.Available);
        // Attached after the chain has filled its fields, so the component does not join the node
        // with parts missing.
        node.Add(gifts);
        return node;
    }

    private static Node GamesService()
    {
        // Medals gets two clicks. Round attaches the one that picks the achievements tab, then
        // LeadingTo adds the change of scene; keep that order, so the tab is chosen before the
        // screen opens.
        return Kit.Row(
            Space.Small,
            Round("Medals", "shell/icon_medal", UiCampusManager.OpenGamesServiceAchievements).LeadingTo("RecordsAchievements"),
            Round("CloudSave", "shell/icon_cloud", UiCampusManager.OpenGamesServiceCloud));

        static Node Round(string name, string sprite, Action onClick) =>
            Kit.Picture("kit/circle", Theme.Night.WithAlpha(0.8f)).Named(name).Sized(76)
                .Holding(Kit.Picture(sprite, Theme.Quiet).Fill(16)).OnClick(onClick);
    }

    /// <summary>
    /// The name serves twice, as the node's name and as the end of the text key: "Inbox" is
    /// labelled by "Campus_Inbox". A new shortcut therefore needs a text under that key.
    /// </summary>
    private static Node Shortcut(string name, string icon, Action? onClick) => Kit.Column(
        0,
        Kit.Icon(icon, 60),
        Kit.Label($"Campus_{name}").FontSize(TextSize.Tiny).Centred())
        .Centred().Panelled(Theme.Night.WithAlpha(0.8f)).Named(name).Sized(136, 120).OnClick(onClick);

    /// <summary>
    /// The target is matched by name, as "CampusStadiumPopup" is with the Scene attribute of the
    /// stadium's layout, so renaming a scene means changing its string here too.
    /// </summary>
    private static Node LeadingTo(this Node node, string target) =>
        node.OnClick(node.Add(new UiChangeSceneButton { TargetScene = target }).ButtonPressed);
}
