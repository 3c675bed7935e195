namespace Gridvale.Athletes;

/// <summary>Colours something on its node in one of the user's or the opponent's team colours.</summary>
public abstract class TeamColorTint : Component
{
    public enum ColorChannel
    {
        PrimaryColor,
        SecondaryColor,
        TertiaryColor,
        UIColor,
    }

    public ColorChannel TeamColor { get; set; } = ColorChannel.UIColor;

    /// <summary>Scales the brightness; above 1 it goes beyond the palette.</summary>
    public float Chroma { get; set; } = 1;

    public bool UseOpponentColor { get; set; }
    public bool IgnoreColorClashes { get; set; }

    /// <summary>Runs on activation; call it after changing a setting or the team's identity.</summary>
    public void RefreshColor()
    {
        var colour = ChannelColour();
        Apply(new Colour(colour.R * Chroma, colour.G * Chroma, colour.B * Chroma));
    }

    protected abstract void Apply(Colour colour);

    protected override void OnEnable() => RefreshColor();

    private Colour ChannelColour()
    {
        var user = ColorMap.Current.GetUserTeamColors();
        var palette = UseOpponentColor && AppManager.CurrentMatchMeta.Opponent is { } opponent
            ? ColorMap.Current.GetTeamColors(opponent)
            : user;
        bool clashes = UseOpponentColor && !IgnoreColorClashes && palette.MainColor == user.MainColor;
        return TeamColor switch
        {
            ColorChannel.PrimaryColor => clashes ? palette.OpponentPrimary : palette.Primary,
            ColorChannel.SecondaryColor => clashes ? palette.OpponentSecondary : palette.Secondary,
            ColorChannel.TertiaryColor => palette.Tertiary,
            _ => clashes ? palette.OpponentNumberPrimary : palette.NumberPrimary,
        };
    }
}
