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

    /// <summary>One entry of a list of changes: its values on a line, and the lines of buttons that change it.</summary>
    public static Node ChangeRow(string name, Component row, Node[] values, params Node[][] buttonLines) =>
        Kit.Column(Space.Tiny, [Kit.Row(Space.Small, values), .. buttonLines.Select(buttons => Kit.Buttons(buttons))])
            .Named(name)
            .Add(row)
            .Node;

    public static Node Input(string name, float width = 300) => Kit.TextField().Width(width).Named(name);

    public static Node Choice(string name, IReadOnlyList<string> options, Action<int>? onChanged = null, float width = 360) =>
        Kit.Dropdown(options, onChanged).Width(width).Named(name);

    public static Node Switch(string name, Action<bool>? onChanged = null) => Kit.Switch(onChanged).Named(name);

    /// <summary>A caption, a field for a value, and the switch that says whether the value is to be used.</summary>
    public static Node SwitchedInput(
        string caption, string name, string switchName, out TextField input, out Toggle use, float width = 200) =>
        Line(caption, Input(name, width).As(out input), Switch(switchName).As(out use));

    /// <summary>A caption, a choice of value, and the switch that says whether the choice is to be used.</summary>
    public static Node SwitchedChoice(
        string caption,
        string name,
        string switchName,
        out Dropdown choice,
        out Toggle use,
        float width = 240,
        params IReadOnlyList<string> options) =>
        Line(caption, Choice(name, options, width: width).As(out choice), Switch(switchName).As(out use));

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
