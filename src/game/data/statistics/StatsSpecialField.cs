namespace Gridvale.Data;

/// <summary>The counters that belong to no play.</summary>
public enum StatsSpecialField
{
    MatchesWon,
    MatchesLost,
    PointsScored,
    PointsLost,
    CurrentMonth,
    END,
}
