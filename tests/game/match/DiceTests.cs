/*
 * Checks the numbers behind a play: the rolls drawn from a pool, the outcome slice a roll falls
 * in, and the time the play takes. The two pool tests put a seeded generator in the shared Rng
 * before drawing, so their averages come out the same on every run.
 */
namespace Gridvale.Game.Tests;

public class DiceTests : GameFixture
{
    [Theory]
    [InlineData(50)]
    [InlineData(58)]
    [InlineData(40)]
    public void APoolEvensOutToItsSidesAverage(float averagePercent)
    {
        Rng.Shared = new Rng(3);
        var pool = new DicePool();
        for (int round = 0; round < 50; round++)
        {
            pool.FillPool(10, averagePercent);
            // Ten rolls are drawn after a fill of ten, so the mean covers one whole pool. The lead
            // of 0 adds no tilt.
            float mean = Enumerable.Range(0, 10).Average(_ => pool.GetDiceRollFromPool(averagePercent, 0, 1));

            // Rolls that are pulled past either end are cut short.
            Assert.Equal(averagePercent / 100, mean, 0.03f);
        }
    }

    /// <summary>
    /// Each point of lead moves the mean by half a percent against the leader, so 10 points give
    /// 0.05. A deficit of 35 would give 0.175 without the limit; twenty points' worth is at most
    /// 0.10.
    /// </summary>
    [Theory]
    [InlineData(-10, 0.05f)]
    [InlineData(10, -0.05f)]
    [InlineData(-35, 0.09f)]
    public void RollsTiltTowardsTheSideBehindByNoMoreThanTwentyPointsWorth(int lead, float tilt)
    {
        Rng.Shared = new Rng(3);
        var pool = new DicePool();
        float mean = Enumerable.Range(0, 5000).Average(_ => pool.GetDiceRollFromPool(50, lead, percentPerPoint: 1));

        Assert.Equal(0.5f + tilt, mean, 0.01f);
    }

    /// <summary>
    /// The slices end at 0.125 (a quarter of 0.5), 0.5, 0.984375 (1/32 of the failing half is
    /// 0.015625) and 1. A value right on 0.125 or 0.5 still belongs to the slice below it.
    /// </summary>
    [Theory]
    [InlineData(0.125f, PlayResult.CriticalSuccess)]
    [InlineData(0.126f, PlayResult.Success)]
    [InlineData(0.5f, PlayResult.Success)]
    [InlineData(0.501f, PlayResult.Failure)]
    [InlineData(0.984f, PlayResult.Failure)]
    [InlineData(0.999f, PlayResult.CriticalFailure)]
    public void TheArrowStopsWellInsideTheSliceThatWasRolled(float value, PlayResult result)
    {
        var pie = OutcomePie.Cut(0.5f, criticalSuccessShare: 0.25f, criticalFailureShare: 1f / 32);
        float stop = pie.ResultToRandomValue(result, value);

        Assert.Equal(result, pie.ValueToResult(value));
        // The critical failure slice is only 0.0156 wide, so a margin of 0.007 on both sides
        // forces the arrow close to its middle.
        Assert.All([stop - 0.007f, stop + 0.007f], point => Assert.Equal(result, pie.ValueToResult(point)));
    }

    [Theory]
    [InlineData(AthleteStyle.InsideRun, 12, 46, 0.62f)]
    [InlineData(AthleteStyle.ShortPass, 20, 48, 0.6f)]
    [InlineData(AthleteStyle.LongPass, -1, 13, 0.51f)]
    [InlineData(AthleteStyle.Punt, 40, 78, 0.58f)]
    [InlineData(AthleteStyle.Kneel, -1, 45, 0.51f)]
    public void APlayTakesTimeByItsStyleAndLength(
        AthleteStyle style, float yards, float matchSeconds, float realSeconds)
    {
        Assert.Equal(matchSeconds, PlayClock.GetMatchTimeByStyleResultAndYardage(style, yards), 0.001f);
        Assert.Equal(realSeconds, PlayClock.GetRealTimeByStyleResultAndYardage(style, yards), 0.001f);
    }
}
