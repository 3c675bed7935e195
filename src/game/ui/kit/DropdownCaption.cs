namespace Gridvale.Ui;

/// <summary>Keeps a label showing the chosen option of the dropdown on its node.</summary>
public sealed class DropdownCaption : Component
{
    public SmartText Label = null!;

    protected override void OnLateUpdate()
    {
        var dropdown = Node.Require<Dropdown>();
        Label.Text = dropdown.Options.ElementAtOrDefault(dropdown.Value);
    }
}
