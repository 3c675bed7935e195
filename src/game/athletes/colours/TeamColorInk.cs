namespace Gridvale.Athletes;

/// <summary>Makes the label or icon on its node light or dark, whichever reads on the team colour behind it.</summary>
public sealed class TeamColorInk : TeamColorTint
{
    public TeamColorInk() => TeamColor = ColorChannel.PrimaryColor;

    protected override void Apply(Colour colour) => Node.Get<Graphic>()?.Colour = Theme.InkOn(colour);
}
