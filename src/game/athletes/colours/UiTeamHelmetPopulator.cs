namespace Gridvale.Athletes;

/// <summary>A helmet in a team's colours, with its logo on the side.</summary>
public sealed class UiTeamHelmetPopulator : Component
{
    public Image HelmetBase = null!;
    public Image HelmetDesign = null!;
    public UiChannelColorImage HelmetLogo = null!;

    /// <summary>Other graphics that take the helmet's main colour.</summary>
    public List<Graphic> TeamColoredGraphics { get; } = [];

    public Colour PrimaryColor { get; private set; }
    public Colour SecondaryColor { get; private set; }

    public void Populate(ZTPlayer team, bool isOpponent) =>
        Populate(team.TeamDesign, team.TeamColor, team.TeamLogo, isOpponent);

    public void Populate(int teamDesign, int teamColor, int teamLogo, bool isOpponent)
    {
        var palette = ColorMap.Current.GetTeamColors(teamDesign, teamColor);
        var user = ColorMap.Current.GetUserTeamColors().MainColor;
        HelmetBase.Colour = PrimaryColor = isOpponent ? palette.GetOpponentPrimary(user) : palette.Primary;
        HelmetDesign.Colour = SecondaryColor = isOpponent ? palette.GetOpponentSecondary(user) : palette.Secondary;
        TeamColoredGraphics.ForEach(graphic => graphic.Colour = PrimaryColor);
        HelmetLogo.ShowLogo(teamDesign, teamColor, teamLogo);
        HelmetLogo.Node.SetActive(true);
    }

    /// <summary>The helmet of a team that is not known yet.</summary>
    public void PopulateAsGrayScale()
    {
        HelmetLogo.Node.SetActive(false);
        HelmetBase.Colour = Colour.Grey;
        HelmetDesign.Colour = Colour.White;
    }
}
