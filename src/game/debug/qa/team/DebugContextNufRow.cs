namespace Gridvale.QA;

/// <summary>One contextual tip of the user tab: whether it has been seen, and what an upload does to it.</summary>
public sealed class DebugContextNufRow : Component
{
    public SmartText Label = null!;
    public Node CheckMark = null!;
    public Dropdown ActionDropdown = null!;

    private int m_action;

    public ContextNUF ContextNUF { get; private set; }

    /// <summary>Whether an upload sets or clears the tip.</summary>
    public bool Modify => m_action > 0;

    /// <summary>Whether an upload sets it.</summary>
    public bool Completed => m_action == 1;

    public static Node Build(DebugUserMenu menu, int index)
    {
        var row = new DebugContextNufRow();
        var node = Kit.Row(
                Space.Small,
                Kit.Icon("tick", 36, Theme.Good).As(out row.CheckMark),
                Kit.Caption().Verbatim().Flex().As(out row.Label),
                QaKit.Choice($"Tip {index}", ["No change", "Set", "Clear"], row.OnDropdownChanged, width: 260)
                    .As(out row.ActionDropdown))
            .Named(index == 0 ? "Context NUF Row" : $"Context NUF Row {index}");
        node.Add(row);
        menu.ContextNufRows.Add(row);
        return node;
    }

    public void OnDropdownChanged(int value) => m_action = value;

    public void Populate(ContextNUF tip, bool seen)
    {
        ContextNUF = tip;
        Label.Text = tip.ToString();
        ActionDropdown.Value = 0;
        m_action = 0;
        CheckMark.SetActive(seen);
    }
}
