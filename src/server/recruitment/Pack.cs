/*
 * Describes a pack as a row of steps, which Recruiting.Draw takes one per draw, starting over
 * after the last if StepsWrap is set and otherwise staying on it.
 */
namespace Gridvale.Server;

/// <summary>As much of a recruitment pack as decides its price and its cards.</summary>
internal sealed record Pack(string PackName, bool VipOnly, bool StepsWrap, int WrapRepeats, Pack.Step[] GachaPackSteps)
{
    /// <summary>
    /// Only a FreeDrawDelay above zero turns on the free timer, so by default a step is paid by its
    /// price.
    /// </summary>
    internal sealed record Step(
        int Price = 0,
        Currency Currency = Currency.Premium,
        int FreeDrawDelay = -1,
        int FreeCostPerHour = -1,
        bool PayWithToken = false,
        int NumAthletePulls = 1,
        int NumAthletePullsVip = 1,
        int NumPlayPulls = 1,
        BucketWeight[]? AthleteBuckets = null,
        BucketWeight[]? AthleteBucketsVip = null,
        BucketWeight[]? PlayBuckets = null);

    internal sealed record BucketWeight(string BucketName, double Weight = 1);
}
