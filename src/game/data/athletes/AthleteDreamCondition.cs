namespace Gridvale.Data;

/// <summary>When an event counts towards a dream.</summary>
public enum AthleteDreamCondition
{
    CurrentPlayStyle,
    DuringQuarter,
    DuringDown,
    LeaderboardTier,
    AgainstBetterOpponent,
    MatchWasShutout,
    MatchWasComeBack,
    NoCondition,
    END,
}
