/*
 * Checks the debug service that loads and edits any team through admin requests. The service keeps
 * its own edited User and a CopySourceUser apart from the signed-in AppManager.User, and the id in
 * a reply decides whether the running game is changed as well. The fake server holds or answers
 * calls by path, and the tests step the world until an operation completes.
 */
namespace Gridvale.Game.Tests;

public sealed class QADebugServiceTests : OnlineFixture
{
    private const string c_user = "/zt/admin/debug_user";

    public QADebugServiceTests()
    {
        // Logging in comes first, because the tests compare the service's copy with the signed-in
        // user.
        LogIn();
        Session.ZTServer.AddService(new QADebugService());
    }

    private static QADebugService Service => Session.GetZTService<QADebugService>();

    [Fact]
    public void APatchSendsOnlyTheSectionsItKnowsAndASecondCallGetsTheFirstsOperation()
    {
        // Holding the reply keeps the first request open, so the second call meets one still under
        // way.
        var release = Server.Hold(c_user);
        var sections = new Dictionary<string, object?> { ["wallet"] = new JsonObject { ["sc"] = 750 }, ["hack"] = 1 };

        var first = Service.UpdateUser(5, sections);
        var second = Service.UpdateUser(6, new Dictionary<string, object?> { ["nuf"] = new JsonObject() });
        Step(2);
        release("{}");
        StepUntil(() => first.IsComplete);

        // The second caller gets the running operation, and its id 6 and "nuf" section are never
        // sent. "hack" is left out of the first as an unknown section.
        Assert.Same(first, second);
        var sent = Assert.Single(Server.CallsTo(c_user)).Arguments;
        Assert.Equal((5L, true, false), (sent.GetLong("user_id"), sent.ContainsKey("wallet"), sent.ContainsKey("hack")));
        Assert.False(sent.ContainsKey("nuf"));
    }

    [Fact]
    public void AnotherTeamsReplyChangesTheEditedCopyAloneWhileTheSignedInTeamsReachesTheGame()
    {
        int before = AppManager.User.Wallet.SoftCurrency;
        // Id 999 is not the signed-in team, so the reply may fill the service's copy but not the
        // game's wallet.
        Server.Answer(c_user, """{"user":{"qorbit_id":999,"team_name":"RIVALS"},"wallet":{"sc":4321},"nuf":{}}""");
        var load = Service.GetUser("rivals");
        StepUntil(() => load.IsComplete);

        Assert.Equal((999L, 4321), (Service.User.ID, Service.User.Wallet.SoftCurrency));
        Assert.Equal(before, AppManager.User.Wallet.SoftCurrency);
        Assert.Equal("rivals", Server.CallsTo(c_user)[0].Address.Query.Split("team_name=")[1].Split('&')[0]);

        Service.NewUser();
        // This reply carries the signed-in id, so the same kind of data must now reach both users.
        // Three braces mark the inserted id, as the JSON itself uses up to two in a row.
        Server.Answer(c_user, $$$"""{"user":{"qorbit_id":{{{AppManager.User.ID}}}},"wallet":{"sc":55},"nuf":{"nuf_step":-1}}""");
        var patch = Service.UpdateUser(AppManager.User.ID, new Dictionary<string, object?>());
        StepUntil(() => patch.IsComplete);

        Assert.Equal((55, 55), (AppManager.User.Wallet.SoftCurrency, Service.User.Wallet.SoftCurrency));
        Assert.Equal(-1, AppManager.User.NufStep);
    }

    [Fact]
    public void ALoadForCopyingFillsTheSourceAndTheNextReplyGoesToTheEditedTeam()
    {
        Server.Answer(c_user, """{"user":{"qorbit_id":321},"wallet":{"sc":9}}""");
        var source = Service.GetUser(321, loadForCopy: true);
        StepUntil(() => source.IsComplete);
        Server.Answer(c_user, """{"user":{"qorbit_id":321},"wallet":{"sc":10}}""");
        // The previous load must not leave copying switched on: this reply goes to User, and the
        // copy source keeps its 9.
        var edited = Service.GetUser(321, loadForCopy: false);
        StepUntil(() => edited.IsComplete);

        Assert.Equal(9, Service.CopySourceUser!.Wallet.SoftCurrency);
        Assert.Equal(10, Service.User.Wallet.SoftCurrency);
    }

    [Fact]
    public void TheTreasuryAlwaysEndsAnEventItNamesAndRequestsThatDoNotFitSendNothing()
    {
        const string treasury = "/zt/admin/debug_alliance_treasury";
        Server.Answer(treasury, "{}");
        // The caller passes false, yet the request goes out with true, so the value given for this
        // key has no effect.
        var ended = Service.DebugAllianceTreasury(new Dictionary<string, object?> { ["end_event"] = false });
        StepUntil(() => ended.IsComplete);

        Assert.Equal(true, Server.CallsTo(treasury)[0].Arguments["end_event"]);
        // Both ids are 7, and a team cannot be copied onto itself. The request ends as failed
        // before anything reaches the server.
        Assert.False(Succeeds(new QACopyUserRequest(), 7L, 7L));
        Assert.False(Succeeds(new QADebugRequest(), 7L));
        Assert.Empty(Server.CallsTo("/zt/admin/debug_copy_user"));
    }
}
