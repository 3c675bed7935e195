namespace Gridvale.Match;

/// <summary>The chances of a play's four results, which add up to 1 and lie round the pie in this order.</summary>
public readonly record struct OutcomePie(float CriticalSuccess, float Success, float Failure, float CriticalFailure)
{
    private const float c_thinnestSlice = 0.001f;
    private const float c_arrowMargin = 0.02f;

    public float AnySuccess => CriticalSuccess + Success;

    /// <summary>Cuts a pie from the chance of success, and the share of each side of it that is critical.</summary>
    public static OutcomePie Cut(float success, float criticalSuccessShare, float criticalFailureShare)
    {
        float breakaway = success * criticalSuccessShare;
        float turnover = (1 - success) * criticalFailureShare;
        return new OutcomePie(breakaway, success - breakaway, 1 - success - turnover, turnover);
    }

    /// <summary>The order in which a pie chart draws them.</summary>
    public float[] WorstToBest() => [CriticalFailure, Failure, Success, CriticalSuccess];

    /// <summary>The result whose slice holds a point between 0 and 1.</summary>
    public PlayResult ValueToResult(float theValue)
    {
        for (var result = PlayResult.CriticalSuccess; result < PlayResult.CriticalFailure; result++)
        {
            var (start, width) = SliceOf(result);
            if (width >= c_thinnestSlice && theValue - start <= width)
            {
                return result;
            }
        }

        return PlayResult.CriticalFailure;
    }

    /// <summary>Where the arrow stops: clear of the slice's edges, and near the value rolled if there is one.</summary>
    public float ResultToRandomValue(PlayResult theResult, float? valueIn)
    {
        var (start, width) = SliceOf(theResult);
        if (width <= 2 * c_arrowMargin)
        {
            return start + (width / 2);
        }

        var (low, high) = (start + c_arrowMargin, start + width - c_arrowMargin);
        return valueIn is { } value ? Maths.Clamp(value, low, high) : Rng.Cosmetic.Range(low, high);
    }

    private (float Start, float Width) SliceOf(PlayResult result) => result switch
    {
        PlayResult.CriticalSuccess => (0, CriticalSuccess),
        PlayResult.Success => (CriticalSuccess, Success),
        PlayResult.Failure => (AnySuccess, Failure),
        _ => (AnySuccess + Failure, CriticalFailure),
    };
}
