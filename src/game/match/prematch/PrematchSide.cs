/*
 * Holds the nodes of one team's half and fills them from a team's data. Populate sets texts and
 * colours at once but merely stores the background colour, which FadeBackground then blends in as
 * UiPreMatchManager calls it frame by frame.
 */
namespace Gridvale.Match;

/// <summary>One team's half of the versus screen.</summary>
public sealed class PrematchSide : Component
{
    public SmartText TeamName = null!;
    public Node VipBadge = null!;
    public SmartText AllianceName = null!;
    public Node AllianceNode = null!;
    public SmartText RatingText = null!;
    public SmartText Info = null!;
    public Graphic Banner = null!;
    public Graphic Highlight = null!;
    public Graphic BackgroundTint = null!;
    public UiTeamHelmetPopulator Helmet = null!;

    /// <summary>
    /// White until Populate runs, so fading a side without a team changes nothing.
    /// </summary>
    private Colour m_backgroundColour = Colour.White;

    /// <summary>The models, each to be dressed as one of the team's athletes.</summary>
    public List<Node> Athletes { get; } = [];

    /// <param name="info">Its prestige or its rank.</param>
    public void Populate(ZTPlayer team, bool isOpponent, string info, string? alliance)
    {
        var palette = ColorMap.Current.GetTeamColors(team.TeamDesign, team.TeamColor);
        var userHue = ColorMap.Current.GetUserTeamColors().MainColor;
        // Has to come before the colours below, which are read back from the helmet.
        Helmet.Populate(team, isOpponent);
        Banner.Colour = Helmet.PrimaryColor;
        Highlight.Colour = Saturated(Helmet.PrimaryColor, brightness: 2);
        m_backgroundColour = Saturated(Helmet.PrimaryColor, brightness: 0.5f);

        TeamName.Text = team.Name.ToUpperInvariant();
        TeamName.Colour = isOpponent ? palette.GetOpponentNumberPrimary(userHue) : palette.NumberPrimary;
        VipBadge.SetActive(team.IsVIP);
        RatingText.Text = Texts.Format("<img=ratings1/> {0:F1}", team.TeamRating);
        Info.Text = info;
        // A null or empty alliance also hides the icon beside the name.
        AllianceName.Text = alliance?.ToUpperInvariant();
        AllianceNode.SetActive(!string.IsNullOrEmpty(alliance));
    }

    /// <summary>Turns the light behind the team from white, at 0, to its colour, at 1.</summary>
    public void FadeBackground(float amount) =>
        BackgroundTint.Colour =
            Colour.Lerp(Colour.White, m_backgroundColour, amount).WithAlpha(BackgroundTint.Colour.A);

    // The same hue, half as saturated again.
    private static Colour Saturated(Colour colour, float brightness)
    {
        // For (0.8, 0.4, 0.4) at brightness 0.5, most is 0.8, spread 0.4 and value 0.4. Saturation
        // rises from 0.5 to 0.75, which gives (0.4, 0.1, 0.1).
        float most = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        float spread = most - MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
        float value = Maths.Clamp01(most * brightness);
        return new Colour(Channel(colour.R), Channel(colour.G), Channel(colour.B));

        // Greys and black have no spread; returning the value for them avoids dividing by zero.
        float Channel(float channel) =>
            spread == 0 ? value : value * (1 - (Maths.Clamp01(1.5f * spread / most) * (most - channel) / spread));
    }
}
