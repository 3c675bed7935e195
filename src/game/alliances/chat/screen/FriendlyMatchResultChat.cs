namespace Gridvale.Alliances;

/// <summary>The parts of the result of a friendly match between two members.</summary>
public sealed class FriendlyMatchResultChat
{
    public Node Parent = null!;
    public SmartText TimerText = null!;
    public SmartText MessageText = null!;
    public SmartText TeamName = null!;
    public Node VipBadge = null!;
    public SmartText TeamRating = null!;
    public UiTeamHelmetPopulator TeamHelmet = null!;
    public SmartText OpponentName = null!;
    public Node OpponentVipBadge = null!;
    public SmartText OpponentTeamRating = null!;
    public UiTeamHelmetPopulator OpponentHelmet = null!;
}
