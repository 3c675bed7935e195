/*
 * Names the happenings a dream can count; AthleteDream reads one from its event_to_test key.
 */
namespace Gridvale.Data;

/// <summary>What counts towards a dream.</summary>
public enum AthleteDreamEvent
{
    PointsScored,
    YardsMade,
    YardsLost,
    MatchWins,
    MatchesPlayed,
    BracketWins,
    PlaySuccesses,
    PlayFailures,
    PlayCriticalFailures,
    SkillUsed,
    ClashWins,
    END,
}
