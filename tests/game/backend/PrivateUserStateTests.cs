/*
 * Drives PrivateUserStateService against scripted server replies to pin down which copy of the
 * user's state wins. The constructor logs in and synchronises once, so a test starts from version
 * v1 with k at 1. Tests then alter the state through Change, call Synchronise or Resolve, and
 * check the returned SyncState, the request body or the data left behind. The TrackingStorage test
 * reads that same synchronised state.
 */
using static Qorbit.PrivateUserStateService;

namespace Gridvale.Game.Tests;

public sealed class PrivateUserStateTests : BackendFixture
{
    private const string c_load = "/user/state/load";
    private const string c_update = "/user/state/update";

    public PrivateUserStateTests()
    {
        LogIn();
        Server.Answer(c_load, """{"state":{"version":"v1","data":{"k":1}}}""");
        Server.Answer(c_update, """{"state":{"version":"v2"}}""");
        Await(State.Synchronise());
    }

    private PrivateUserStateService State => Service<PrivateUserStateService>();

    [Fact]
    public void AChangeThatNeverReachedTheBackendIsPushedAfterARestart()
    {
        Change(2);
        Server.Drop(c_update);
        Assert.Equal(SyncState.LocalOnly, Await(State.Synchronise())!.SyncState);

        Restart();
        LogIn();
        Server.Answer(c_update, """{"state":{"version":"v2"}}""");

        Assert.True(Await(State.Synchronise())!.Success);
        // The body still names v1, the last version the server confirmed, but carries the k of 2
        // that Change stored before the restart.
        Assert.Equal("""{"version":"v1","data":{"k":2}}""", JSON.Serialise(Sent(c_update)["state"]));
        Assert.True(State.AllDataRevisionsSynced);
    }

    [Fact]
    public void AChangeDuringAPushStaysUnconfirmed()
    {
        Change(2);
        var push = State.Synchronise();
        // The push has started but is not awaited, so this change lands while the request is open.
        // Its reply confirms k at 2 as v2, and k at 3 must go out in a second push based on v2.
        Change(3);
        Await(push);
        Await(State.Synchronise());

        Assert.Equal("""{"version":"v2","data":{"k":3}}""", JSON.Serialise(Sent(c_update)["state"]));
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 2)]
    public void APullReplacesTheLocalStateOnlyIfThatHasNotChanged(bool changed, int expected)
    {
        Server.Answer(c_load, """{"state":{"version":"v9","data":{"k":9}}}""");
        var pull = State.Synchronise();
        if (changed)
        {
            // Changing k while the load is in flight makes the reply's 9 a conflict, so the local
            // 2 stays.
            Change(2);
        }

        Assert.Equal(changed ? SyncState.ConflictedLocal : SyncState.UpToDate, Await(pull)!.SyncState);
        Assert.Equal(expected, State.LocalData.GetInt("k"));
    }

    /// <summary>
    /// Taking the server's side adopts v9 and its 9 from the conflict reply; taking the client's
    /// keeps 2 under the v10 that the resolve reply assigns.
    /// </summary>
    [Theory]
    [InlineData(ResolveChoice.Server, 9, "v9")]
    [InlineData(ResolveChoice.Client, 2, "v10")]
    public void AConflictIsSettledForEitherSideAndStaysSettled(ResolveChoice choice, int value, string version)
    {
        Server.Answer(c_update, """{"conflict":{"version":"v9","data":{"k":9}}}""");
        Server.Answer("/user/state/resolve", """{"state":{"version":"v10"}}""");
        Change(2);
        Assert.Equal(SyncState.ConflictedServer, Await(State.Synchronise())!.SyncState);

        Assert.True(Await(State.Resolve(choice))!.Success);
        // Without a log-in or synchronisation after this, the values checked below must come from
        // local storage.
        Restart();

        Assert.Equal((value, version), (State.LocalData.GetInt("k"), State.LocalDataKey));
        Assert.True(State.AllDataRevisionsSynced);
    }

    [Fact]
    public void TrackingStorageIsDeafUntilInitialisedAndThenKeepsTheBestPlacing()
    {
        var storage = new TrackingStorage();
        storage.SetInt("k", 5);
        // Before Initialise the write of 5 is dropped and the read gives 0, not the default of -1.
        // Afterwards k reads 1, from the synchronised state.
        Assert.Equal(0, storage.GetInt("k", -1));

        storage.Initialise();
        Assert.Equal((1, -1), (storage.GetInt("k"), storage.GetInt("absent", -1)));

        // A higher division beats any rank: (4, 90) replaces 12, while (2, 1) does not. Within
        // division 3 the lower rank wins, so 20 leaves 12 in place.
        foreach (var (division, rank, best) in new[] { (3, 40, 40), (3, 12, 12), (3, 20, 12), (2, 1, 12), (4, 90, 90) })
        {
            storage.LogTournamentRank(division, rank);
            Assert.Equal(best, storage.GetInt(TrackingStorage.HighestTournamentRankAchieved));
        }
    }

    private void Change(int value)
    {
        State.SetUserStateData("k", value);
        State.StoreLocalDataLocally();
    }
}
