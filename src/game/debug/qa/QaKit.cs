namespace Gridvale.QA;

/// <summary>The parts the QA menu's tabs are made of. Their words are the testers' own and are not translated.</summary>
public static class QaKit
{
    public const float PageWidth = 840;

    /// <summary>A caption on the left, and controls on the right.</summary>
    public static Node Line(string caption, params Node[] controls) =>
        Kit.Row(Space.Small, [Kit.Caption().Saying(caption).Flex(), .. controls]).Named(caption);

    public static Node Action(string caption, Action onClick) =>
        Kit.SmallButton(null, ButtonStyle.Secondary, onClick).Saying(caption).FontSize(TextSize.Tiny).Named(caption);

    /// <summary>A line of text that the tab sets, which may hold inline pictures.</summary>
    public static Node Value(float width = 0)
    {
        var label = Kit.Body().FontSize(TextSize.Small);
        return width > 0 ? label.Width(width) : label;
    }

    public static Node Input(string name, float width = 300) => Kit.TextField().Width(width).Named(name);

    public static Node Choice(string name, IReadOnlyList<string> options, Action<int>? onChanged = null, float width = 360) =>
        Kit.Dropdown(options, onChanged).Width(width).Named(name);

    public static Node Switch(string name, Action<bool>? onChanged = null) => Kit.Switch(onChanged).Named(name);

    /// <summary>A tab's page: a way back to the list of tabs, its title, and its rows in a scroll view.</summary>
    public static Node Page(string title, QAScreenManager manager, params Node[] rows)
    {
        var content = Kit.Column(Space.Small, rows).Padding(0, Space.Small);
        return Kit.Column(
                Space.Small,
                Kit.Row(Space.Medium, Action("Tabs", manager.ShowMainMenu), Kit.Heading().Saying(title).Flex()),
                Kit.Scroll(content).Flex())
            .Fill()
            .Named(title)
            .Hidden();
    }
}
