namespace Gridvale.Athletes;

/// <summary>Shows the user's or the opponent's logo, and colours graphics to match, whenever it is shown.</summary>
public sealed class UiUserLogoPopulator : Component
{
    public UiChannelColorImage? Logo;

    public List<Graphic> PrimaryColors { get; } = [];
    public List<Graphic> SecondaryColors { get; } = [];
    public bool IsOpponent { get; set; }

    public void Refresh()
    {
        ZTPlayer team = (IsOpponent ? AppManager.CurrentMatchMeta.Opponent : null) ?? (ZTPlayer)AppManager.User;
        var palette = ColorMap.Current.GetTeamColors(team);
        PrimaryColors.ForEach(graphic => graphic.Colour = palette.Primary);
        SecondaryColors.ForEach(graphic => graphic.Colour = palette.Secondary);
        Logo?.ShowLogo(team.TeamDesign, team.TeamColor, team.TeamLogo);
    }

    protected override void OnEnable() => Refresh();
}
