namespace Gridvale.Journeys;

public class TourTests
{
    [Fact]
    public void EveryStopIsFinished()
    {
        var findings = Tour.Legs.AsParallel().WithDegreeOfParallelism(4).SelectMany(leg => Tour.Run(leg)).ToList();

        Assert.True(findings.Count == 0, string.Join('\n', findings));
    }
}
