namespace Gridvale.Alliances;

/// <summary>The parts of a line that a member typed.</summary>
public sealed class UserMessageConfig
{
    public Node Parent = null!;
    public SmartText NameText = null!;
    public Node VipBadge = null!;
    public UiTeamHelmetPopulator Helmet = null!;
    public SmartText TimerText = null!;
    public SmartText MessageText = null!;
}
