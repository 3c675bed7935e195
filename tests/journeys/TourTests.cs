namespace Gridvale.Journeys;

public class TourTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EveryStopIsFinished(string language)
    {
        var findings = Tour.Legs.AsParallel().WithDegreeOfParallelism(4)
            .SelectMany(leg => Tour.Run(leg, language: language).Select(finding => $"{language}: {finding}"))
            .ToList();

        Assert.True(findings.Count == 0, string.Join('\n', findings));
    }
}
