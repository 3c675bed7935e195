/*
 * Lays out the locker room's screen and hands its parts to a UiUniformSceneManager, which runs it.
 * Build gives each of the three pickers a template for its tiles, then places the room behind and
 * the header, tabs and pickers in front. The helpers share that one view: they store what they
 * make in its fields, or add it to its LogoPopulators and ColorImages. A picture that should
 * follow the user's choice has to be registered there, because the view's refresh finds it through
 * those fields and lists.
 */
namespace Gridvale.Athletes;

/// <summary>The layout of the locker room.</summary>
[Scene("LockerRoom")]
internal static class LockerRoomScene
{
    /// <summary>
    /// By the margin and pitch in UniformSelectionConfig, the lower row of tiles ends at 24 + 176 +
    /// 160 = 360. That leaves 24 below it, the same as above the upper row, so change these numbers
    /// together.
    /// </summary>
    private const float c_pickerHeight = 384;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.None, HudRoom.Top);
        var view = screen.Add<UiUniformSceneManager>();
        view.BackAnimation = screen.AddWayBack();
        // The view makes its tiles from these templates when it first fills the pickers, so they
        // must be set before its OnStart runs.
        view.Colors.Entry = new Template("Palette", root => BuildColour(root, view));
        view.Styles.Entry = new Template("Uniform", root => BuildStyle(root, view));
        view.Logos.Entry = new Template("Logo", root => BuildLogo(root, view));
        screen.Root.Find("Backdrop")!.Holding(Kit.Block(Theme.Night), Room(view));

        screen.Body.Column(
            Space.Small,
            Kit.Header(
                    "Locker_Title",
                    view.OnBackButtonPressed,
                    Kit.SmallButton("Locker_Rename", ButtonStyle.Primary, view.OnNameChangePressed, "edit")
                        .Sounding(SFXAudioKey.UI_LockerRoom_IdentityButtonClick).As(out view.NameChangeButton))
                .As(out view.BackButton),
            Kit.Spacer(),
            Kit.Tabs(
                Tab("Locker_Colours", view.ShowColors, view.Colors),
                Tab("Locker_Styles", view.ShowStyles, view.Styles),
                Tab("Locker_Logos", view.ShowLogos, view.Logos)),
            Kit.Stack(Picker(view.Colors), Picker(view.Styles), Picker(view.Logos)).Height(c_pickerHeight).Panelled());
        // Comes last, when the layout above has filled in the view's buttons, tabs and pickers.
        CampusTutorial.AddToLockerRoom(screen, view);
    }

    // He turns slowly one way and back, so both sides of the kit show while it is chosen.
    private static readonly Curve s_sway = new((0, -12), (3, -40, Ease.InOut), (9, 16, Ease.InOut), (12, -12, Ease.InOut));

    // It stands on the foot of the canvas, so a taller window only shows more ceiling. A tap on the athlete makes him
    // rock back and flex, to show off the kit.
    private static Node Room(UiUniformSceneManager view)
    {
        // Made before the stack, which takes the helmet's node as one of its layers.
        view.Helmet = TeamKit.Helmet(190, facesLeft: true);
        return Kit.Stack(
                Kit.Wash("team/locker_room"),
                InTeamColour(Kit.Picture("team/locker_room_trim"), view).Fill(),
                Banner(view).At(Anchor.Bottom, -372, 1130),
                Banner(view).At(Anchor.Bottom, 372, 1130),
                Kit.Stack(view.Helmet.Node).Sized(190, 164).At(Anchor.Bottom, 376, 786),
                AthleteKit.Stage(
                    new Framing(0.97f, 2.1f),
                    AthleteKit.Model(Poses.HandsOnHips).As(out view.Athlete).Standing(0, turn: -12)
                        .With<Roatator>(turning => turning.RotateY = s_sway)
                        .Reacting())
                    .Sized(620, 1010).At(Anchor.Bottom, 0, 560))
            .DockBottom(Theme.CanvasHeight);
    }

    /// <summary>
    /// Each call makes its own logo and pictures and registers them, so both banners are repainted
    /// when the choice changes.
    /// </summary>
    private static Node Banner(UiUniformSceneManager view)
    {
        var logo = TeamKit.TeamLogo(170);
        view.LogoPopulators.Add(logo);
        return Kit.Stack(
                InTeamColour(Kit.Picture("team/banner"), view),
                InTeamColour(Kit.Picture("team/banner_trim"), view, TeamColorTint.ColorChannel.SecondaryColor),
                Kit.Stack(logo.Node).Sized(170).At(Anchor.Centre, 0, 24))
            .Sized(230, 400);
    }

    private static Node InTeamColour(
        Node picture, UiUniformSceneManager view, TeamColorTint.ColorChannel channel =
            TeamColorTint.ColorChannel.PrimaryColor)
    {
        // Only the channel is set here. The colour itself comes when the view's Refresh calls
        // RefreshColor on the listed images.
        view.ColorImages.Add(picture.Add(new TeamColorUIImage { TeamColor = channel }));
        return picture;
    }

    private static Node Tab<T>(string key, Action show, UniformSelectionConfig<T> picker)
        where T : UiUniformEntry => Kit.Tab(key, show).As(out picker.TabButton).Badged(out picker.Notification);

    /// <summary>
    /// Content is the whole scrolling node, which SetShown switches on and off, while the tiles go
    /// into List.Content. The three pickers share one place on the screen, so just one should be
    /// active at a time.
    /// </summary>
    private static Node Picker<T>(UniformSelectionConfig<T> picker)
        where T : UiUniformEntry =>
        Kit.Scroll(Kit.Stack(), Axis.Horizontal).Fill(Edges.Symmetric(4, 0)).As(out picker.Content).As(out picker.List);

    private static void BuildColour(Node root, UiUniformSceneManager view)
    {
        var entry = root.Add<UiUniformColorPopulator>();
        // The handler holds the entry and not a number, so a tap chooses the Index that the tile
        // was last populated with.
        Tile(entry, () => view.SelectColor(entry), Kit.Stack(
            Kit.Picture("kit/round").As(out entry.Color1),
            Kit.Wash("team/palette_stripes").As(out entry.Color2),
            Kit.Picture("kit/round_sheen"),
            Kit.Picture("kit/round_outline", Theme.Line)));
    }

    private static void BuildStyle(Node root, UiUniformSceneManager view)
    {
        var entry = root.Add<UiUniformStripPopulator>();
        entry.Image = TeamKit.Logo(132);
        Tile(entry, () => view.SelectStyle(entry), Kit.Picture("kit/round", Theme.Line).Holding(entry.Image.Node));
        // Must follow Tile, which creates LockedNode. The prestige needed sits on the lock's
        // cover, and so shows and hides with it.
        entry.LockedNode.Holding(
            Kit.Row(4, Kit.Icon("prestige", 40), Kit.Label().FontSize(TextSize.Body).As(out entry.UnlockPrestige))
                .Centred());
    }

    private static void BuildLogo(Node root, UiUniformSceneManager view)
    {
        var entry = root.Add<UiUniformLogoPopulator>();
        entry.Logo = TeamKit.Logo(124);
        Tile(
            entry,
            () => view.SelectLogo(entry),
            Kit.Picture("kit/round").As(out entry.Background).Holding(entry.Logo.Node));
    }

    /// <summary>
    /// The VIP mark, the lock's cover and the highlight start hidden, and the entry's setters show
    /// them. Palettes are given no lock or VIP state by the view, so theirs stay hidden. A locked
    /// tile keeps its click handler, and it is the view's Choose that ignores the tap.
    /// </summary>
    private static void Tile(UiUniformEntry entry, Action select, Node picture) => entry.Node.OnClick(select).Holding(
        picture,
        Kit.Icon("vip", 40).At(Anchor.BottomLeft, 6, 6).Hidden().As(out entry.VIPNode),
        Kit.Picture("kit/round", Theme.Night.WithAlpha(0.7f)).Column(4, Kit.Icon("lock", 52)).Centred().Hidden()
            .As(out entry.LockedNode),
        Kit.Picture("kit/round_frame", Theme.Text).Fill(-7).Hidden().As(out entry.Highlight).Holding(
            Kit.Picture("kit/circle", Theme.Text).Sized(48).At(Anchor.BottomRight, 4, -4)
                .Holding(Kit.Icon("tick", 30, Theme.Night))),
        Kit.Badge().At(Anchor.Top, 0, 18).As(out entry.Notification));
}
