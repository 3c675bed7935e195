namespace Gridvale.Journeys;

public class GameSoakTests
{
    // A short stretch of the soak that ./dev soak --game runs at length, over several launches of the same player.
    [Fact]
    public void ACarelessPlayerWithABadConnectionNeitherBreaksNorStrandsTheGame()
    {
        using var journey = new Journey(seed: 11);
        var scenes = new HashSet<string>();
        var failures = GameSoak.Run(journey, seed: 11, actions: 2500, (_, seen) => scenes.UnionWith(seen)).ToList();

        Assert.Empty(failures);
        Assert.Contains("Campus", scenes);
        Assert.True(scenes.Count > 8, $"The soak saw only {string.Join(", ", scenes)}.");
    }
}
