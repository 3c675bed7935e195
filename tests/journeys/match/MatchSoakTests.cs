/*
 * Checks that random play gets through matches without trouble and that a seed alone settles the
 * plays. The second test records the same seeded match at two paces and compares the lists.
 */
namespace Gridvale.Journeys;

public sealed class MatchSoakTests
{
    [Fact]
    public void CarelessPlayNeitherHangsNorBreaksAMatch()
    {
        using var journey = new Journey();

        // Run's findings are joined into one string, so a failure shows them together.
        Assert.Equal("", string.Join('\n', MatchSoak.Run(journey, [1, 2, 3])));
    }

    [Fact]
    public void ASeedGivesTheSameMatchAtAnyPace()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            Exhibition.Launch(player);
            var hurried = Record(flow => player.AutoPlayUntil(() => flow.QuarterIndex > 0));
            var watched = Record(flow =>
            {
                // Reseeding the cosmetic generator for this run alone would expose any play result
                // that drew on it.
                Rng.Cosmetic = new Rng(99);
                flow.SkipRestOfMatch();
                player.WaitFor(() => flow.QuarterIndex > 0, 600);
            });

            Assert.True(hurried.Count > 10);
            Assert.Equal(hurried, watched);

            List<PlaySelectionSubManager.PlayResolution> Record(Action<MatchFlowManager> play)
            {
                var plays = new List<PlaySelectionSubManager.PlayResolution>();
                // Both runs begin a new match with the same seed and teams.
                var flow = Exhibition.Begin(player, seed: 7, Exhibition.League[200], Exhibition.League[201]);
                flow.PlayRecorded += () => plays.Add(flow.SelectionManager.MostRecentPlayResolution);
                play(flow);
                return plays;
            }
        });
    }
}
