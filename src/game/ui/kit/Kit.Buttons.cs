namespace Gridvale.Ui;

public static partial class Kit
{
    /// <summary>A slanted button. With no key its controller sets the label, which may hold inline images.</summary>
    public static Node Button(string? key, ButtonStyle style, Action? onClick, string? icon = null)
    {
        var ink = Theme.InkOn(ColourOf(style));
        var label = Label(key).FontSize(TextSize.Button).Coloured(ink).Centred();
        var face = Face(style).Row(Space.Small, icon is null ? [label] : [Icon(icon, 48, InkFor(icon, ink)), label]);
        return Pressable(key ?? "Button", face.Centred().Padding(Space.Large, 0), onClick).Height(Theme.ButtonHeight);
    }

    /// <summary>A lower button with smaller letters, for rows and cards.</summary>
    public static Node SmallButton(string? key, ButtonStyle style, Action? onClick, string? icon = null)
    {
        var button = Button(key, style, onClick, icon).Height(Theme.SmallButtonHeight).FontSize(TextSize.SmallButton);
        button.Children[0].Padding(Space.Medium, 0);
        return button;
    }

    /// <summary>A slanted button with only an icon on it.</summary>
    public static Node IconButton(string icon, Action? onClick, ButtonStyle style = ButtonStyle.Secondary)
    {
        var glyph = Picture($"icons/{icon}", InkFor(icon, Theme.InkOn(ColourOf(style)))).Fill(18);
        return Pressable(icon, Face(style).Holding(glyph), onClick).Sized(104, Theme.TabHeight);
    }

    /// <summary>A round button with only an icon on it, for corners: info, close, edit.</summary>
    public static Node RoundButton(string icon, Action? onClick, float size = 72)
    {
        var face = Stack(
            Picture("kit/circle", Theme.Line),
            Picture("kit/circle", Theme.Raised).Fill(3),
            Picture($"icons/{icon}").Fill(size * 0.22f));
        return Pressable(icon, face, onClick).Sized(size);
    }

    /// <summary>Buttons side by side at equal widths. The main one goes last.</summary>
    public static Node Buttons(params IEnumerable<Node> buttons) => Row(Space.Small, buttons).Evenly().Padding(10, 0);

    /// <summary>A <see cref="UITab"/>, for a controller that selects its tabs itself.</summary>
    public static Node Tab(string? key, Action? onClick) =>
        Tab(key ?? "Tab", onClick, ink => Label(key).FontSize(TextSize.SmallButton).Coloured(ink).Centred());

    /// <summary>
    /// A hub's tab, with a <see cref="UiPlayHubTabPopulator"/> for its title, timer, extra line and badge.
    /// </summary>
    public static Node HubTab(string key, Action? onClick)
    {
        var populator = new UiPlayHubTabPopulator();
        var looks = new Queue<UiPlayHubTabPopulator.TabConfig>([populator.NormalTab, populator.SelectedTab]);
        var tab = Tab(key, onClick, ink =>
        {
            var look = looks.Dequeue();
            return Column(
                    gap: -4,
                    Label().FontSize(TextSize.Body).Coloured(ink).Centred().As(out look.TitleText),
                    Label().FontSize(TextSize.Tiny).Coloured(ink).Centred().Hidden().As(out look.TimerText),
                    Label().FontSize(TextSize.Tiny).Coloured(ink).Centred().Hidden().As(out look.ExtraText),
                    Badge().At(Anchor.TopRight, 20, 14).As(out look.NotifyFlag))
                .Centred();
        });
        tab.Add(populator).TitleKey = key;
        return tab;
    }

    /// <summary>Tabs side by side at equal widths.</summary>
    public static Node Tabs(params IEnumerable<Node> tabs) =>
        Row(Space.Tiny, tabs).Evenly().Padding(8, 0).Named("Tabs");

    /// <summary>Tabs that show and hide their pages by themselves, through a <see cref="UITabsManager"/>.</summary>
    public static Node Tabs(params (string Key, Node Page)[] pages)
    {
        var manager = new UITabsManager();
        var bar = Tabs(pages.Select((page, index) => Tab(page.Key, () => manager.ShowTab(index))));
        manager.TabsAndTheirContent.AddRange(
            pages.Zip(bar.Children, (page, tab) => new UITabsManager.TabAndContent(tab.Require<UITab>(), page.Page)));
        bar.Add(manager);
        return bar;
    }

    private static Node Tab(string name, Action? onClick, Func<Colour, Node> content)
    {
        var face = Stack(
            Part("Normal").Plated(Theme.Raised).Holding(Inset(content(Theme.Quiet))).As(out var normal),
            Part("Selected").Plated(Theme.Text).Holding(Inset(content(Theme.Night))).Hidden().As(out var selected));
        return Pressable(name, face, onClick)
            .Height(Theme.TabHeight)
            .Sounding(SFXAudioKey.UI_Nav_Menu_Tab_1)
            .With<UITab>(tab => (tab.NormalState, tab.SelectedState) = (normal, selected));

        static Node Inset(Node words) => words.Fill(Edges.Symmetric(Space.Small, 0));
    }

    private static Node Face(ButtonStyle style)
    {
        var face = Part("Face");
        face.Add(new Plate { Colour = ColourOf(style), HasSheen = true, ShadowDepth = 8 });
        return face;
    }

    // Only the face moves under the pointer, so the touch area holds still and a clip may move the whole control.
    private static Node Pressable(string name, Node face, Action? onClick)
    {
        face.With<LayoutElement>(element => (element.FlexibleWidth, element.FlexibleHeight) = (1, 1));
        return Part(name).Row(0, face).With<ControlLook>(look => look.Face = face).OnClick(onClick);
    }

    private static Colour ColourOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Theme.Gold,
        ButtonStyle.Positive => Theme.Good.Darken(0.08f),
        ButtonStyle.Danger => Theme.Bad,
        ButtonStyle.Dark => Theme.Night.Lighten(0.05f),
        _ => Colour.Lerp(Theme.Raised, Theme.Line, 0.4f),
    };

    private static Colour InkFor(string icon, Colour ink) => InlineImages.IsInColour(icon) ? Colour.White : ink;
}
