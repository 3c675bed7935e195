namespace Gridvale.Data;

/// <summary>How a play ends for the side with the ball. A critical failure is a turnover.</summary>
public enum PlayResult
{
    CriticalSuccess,
    Success,
    Failure,
    CriticalFailure,

    /// <summary>No result.</summary>
    MAX,
}
