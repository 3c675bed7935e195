namespace Gridvale.Recruitment;

/// <summary>The widgets of an athlete's row in the missed-draw list.</summary>
public sealed class UiMissedAthleteEntry : Component
{
    public UiAthleteStarPopulator StarPopulator = null!;
    public SmartText PositionText = null!;
    public SmartText NameText = null!;
    public UINotify Notification = null!;
}
