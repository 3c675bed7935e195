/*
 * Switches one marker on or off and has its pips pass that state and the marker's offset on to
 * their separate layers, so a new position is set before Show.
 */
namespace Gridvale.Match;

/// <summary>One athlete's marker in a formation.</summary>
public sealed class MatchFormationAthlete : Component
{
    public PlayerMarkerVisual OffensePip = null!;
    public PlayerMarkerVisual? DefensePip;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void UpdateLocalPosition(float x, float y, float z) => Node.LocalPosition = new Vector3(x, y, z);

    private void SetShown(bool shown)
    {
        Node.SetActive(shown);
        OffensePip.UpdateMarkerVisibility();
        DefensePip?.UpdateMarkerVisibility();
    }
}
