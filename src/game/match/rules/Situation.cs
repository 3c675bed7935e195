namespace Gridvale.Match;

/// <summary>The state of the game at a snap, as the side with the ball sees it. Distances are in yards.</summary>
public readonly record struct Situation
{
    public int Down { get; init; }

    public float DistanceToFirstDown { get; init; }

    /// <summary>The yards to go as the player was told them; -1 when that was "goal".</summary>
    public float DisplayedDistanceToFirstDown { get; init; }

    public float DistanceToGoal { get; init; }

    public int QuarterIndex { get; init; }

    /// <summary>0 in overtime.</summary>
    public float SecondsLeftInHalf { get; init; }

    /// <summary>Negative while behind.</summary>
    public int Lead { get; init; }

    public bool IsConversion { get; init; }

    public bool IsOvertime => QuarterIndex > MatchFlowManager.LastQuarter;

    /// <summary>The fourth quarter or overtime.</summary>
    public bool IsLate => QuarterIndex >= MatchFlowManager.LastQuarter;

    /// <summary>There is time for about one more play in the half.</summary>
    public bool IsHurried => SecondsLeftInHalf < 30 && !IsOvertime;

    public static Situation Now(bool isConversion)
    {
        var flow = MatchFlowManager.Instance;
        return new Situation
        {
            Down = flow.DownsCount,
            DistanceToFirstDown = flow.GetDistanceToFirstDown(),
            DisplayedDistanceToFirstDown = flow.DisplayedDistanceToFirstDown,
            DistanceToGoal = flow.GetDistanceToGoal(),
            QuarterIndex = flow.QuarterIndex,
            SecondsLeftInHalf = flow.GetSecondsRemainingInHalf(),
            Lead = flow.GetLead(flow.GetPossessionTeamIndex()),
            IsConversion = isConversion,
        };
    }
}
