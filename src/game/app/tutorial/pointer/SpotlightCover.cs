namespace Gridvale.App;

/// <summary>Takes the pointer wherever a spotlight is dark.</summary>
public sealed class SpotlightCover : Touchable
{
    public Spotlight Spotlight = null!;

    public override bool Raycast(Vector2 displayPoint) => !Spotlight.IsLit(displayPoint);
}
