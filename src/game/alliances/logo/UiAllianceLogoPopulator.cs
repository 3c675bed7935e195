namespace Gridvale.Alliances;

/// <summary>An alliance's logo: its icon on a flag of its colour.</summary>
public sealed class UiAllianceLogoPopulator : Component
{
    public Image Flag = null!;
    public RawImage? Icon;

    /// <summary>Starts as the logo of the user's alliance.</summary>
    public bool AutoUser { get; set; }

    /// <summary>Starts as the logo of the current opponent's alliance.</summary>
    public bool AutoOpponent { get; set; }

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void Populate(int color, int logo)
    {
        Node.Show();
        Flag.Colour = Alliances.ColorMap.GetFlagColor(color);
        Icon?.Source = Alliances.ColorMap.GetIconTexture(logo);
    }

    public void PopulateForUser() => Populate(Alliances.Alliance.Color, Alliances.Alliance.Icon);

    /// <summary>Hides itself for an opponent who is in no alliance.</summary>
    public void PopulateForOpponent(ZTOpponent opponent)
    {
        if (opponent.AllianceColor < 0 || opponent.AllianceIcon < 0)
        {
            Node.Hide();
        }
        else
        {
            Populate(opponent.AllianceColor, opponent.AllianceIcon);
        }
    }

    public void PopulateForLeaderboardScore(ZTLeaderboardScore row) => Populate(row.AllianceColor, row.AllianceLogo);

    public void PopulateForAllianceLeaderboardScore(ZTAllianceLeaderboardScore row) =>
        Populate(row.AllianceColor, row.AllianceLogo);

    protected override void OnStart()
    {
        if (AutoUser)
        {
            PopulateForUser();
        }
        else if (AutoOpponent && AppManager.CurrentMatchMeta.Opponent is { } opponent)
        {
            PopulateForOpponent(opponent);
        }
    }
}
