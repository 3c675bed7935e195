namespace Gridvale.Athletes;

/// <summary>Gives the trail on its node a team colour, and wipes what it drew in the last one.</summary>
public sealed class TeamColorTrail : TeamColorTint
{
    protected override void Apply(Colour colour)
    {
        if (Node.Get<Trail>() is { } trail)
        {
            trail.Colour = colour;
            trail.Clear();
        }
    }
}
