/*
 * Checks that a version conflict which the server keeps returning is not retried too often, by
 * counting the calls to the resolve address.
 */
namespace Gridvale.Game.Tests;

public sealed class PrivateStateTests : ManagersFixture
{
    private const string c_resolve = "/user/state/resolve";
    private const string c_conflict = """{"conflict": {"version": "v9", "data": {}}}""";

    [Fact]
    public void AConflictThatWillNotResolveIsTriedOnceAMinuteAtMost()
    {
        Server.Answer("/handshake", """{"address": "http://backend.test"}""");
        Server.Answer("/user/state/update", c_conflict);
        Server.Answer(c_resolve, c_conflict);
        AppManager.OnlineServiceManager.GetQorbitService<PrivateUserStateService>().SetUserStateData("k", 1);
        Pass(1);
        Settle();

        // ConvertAll calls in order, so the waits add up: 30 more seconds bring no second try, and
        // another 31 pass the minute.
        Assert.Equal([1, 1, 2], Array.ConvertAll([1, 30, 31], ResolvesAfter));

        int ResolvesAfter(int seconds)
        {
            Pass(seconds);
            AppManager.StorePrivateUserState();
            Settle();
            return Server.CallsTo(c_resolve).Count;
        }
    }
}
