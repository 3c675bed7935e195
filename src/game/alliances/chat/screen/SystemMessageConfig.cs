namespace Gridvale.Alliances;

/// <summary>The parts of a notice about the alliance.</summary>
public sealed class SystemMessageConfig
{
    public Node Parent = null!;
    public SmartText TimerText = null!;
    public SmartText MessageText = null!;
}
