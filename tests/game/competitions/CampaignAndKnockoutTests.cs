/*
 * Checks the campaign's progress, the daily bracket's standing and the searches for opponent
 * teams. Tests load small tables or saved data as JSON into the managers and then read the derived
 * properties, so the expected numbers follow from the literals beside them. Starting a bracket
 * also involves the server, and there the record of calls shows whether a request was made.
 */
namespace Gridvale.Game.Tests;

public sealed class CampaignAndKnockoutTests : ManagersFixture
{
    private const string c_startPath = "/zt/2/daily_bracket/start_bracket";

    /// <summary>
    /// The level to play is the first without a trophy. In [3, 3, -1, 2] that is level 2, where -1
    /// marks it unplayed and a 0 would not, and the 2 beyond it is not counted: 3 + 3 = 6. With
    /// thirteen entries the level is 13, but the season total is 12, because the last entry's 3 is
    /// left out.
    /// </summary>
    [Theory]
    [InlineData("[]", 0, true, 0)]
    [InlineData("[2, 0]", 1, false, 2)]
    [InlineData("[3, 3, -1, 2]", 2, true, 6)]
    [InlineData("[1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 3]", 13, true, 12)]
    public void Trophies_decide_the_level_to_play(string trophies, int level, bool unplayed, int seasonTrophies)
    {
        var campaign = AppManager.CampaignModeManager;
        // A stored value beyond any level in the cases, so the last assertion shows that loading
        // lowers it to the current level.
        KeyValueStorage.SetValue("cs:pre", 40);

        campaign.LoadFromData(Json($"{{'trophies': {trophies}}}"));

        Assert.Equal(level, campaign.ProgressMatchLevelToComplete);
        Assert.Equal(unplayed, campaign.IsCurrentProgressLevelUnplayed);
        Assert.Equal(seasonTrophies, campaign.GetNumberOfTrophiesEarnedForSeason(0));
        Assert.Equal(level, campaign.SeenPreMatchStory);
    }

    [Fact]
    public void Selecting_the_bowl_puts_its_team_in_the_match_record()
    {
        var tables = AppManager.DatabaseManager;
        // Twelve ordinary matches plus the playoff make thirteen levels to a season.
        string matches = string.Join(',', Enumerable.Repeat("{}", 12));
        tables.CampaignSeasonDatabase.LoadAsset(
            JsonList($"[{{'id': 1, 'matches': [{matches}], 'playoff_match': {{'opponent_team': 5}}}}]"));
        tables.DailyBracketSchoolDatabase.LoadAsset(JsonList("[{'id': 2, 'name': 'Fort Grip', 'logo': 6}]"));
        tables.AthleteDatabase.LoadAsset(JsonList("[{'id': 0, 'position_id': 0}, {'id': 1, 'position_id': 1}]"));
        tables.DailyBracketTeamDatabase.LoadAsset(
            JsonList("[{'id': 5, 'school_id': 2, 'team_rating': 9, 'athletes': [0, 1], 'athlete_levels': [0, 25]}]"));

        // Level 25 is 13 × 1 + 12: season id 1, and the place after its twelve matches, numbered 0
        // to 11, which is the playoff.
        AppManager.CampaignModeManager.StartMatch(25);

        var opponent = AppManager.CurrentMatchMeta.Opponent!;
        Assert.True(AppManager.CampaignModeManager.IsPlayoffMatch);
        // The team row has no name or logo, so both come from school 2, which it refers to.
        Assert.Equal(("Fort Grip", 6), (opponent.Name, opponent.TeamLogo));
        // A stored level of 0 is raised to 1, while 25 is kept and gives evolution level 2.
        Assert.Equal([(1, 0), (25, 2)], opponent.Team.Members.Select(athlete => (athlete.Level, athlete.EvoLevel)));
    }

    /// <summary>
    /// Rank 16 at round 0 falls to 2 at round 3, a halving for each round. Being able to continue
    /// at round 3 already gives rank 1 with the bracket still running; at round 4 the bracket is
    /// over whatever can_continue says.
    /// </summary>
    [Theory]
    [InlineData(0, false, 16, false)]
    [InlineData(3, false, 2, false)]
    [InlineData(3, true, 1, true)]
    [InlineData(4, true, 1, false)]
    public void The_round_gives_the_rank(int round, bool canContinue, int rank, bool running)
    {
        var bracket = AppManager.DailyBracketManager;
        var data = Json($"{{'bracket': 2, 'round': {round}, 'opponents': [{{}}, 7, {{}}]}}");
        // Set on the tree because interpolating a C# bool would write True, which is not JSON. The
        // 7 among the opponents is no object either, yet it still counts towards the three teams.
        data["can_continue"] = canContinue;

        bracket.LoadFromData(data);

        Assert.Equal((rank, running, 3), (bracket.UserRank, bracket.IsTournamentRunning, bracket.BracketTeams.Count));
    }

