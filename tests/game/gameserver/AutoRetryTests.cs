/*
 * Checks how AutoRetryRequestHandler ends a request that is refused, dropped, held or met by a
 * busy server. A run is a routine that the tests step until it is done or an error is shown. It
 * may finish by itself, try again by itself, or wait for one of the two popup buttons. Attempts
 * counts the calls that reached the fake server, which tells a silent retry from a single try.
 */
namespace Gridvale.Game.Tests;

public sealed class AutoRetryTests : OnlineFixture
{
    private const string c_path = "/zt/free_gift/claim";
    private const string c_busy = """{"error":{"code":1000002,"message":"The server is busy."}}""";

    public AutoRetryTests() => LogIn();

    private int Attempts => Server.CallsTo(c_path).Count;

    [Fact]
    public void EveryCodeThatTheServerCanSendHasAText()
    {
        // An unknown error keeps the no-connection text, and the two highest never come from a server.
        var codes = Enum.GetValues<ZT.Online.Error>().Cast<int>().Where(code => code is > 1000 and < 1000000);
        var texts = AppManager.DatabaseManager.LanguageDatabase;

        // Texts are looked up by the number of the code, so a new error code in this range needs
        // its own entry.
        Assert.All(codes, code => Assert.True(texts.HasKey($"ErrorPopup_{code}")));
    }

    [Theory]
    [InlineData(false, "ErrorPopup_10052")]
    [InlineData(true, null)]
    public void ARefusalIsFinalAndExplainedUnlessExpected(bool isExpected, string? messageKey)
    {
        Server.Refuse(c_path, 10052);
        // Listing the code as expected suppresses the popup and nothing else: the run still fails
        // after one attempt.
        var handler = new AutoRetryRequestHandler(
            new ClaimDailyGiftRequest(), isExpected ? [ZT.Online.Error.EventRewardAlreadyClaimed] : []);

        var run = Start(handler.Run());
        StepUntil(() => run.IsDone);

        Assert.Equal((false, 1, messageKey), (handler.IsSuccessful, Attempts, ShownError?.MessageKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADroppedConnectionWaitsForThePlayer(bool retries)
    {
        Server.Drop(c_path);
        var handler = new AutoRetryRequestHandler(new ClaimDailyGiftRequest());
        // The second button gets CancelRequestRun as its action, which is how the player gives up.
        handler.Configure(errorContext: ErrorContext.CreateRetryError("Key", handler.CancelRequestRun, null));
        var run = Start(handler.Run());
        StepUntil(() => ShownError is not null);
        // Thirty more steps show that the run neither ends nor retries while the popup is open.
        Step(30);
        Assert.True(run.IsRunning);

        // The server recovers before either button is pressed, so the player's choice alone
        // decides the result.
        Server.Answer(c_path, "{}");
        (retries ? ShownError!.ActionOnButton01 : ShownError!.ActionOnButton02)!();
        StepUntil(() => run.IsDone);

        Assert.Equal((retries, retries ? 2 : 1), (handler.IsSuccessful, Attempts));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimeOutPastTheWindowEndsTheRunOrAsks(bool showPopup)
    {
        // The reply is never released, so the request can end only by timing out.
        Server.Hold(c_path);
        var handler = new AutoRetryRequestHandler(new ClaimDailyGiftRequest());
        handler.Configure(showPopup: showPopup);
        var run = Start(handler.Run());
        StepUntil(() => Attempts == 1);
        for (var frame = 0; frame < 16 * 30; frame++)
        {
            World.Step();
        }

        // By now the retry window has passed, so there is no second attempt. With a popup the run
        // stays open for an answer; without one it has ended.
        Assert.Equal((showPopup, 1), (run.IsRunning, Attempts));
        Assert.Equal(showPopup ? 1000002 : null, ShownError?.ErrorCode);
    }

    [Fact]
    public void ABusyServerIsAskedAgainAfterAPauseWithoutTroublingThePlayer()
    {
        Server.Answer(c_path, c_busy, 503);
        var handler = new AutoRetryRequestHandler(new ClaimDailyGiftRequest());
        var run = Start(handler.Run());
        // The answer changes only after the second attempt is counted, so two are turned away and
        // the third succeeds.
        StepUntil(() => Attempts == 2);
        Server.Answer(c_path, "{}");
        StepUntil(() => run.IsDone);

        Assert.Equal((true, 3, null), (handler.IsSuccessful, Attempts, ShownError));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AServerBusyThroughTheWindowEndsTheRunOrAsksAsATimeOutDoes(bool showPopup)
    {
        Server.Answer(c_path, c_busy, 503);
        var handler = new AutoRetryRequestHandler(new ClaimDailyGiftRequest());
        handler.Configure(showPopup: showPopup);
        var run = Start(handler.Run());
        StepUntil(() => run.IsDone || ShownError is not null);
        // Three attempts fit into the window when the server replies busy at once. Then the run
        // ends, or asks with the same code as a time-out.
        Assert.Equal((3, showPopup ? 1000002 : null), (Attempts, ShownError?.ErrorCode));
        if (showPopup)
        {
            Server.Answer(c_path, "{}");
            // The first button sets the run going again, and its fourth attempt succeeds.
            ShownError!.ActionOnButton01!();
            StepUntil(() => run.IsDone);
        }

        Assert.Equal((showPopup, showPopup ? 4 : 3), (handler.IsSuccessful, Attempts));
    }
}
