namespace Gridvale.App;

/// <summary>Takes the pointer everywhere but on what a finger points at.</summary>
public sealed class SpotlightCover : Touchable
{
    public TutorialFinger Finger = null!;

    public override bool Raycast(Vector2 displayPoint) => Finger.Target is { } target
        && !TouchableRegistry.Instance.Touchables.Any(
            area => area.Node.IsWithin(target) && area.Contains(displayPoint));
}
