namespace Gridvale.Ui;

/// <summary>The picture behind a screen.</summary>
public enum Backdrop
{
    None,
    Night,
    Stadium,
    Spotlight,
}

/// <summary>The parts of the heads-up display that a screen leaves room for.</summary>
public enum HudRoom
{
    None,
    Top,
    TopAndTabs,
}

public static partial class Kit
{
    private const float c_titleBarHeight = 112;

    /// <summary>Begins a screen: its canvas, backdrop and request overlay.</summary>
    public static ScreenFrame Screen(
        Scene scene, Backdrop backdrop = Ui.Backdrop.Night, HudRoom hud = HudRoom.TopAndTabs)
    {
        float top = Space.Medium + (hud == HudRoom.None ? 0 : Theme.TopFrameHeight);
        float bottom = Space.Medium + (hud == HudRoom.TopAndTabs ? Theme.NavigationHeight : 0);
        var root = Canvas(scene.Add("Canvas"), Layers.Screen).Holding(
            Backdrop(backdrop),
            Part("Body").Fill(new Edges(Space.Margin, Space.Margin, top, bottom)).As(out var body));
        body.Add<IPhoneXSafeZone>();
        root.Add<CanvasSetup>();
        root.Add(new IPhoneXTransform { CanvasScaler = root.Require<ZTCanvasScaler>() });
        root.Add(new UiShowHUD { ShowTopHUD = hud != HudRoom.None, ShowNavigationHUD = hud == HudRoom.TopAndTabs });
        RequestOverlay().SetParent(scene.Root);
        return new ScreenFrame(root, body);
    }

    /// <summary>
    /// Begins a popup: a titled window over a dimmed screen, as high as its body unless given a height.
    /// </summary>
    /// <param name="closable">Whether it has a close button. The back key closes it either way.</param>
    public static PopupFrame Popup(
        Scene scene,
        string? titleKey = null,
        bool closable = true,
        float width = Theme.PopupWidth,
        float? height = null)
    {
        var back = new UiBackAfterAnimation();
        var close = closable ? RoundButton("close", back.OnBackButtonPressed).Named("Close") : null;
        var body = Column(Space.Medium).Named("Body").Padding(new Edges(40, 40, Space.Large, 44));
        var window = Column(
            gap: 0,
            Picture("kit/shadow", Colour.Black.WithAlpha(0.7f)).Fill(new Edges(-48, -48, -36, -68)),
            Stack().Panelled().Fill(),
            TitleBar(titleKey, close, out var title),
            height is null ? body : body.Flex());
        window.Named("Window").Width(width);
        (height is { } fixedHeight ? window.Height(fixedHeight) : window).At(Anchor.Centre);
        return Present(scene, Block(Theme.Dim), window, body, back) with { Title = title, CloseButton = close };
    }

    /// <summary>
    /// Begins a popup with no window, whose body is the whole screen: for celebrations and full-page views.
    /// </summary>
    public static PopupFrame Takeover(Scene scene, Backdrop backdrop = Ui.Backdrop.None)
    {
        var window = Stack(Part("Body").Fill(Space.Margin).As(out var body)).Named("Window");
        var behind = backdrop == Ui.Backdrop.None ? Block(Theme.Dim.WithAlpha(0.92f)) : Backdrop(backdrop);
        return Present(scene, behind, window, body, new UiBackAfterAnimation());
    }

    /// <summary>Makes a node a canvas that scales with the window and takes the pointer on its touch areas.</summary>
    public static Node Canvas(Node node, int sortOrder, RaycastLayer layer = RaycastLayer.Default)
    {
        node.Add<Canvas>().SortOrder = sortOrder;
        node.Add<ZTCanvasScaler>();
        node.Add(new TouchableRaycaster { Layer = layer });
        return node;
    }

    public static Node Backdrop(Backdrop backdrop) => backdrop == Ui.Backdrop.None
        ? Part("Backdrop")
        : Wash($"backdrops/{backdrop.ToString().ToLowerInvariant()}").Named("Backdrop");

    /// <summary>
    /// The top row of a screen that is not a hub: a way back, the title, and anything else on the right.
    /// </summary>
    public static Node Header(string? titleKey, Action? onBack = null, params IEnumerable<Node> trailing) =>
        Row(
                Space.Large,
                BackButton(onBack),
                Heading(titleKey).Flex())
            .Holding(trailing).Padding(8, 0).Height(Theme.FieldHeight).Named("Header");