    [Theory]
    [InlineData("{'prestige_level': 4}", "Fort Grip", 77, 4)]
    [InlineData("{'name': 'Dunmore', 'qorbit_id': 12}", "Dunmore", 12, 2)]
    [InlineData("{}", "Fort Grip", 77, 2)]
    public void A_partial_current_opponent_keeps_what_it_leaves_out(string current, string name, long id, int prestige)
    {
        var bracket = AppManager.DailyBracketManager;
        var first = "{'name': 'Fort Grip', 'qorbit_id': 77, 'design': 3, 'logo': 6, 'prestige_level': 2}";

        // Round 0 makes the first opponent the base, and current_opponent overrides just the
        // fields it contains. Design and logo are absent from all three cases, so they must come
        // from the base.
        bracket.LoadFromData(Json($"{{'round': 0, 'opponents': [{first}, {{}}], 'current_opponent': {current}}}"));

        var opponent = bracket.CurrentOpponent!;
        Assert.Equal((name, id, prestige), (opponent.Name, opponent.ID, opponent.PrestigeLevel));
        Assert.Equal((3, 6), (opponent.TeamDesign, opponent.TeamLogo));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_that_is_refused_or_fails_reports_it_and_resets_nothing(bool tooEarly)
    {
        var bracket = AppManager.DailyBracketManager;
        var storage = AppManager.TrackingManager.Storage;
        storage.Initialise();
        // This first start succeeds, so the flag is true beforehand and the later false can be put
        // down to the second attempt.
        Start();
        Assert.True(bracket.StartTournamentSuccessfull);

        storage.SetInt("db:nws", 1);
        // With the end one second ago the start is refused before any request, so the server still
        // has one call. At two seconds the request goes out and meets the refusal, making two.
        bracket.LoadFromData(Json($"{{'end_time': {Now + (tooEarly ? -1 : -2)}}}"));
        Server.Refuse(c_startPath, FinalRefusal);
        Start();

        Assert.False(bracket.StartTournamentSuccessfull);
        // The counter set to 1 above must survive both kinds of failure.
        Assert.Equal(1, storage.GetInt("db:nws"));
        Assert.Equal(tooEarly ? 1 : 2, Server.CallsTo(c_startPath).Count);

        void Start()
        {
            AppManager.Instance.StartRoutine(bracket.StartNewTournament());
            Settle();
        }
    }

    /// <summary>
    /// Skill and athlete searches match the start of a name, ignoring case: "SURE" fits both
    /// skills, while "hands" starts neither. An athlete matches by first or last name, and the
    /// trailing space in "Ty Marsh " is not trimmed, so it misses "Ty Marshall". A team name must
    /// match in full. Finding nothing gives 0.
    /// </summary>
    [Theory]
    [InlineData("skill", "SURE", 3)]
    [InlineData("skill", "sure h", 4)]
    [InlineData("skill", "hands", 0)]
    [InlineData("athlete", "Marsh", 3)]
    [InlineData("athlete", "deon", 4)]
    [InlineData("athlete", "Ty Marsh ", 0)]
    [InlineData("name", "fort GRIP", 3)]
    [InlineData("name", "Fort", 0)]
    public void The_team_searches_find_the_first_team_by_id_that_matches(string what, string search, int teamId)
    {
        var tables = AppManager.DatabaseManager;
        tables.SkillDatabase.LoadAsset(JsonList("[{'id': 0, 'name': 'Sure Hands'}, {'id': 1, 'name': 'Surefooted'}]"));
        tables.AthleteDatabase.LoadAsset(JsonList("""
            [{'id': 0, 'position_id': 0, 'first_name': 'Deon', 'last_name': 'Marsh', 'skill_1': '0'},
             {'id': 1, 'position_id': 1, 'first_name': 'Ty', 'last_name': 'Marshall', 'skill_1': '1'}]
            """));
        tables.DailyBracketSchoolDatabase.LoadAsset(JsonList("[{'id': 2, 'name': 'Fort Grip'}]"));
        // Team 4 is listed before team 3, so an answer of 3 where both match shows that the lower
        // id wins, not the load order.
        tables.DailyBracketTeamDatabase.LoadAsset(JsonList("""
            [{'id': 4, 'school_id': 2, 'athletes': [0]}, {'id': 3, 'school_id': 2, 'athletes': [1]}]
            """));

        var teams = tables.DailyBracketTeamDatabase;
        Func<string, int> find = what switch
        {
            "skill" => teams.GetOpponentWithSkill,
            "athlete" => teams.GetOpponentWithAthlete,
            _ => teams.GetOpponentByNameSlowly,
        };
        Assert.Equal(teamId, find(search));
    }
}
