namespace Gridvale.Harness;

/// <summary>
/// Matches between any two of the league's teams, played back to back in the real scene and never posted.
/// </summary>
public static class Exhibition
{
    /// <summary>The league's teams, weakest first.</summary>
    public static IReadOnlyList<ZTOpponent> League => field ??=
    [
        .. AppManager.DatabaseManager.DailyBracketTeamDatabase
            .Select(team => AppManager.DatabaseManager.DailyBracketTeamDatabase.GenerateOpponent(team.Id)!)
            .OrderBy(team => team.TeamRating),
    ];

    public static IReadOnlyList<int> Starters { get; } = [0, 20, 41, 60, 81, 103, 120, 141, 161, 181];

    public static List<PlayInstance> StarterPlays() =>
        [.. Enumerable.Range(0, PlayBook.NumRegularPlays).Select(id => PlayInstance.Create(id, level: 1)!)];

    /// <summary>Of two athletes for one position, the later plays.</summary>
    public static ZTOpponent Team(IReadOnlyList<int> athletes, int level, int evolution, List<PlayInstance> plays)
    {
        var team = new ZTOpponent();
        team.Initialise(
            id: 0,
            name: "Challengers",
            athletes,
            [.. athletes.Select(_ => level)],
            [.. athletes.Select(_ => evolution)],
            athleteLegendBonuses: null,
            plays.ConvertAll(play => play.Definition.Id),
            plays.ConvertAll(play => play.Level),
            design: 0,
            color: 0,
            logo: 0,
            prestigeLevel: 1,
            teamRating: 0);
        return team;
    }

    /// <summary>Starts the game, unless it is running, as a coach with every pep talk and no beginner's luck.</summary>
    public static void Launch(Player player)
    {
        if (Time.Frame == 0)
        {
            player.StartAtCampus(account => account.SetPrestige(20));
        }
    }

    /// <summary>Loads the match afresh. The seed and the teams alone decide how the computer would play it.</summary>
    public static MatchFlowManager Begin(
        Player player, int seed, ZTPlayer userTeam, ZTOpponent opponent, bool? userReceives = null)
    {
        userTeam.Team.Members.ForEach(AppManager.User.Team.InsertAthlete);
        AppManager.User.PlayBook.ReplacePlays(userTeam.PlayBook.RegularPlays);
        AppManager.User.Wallet.DebugLoad();
        AppManager.CurrentMatchMeta.SetCampaignOpponent(opponent);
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
        player.WaitForKickOff(userReceives);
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