    /// <summary>
    /// A <see cref="DarkinatorInstance"/> that covers its parent. Put it just before what must stand out.
    /// </summary>
    public static Node Dimmer(Action? onClick = null, int priority = 10)
    {
        var dimmer = new DarkinatorInstance { DefaultDarkinatorPriority = priority };
        var node = Block(Theme.Dim).Named("Dimmer").Fill().Blocking().As(out dimmer.VisualComponent);
        if (onClick is not null)
        {
            dimmer.ButtonComponent = node.AddChild("DimmerButton").Stretch().Blocking().With<Button>(button =>
            {
                button.Clicked += dimmer.DarkinatorClicked;
                button.Clicked += onClick;
            });
        }

        node.Add(dimmer);
        return node;
    }

    /// <summary>A <see cref="UiServerRequestDarkenator"/> on a canvas of its own. Every kit screen has one.</summary>
    public static Node RequestOverlay()
    {
        // A quick reply should not flash the screen, so only the blocker comes at once.
        const float patience = 0.25f;
        var overlay = new UiServerRequestDarkenator();
        var node = new Node("RequestOverlay").Tagged(UiServerRequestDarkenator.NodeTag).Holding(
            Stack(
                    Block(Theme.Dim.WithAlpha(0.6f)).FadingIn(patience).As(out overlay.Darkenator),
                    Part("InputBlocker").Blocking().As(out overlay.InputBlocker),
                    Spinner(128).FadingIn(patience).As(out overlay.Spinner))
                .Hidden());
        node.Add<Canvas>().SortOrder = Layers.Request;
        node.Add<ZTCanvasScaler>();

        // Not one of the layered raycasters: it must block over a popup too.
        node.Add<Raycaster>();
        overlay.Darkenator.Require<Image>().RaycastTarget = overlay.Spinner.Require<Image>().RaycastTarget = false;
        node.Add(overlay);
        return node;
    }

    private static Node BackButton(Action? onBack)
    {
        var button = IconButton("back", null).Named("Back");
        return button.OnClick(onBack ?? button.Add<UiBackButton>().ButtonPressed);
    }

    private static Node TitleBar(string? key, Node? close, out Node title) => Stack(
            Stack(Picture("kit/round", Theme.Blue), Picture("kit/round_sheen")).Fill(new Edges(Bottom: -40)),
            Block(Theme.Gold).DockBottom(6),
            Heading(key).Centred().Fill(new Edges(104, 104, 0, 6)).Named("Title").As(out title))
        .Holding(close is null ? [] : [close.At(Anchor.Right, -20, 3)])
        .Named("TitleBar").Height(c_titleBarHeight).Clipping();

    private static PopupFrame Present(Scene scene, Node behind, Node window, Node body, UiBackAfterAnimation back)
    {
        int below = Math.Max(Scenes.Loaded.Count - 2, 0);
        var root = Canvas(scene.Add("Canvas"), Layers.Popup + (below * Layers.PopupStep), RaycastLayer.Fullscreen)
            .Holding(behind.Blocking(), window, Block(Colour.Black).Named("Blackout").Faded(0).As(out var blackout));
        root.Add(back);

        // Neither way out leads anywhere, so the end fires once however often it is asked for.
        var controls = root.Add<CanvasGroup>();
        var animator = root.Add(new Animator { IgnoresTimeScale = true });
        var enter = new Clip("Enter")
            .Fade(behind, (0, 0), (Theme.Ease, 1))
            .Fade(window, (0, 0), (Theme.Ease / 2, 1))
            .Scale(window, (0, 0.88f), (Theme.Ease * 1.25f, 1, Ease.Overshoot));
        animator.State(enter).On("Exit", "Exit").On("FadeToBlack", "FadeToBlack");
        animator.State(Leaving("Exit")
            .Fade(behind, (0, 1), (Theme.Ease, 0))
            .Fade(window, (0, 1), (Theme.Ease * 0.8f, 0))
            .Scale(window, (0, 1), (Theme.Ease, 0.92f, Ease.In)));
        animator.State(Leaving("FadeToBlack").Fade(blackout, (0, 0), (Theme.Ease * 1.5f, 1)));

        // A window hidden in the middle of its clip comes back whole rather than shrunk.
        window.Add<UiAnimResetTransform>();
        return new PopupFrame(root, body, window, back);

        Clip Leaving(string name) =>
            new Clip(name).Event(0, () => controls.Interactable = false).AtEnd(back.OutAnimationFinished);
    }
}
