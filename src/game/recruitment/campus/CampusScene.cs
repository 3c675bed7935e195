namespace Gridvale.Recruitment;

/// <summary>The layout of the campus: buildings to press, on a picture of the grounds at dusk.</summary>
[Scene("Campus")]
internal static class CampusScene
{
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.None);
        screen.Add<HubSwipes>();
        var view = screen.Add<UiCampusManager>();
        view.CloudConflictChecker = screen.Add<CloudConflictChecker>();
        screen.Root.Holding(Grounds(view));
        screen.Body.BringToFront();
        screen.Body.Holding(Shortcuts(view).At(Anchor.TopRight), GamesService().At(Anchor.BottomRight, 0, -8));
    }

    /// <summary>Pins a part's middle to a point of the grounds' picture, whose y runs down from the top.</summary>
    public static Node OnGrounds(this Node node, float x, float y) =>
        node.At(Anchor.Centre, x - (Theme.CanvasWidth / 2), (Theme.CanvasHeight / 2) - y);

    private static Node Grounds(UiCampusManager view)
    {
        var stadium = CampusPicture.Stadium().Sized(1080, 680);
        var lockers = CampusPicture.Part("locker_room", () => AppManager.User.CurrentUniformLevel);
        return Kit.Stack(
            CampusPicture.Part("grounds").Sized(1080, 2520),
            CampusLife.Blimp(TeamName(view).Coloured(Theme.Gold)),
            Building("Stadium", stadium.Holding(Crest(view), CampusLife.CameraFlashes()), new(780, 400), 540, 820, 110)
                .Holding(Sign("Campus_Stadium", out view.FanCapacity, out view.StadiumNotification, 0, -200))
                .LeadingTo("CampusStadiumPopup").As(out view.StadiumButton),
            CampusLife.Fountain(),
            CampusLife.Strollers(),
            Building("Training", CampusPicture.Training().Sized(500, 400), new(400, 300), 250, 1230, 40)
                .Holding(CampusLife.Sprinters())
                .Holding(Sign("Campus_Training", out view.TrainingLevelCap, out view.TrainingNotification, -70, -135))
                .LeadingTo("CampusTrainingPopup").As(out view.TrainingButton),
            Building("LockerRoom", lockers.Sized(500, 400), new(400, 300), 850, 1230, 30)
                .Holding(Sign("Campus_LockerRoom", out view.LockerRoomLine, out view.IdentityNotification, 40, -150))
                .LeadingTo("LockerRoom").As(out view.LockerRoomButton),
            Building("Legends", CampusPicture.Hall().Sized(450, 360), new(380, 280), 270, 1580, 45)
                .Holding(Sign("Campus_Legends", out view.LegendCount, out view.LegendsNotification, -70, -105))
                .LeadingTo("HallOfLegends"),
            Kit.Row(Space.Tiny, TeamKit.TeamLogo(52).Node, TeamName(view).Flex()).Sized(276, 60).OnGrounds(840, 1560),
            CampusLife.Fireflies())
            .Named("Grounds").Sized(Theme.CanvasWidth, Theme.CanvasHeight);
    }

    // A picture has wide, empty margins, so the touch area is the smaller box that the building fills.
    private static Node Building(string name, Node picture, Vector2 touchArea, float x, float y, float lift)
    {
        picture.At(Anchor.Centre, 0, lift).Holding(Festive.Confetti(out var confetti));
        picture.Require<CampusPicture>().Grew += confetti.Play;
        return Kit.Stack(picture).Named(name).Sized(touchArea.X, touchArea.Y).OnGrounds(x, y);
    }

    private static Node Sign(string titleKey, out SmartText line, out UINotify badge, float x, float y) => Kit.Column(
        -4,
        Kit.Label(titleKey).Centred(),
        Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).Centred().As(out line))
        .Named("Sign").Padding(Space.Large, Space.Tiny).Plated(Theme.Night.WithAlpha(0.94f), Theme.Line).Blocking()
        .Badged(out badge).At(Anchor.Centre, x, y);

    // Painted on the halfway line, so it lies flat with the pitch.
    private static Node Crest(UiCampusManager view)
    {
        view.Logo = TeamKit.Logo(120);
        view.Logo.Node.Offset = new Vector2(0, -100);
        view.Logo.Node.LocalScale = new Vector3(1, 0.58f, 1);
        return view.Logo.Node;
    }

    private static Node TeamName(UiCampusManager view) =>
        Kit.Label().FontSize(TextSize.Body).Centred().Verbatim().With<SmartText>(view.TeamNames.Add);

    private static Node Shortcuts(UiCampusManager view) => Kit.Row(
        Space.Small,
        Shortcut("QuickMatch", "football", UiCampusManager.QuickBalancedMatchClicked)
            .With<Button>(button => button.SetVisible(AppManager.DebugMode)),
        Shortcut("Records", "chart", () => AppManager.HUD.TopFramePopulator.OnStatsButtonPressed())
            .Badged(out view.AchievementNotification),
        Shortcut("Inbox", "inbox", null).LeadingTo("InboxSettings").Badged(out view.InboxNotification));

    private static Node GamesService()
    {
        return Kit.Row(
            Space.Small,
            Round("Medals", "shell/icon_medal", UiCampusManager.OpenGamesServiceAchievements),
            Round("CloudSave", "shell/icon_cloud", UiCampusManager.OpenGamesServiceCloud));

        static Node Round(string name, string sprite, Action onClick) =>
            Kit.Picture("kit/circle", Theme.Night.WithAlpha(0.8f)).Named(name).Sized(76)
                .Holding(Kit.Picture(sprite, Theme.Quiet).Fill(16)).OnClick(onClick);
    }

    private static Node Shortcut(string name, string icon, Action? onClick) => Kit.Column(
        0,
        Kit.Icon(icon, 60),
        Kit.Label($"Campus_{name}").FontSize(TextSize.Tiny).Centred())
        .Centred().Panelled(Theme.Night.WithAlpha(0.8f)).Named(name).Sized(136, 120).OnClick(onClick);

    private static Node LeadingTo(this Node node, string target) =>
        node.OnClick(node.Add(new UiChangeSceneButton { TargetScene = target }).ButtonPressed);
}
