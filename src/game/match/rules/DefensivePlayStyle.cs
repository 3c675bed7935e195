namespace Gridvale.Match;

/// <summary>The calls that a defence can make for a snap.</summary>
public enum DefensivePlayStyle
{
    Balance,
    RunDefense,
    PassDefense,
    Blitz,
    SafeKickDefense,
    RiskyKickDefense,
    None,
    END,
}
