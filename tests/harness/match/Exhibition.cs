namespace Gridvale.Harness;

/// <summary>Matches between any two of the league's teams, played back to back in the real scene and never posted.</summary>
public static class Exhibition
{
    /// <summary>The league's teams by id, which is also by rising strength.</summary>
    public static DailyBracketTeamDatabase Teams => AppManager.DatabaseManager.DailyBracketTeamDatabase;

    /// <summary>Loads the match afresh. The seed and the teams alone decide how the computer would play it.</summary>
    /// <param name="player">A player whose game has started up.</param>
    /// <param name="seed">The seed of the match.</param>
    /// <param name="userTeam">The team that the user coaches; null keeps the user's own.</param>
    /// <param name="opponentTeam">The other team.</param>
    public static MatchFlowManager Begin(Player player, int seed, int? userTeam, int opponentTeam)
    {
        if (userTeam is { } team)
        {
            AppManager.User.CopyBracketTeam(team);
        }

        AppManager.CurrentMatchMeta.SetCampaignOpponent(Teams.GenerateOpponent(opponentTeam));
        MatchSettingsSingleton.Instance.UsingQuickAnimations = false;
        if (MatchFlowManager.Exists)
        {
            var last = MatchFlowManager.Instance;
            last.Enabled = false;
            Scenes.Load("Match");
            player.WaitFor(() => !last.IsAlive());
        }
        else
        {
            player.Open("Match");
        }

        (Rng.Shared, Rng.Cosmetic) = (new Rng(seed), new Rng(seed));
        player.WaitForKickOff();
        return MatchFlowManager.Instance;
    }

    /// <summary>Shares seeds out among games that run side by side, and gathers what each game returns.</summary>
    public static List<T> InParallel<T>(IEnumerable<int> seeds, int games, Func<Journey, int[], IEnumerable<T>> run) =>
    [
        .. seeds.GroupBy(seed => seed % games).AsParallel().WithDegreeOfParallelism(games).SelectMany(share =>
        {
            using var journey = new Journey();
            return run(journey, [.. share]).ToList();
        }),
    ];
}
