namespace Gridvale.Athletes;

/// <summary>Gives the graphic on its node a team colour, and leaves its alpha alone.</summary>
public sealed class TeamColorUIImage : TeamColorTint
{
    protected override void Apply(Colour colour)
    {
        if (Node.Get<Graphic>() is { } graphic)
        {
            graphic.Colour = colour.WithAlpha(graphic.Colour.A);
        }
    }
}
