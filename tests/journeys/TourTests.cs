/*
 * Runs each leg of the tour in English and in German as a test of its own, and fails with all the
 * findings of that run, one to a line and marked with the language.
 */
namespace Gridvale.Journeys;

public class TourTests
{
    public static TheoryData<string, string> Stops
    {
        get
        {
            TheoryData<string, string> stops = [];
            foreach (string language in new[] { "English", "German" })
            {
                foreach (string leg in Tour.Legs)
                {
                    stops.Add(language, leg);
                }
            }

            return stops;
        }
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void EveryStopIsFinished(string language, string leg)
    {
        var findings = Tour.Run(leg, language: language);

        Assert.True(findings.Count == 0, string.Join('\n', findings.Select(finding => $"{language}: {finding}")));
    }
}
