/*
 * Checks the alliance's member list, its win levels and boosts, and the treasury whose events
 * grant them. The constructor fills the boost table and an alliance with id 7 before each test,
 * and user 77 is one of its members. Treasury data is built by Events, and arrives either straight
 * through LoadFromData or as the scripted server's answer once the clock has passed an event's
 * end.
 */
namespace Gridvale.Game.Tests;

public sealed class AllianceTests : ManagersFixture
{
    private const string c_treasuryPath = "/zt/alliance/refresh_treasury";

    public AllianceTests()
    {
        AppManager.DatabaseManager.AllianceBoostDatabase.LoadAsset(Json("""
            {'wins_per_level': [0, 5, 12, 20],
             'boosts': [{'id': 0, 'weight': 10}, {'id': 1, 'weight': 30}, {'id': 2, 'weight': 60}]}
            """));
        // Names arrive percent-encoded, and a role either as a number or as an object with a
        // role_id; both forms must be read.
        Alliances.LoadFromData(Json("""
            {'id': 7, 'name': 'Big%20Cats', 'logo': 4, 'applications': {'users': [{'qorbit_id': 9}]},
             'members': [{'qorbit_id': 1, 'role': 0}, {'qorbit_id': 77, 'role': {'role_id': 1}},
                         {'qorbit_id': 2, 'role': 2}]}
            """));
    }

    private static AllianceManager Alliances => AppManager.AllianceManager;

    private static AllianceTreasuryManager Treasury => AppManager.AllianceTreasuryManager;

    private static IEnumerable<long> MemberIds => Alliances.Alliance.AllianceMembers.Select(member => member.ID);

    [Fact]
    public void Members_sort_by_contribution_then_role_and_a_partial_record_keeps_them()
    {
        Assert.Equal([2, 77, 1], MemberIds);
        Assert.True(Alliances.UserCanRespondToApplicants);

        // Member 77 has the higher score but no rank, so it gains nothing: member 1 leads by rank,
        // and 2 and 77 still follow by role. The record loaded next has only a name, so members,
        // applicants and logo must survive it.
        Alliances.Alliance.ParseMemberContributions(
            JsonList("[{'user_id': 1, 'score': 5, 'rank': 1}, {'user_id': 77, 'score': 9}]"));
        Alliances.LoadFromData(Json("{'name': 'Small%20Cats'}"));

        Assert.Equal([1, 2, 77], MemberIds);
        Assert.Single(Alliances.Alliance.Applicants);
        var row = AppManager.MultiplayerManager.UserScore;
        Assert.Equal(("Small Cats", 4), (row.AllianceName, row.AllianceLogo));

        Alliances.OnAllianceLeft(byChoice: true);
        Assert.Equal((false, ""), (Alliances.UserInAlliance, row.AllianceName));
    }

    /// <summary>
    /// A level starts at its listed wins, and the goal is the next level's, or 20 at the top.
    /// Weights add up to ranges: rolls 0 to 9 give boost 0, 10 to 39 boost 1, and from 40 boost 2,
    /// even at 100, the total itself.
    /// </summary>
    [Theory]
    [InlineData(4, 9, 0, 0, 5)]
    [InlineData(5, 10, 1, 1, 12)]
    [InlineData(19, 40, 2, 2, 20)]
    [InlineData(99, 100, 3, 2, 20)]
    public void Wins_give_the_level_and_the_roll_gives_the_boost(int wins, int roll, int level, int boost, int goal)
    {
        var boosts = AppManager.DatabaseManager.AllianceBoostDatabase;

        Assert.Equal(
            (level, boost, goal),
            (boosts.GetLevelForWins(wins), boosts.GetBoostByWeight(roll)!.Id, boosts.GetMaxWinsForLevel(level)));
    }

    [Fact]
    public void The_treasury_rolls_over_at_its_end_and_announces_the_boost_once()
    {
        string rolledOver = Events(current: 2, secondsLeft: 900, previousWins: 12);
        Server.Answer(c_treasuryPath, Quoted($"{{'alliance_boost': {rolledOver}}}"));
        Treasury.LoadFromData(Json(Events(current: 1, secondsLeft: 100, previousWins: 0)));
        Treasury.RefreshTournamentEvents(force: false);
        Assert.False(Treasury.HasNewBoost);
        Assert.Equal(3, Alliances.Alliance.FindMember(UserId)!.CurrentTreasuryContribution);

        // The event ends at 100 seconds, but the new one is asked for only five seconds later: not
        // yet at 104, and at 105.
        Pass(104);
        Assert.Empty(Server.CallsTo(c_treasuryPath));
        Pass(1);
        Settle();
        Assert.Equal((2, 2, true), (Treasury.CurrentEventID, Treasury.PreviousEvent!.BoostLevel, Treasury.HasNewBoost));

        // Loading the same events again after a clear shows that the seen mark outlives them: the
        // boost is there, but no longer new.
        Treasury.UpdateSeenBoost();
        Treasury.ClearEvents();
        Treasury.LoadFromData(Json(rolledOver));
        Assert.Equal((true, false), (Treasury.HasAllianceBoost, Treasury.HasNewBoost));
    }

    [Fact]
    public void Another_alliances_treasury_is_ignored()
    {
        // Twenty wins would earn the top level, so only the foreign id can keep the boost away.
        // Data without an id, as in the other tests, is accepted.
        var data = Json(Events(current: 1, secondsLeft: 100, previousWins: 20));
        data["alliance_id"] = 5;

        Treasury.LoadFromData(data);

        Assert.False(Treasury.HasAllianceBoost);
    }

    /// <summary>
    /// The expiry counts from the fixture's starting time, not from the clock as it stands. Doubled
    /// braces insert values; single ones belong to the JSON.
    /// </summary>
    private static string Events(int current, int secondsLeft, int previousWins) => $$"""
        {'current': {'event': {{current}}, 'expiry': {{Now + secondsLeft}}, 'contributions': [{'user': 77, 'wins': 3}]},
         'prev': {'event': {{current - 1}}, 'wins': {{previousWins}}, 'boost': 15} }
        """;
}
