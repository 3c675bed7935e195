namespace Gridvale.Recruitment;

/// <summary>The widgets of a play's row in the missed-draw list.</summary>
public sealed class UiMissedPlayEntry : Component
{
    public SmartText PlayNameText = null!;
    public SmartText CategoryText = null!;
    public SmartText YardsText = null!;
    public UINotify Notification = null!;
}
