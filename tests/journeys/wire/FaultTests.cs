/*
 * Breaks chosen requests on the line, or drops the server's sessions, and checks that the game
 * recovers when the player presses the popup's or the start's retry button. The fault is set just
 * before the request it should hit, and the error code or popup is awaited before recovery begins.
 * The draw test then compares money and cards with values noted beforehand. The login and session
 * tests check that client and server end up with the same player.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

/// <summary>A broken line between the client and the real server, met during a draw that the player retries.</summary>
public sealed class FaultTests
{
    /// <summary>
    /// A hanging request shows code 1000002 and the other faults show 1000. With DropReply the
    /// server has handled the draw although the client never hears of it, so the retry must not be
    /// charged again.
    /// </summary>
    [Theory]
    [InlineData(Fault.DropRequest, 1000)]
    [InlineData(Fault.DropReply, 1000)]
    [InlineData(Fault.HttpError, 1000)]
    [InlineData(Fault.GarbleReply, 1000)]
    [InlineData(Fault.Hang, 1000002)]
    public void AFailedDrawOffersRetryAndIsMadeAndPaidForOnce(Fault fault, int code)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.Server.Stage.OnNewPlayer(account => account.SkipIntroductions().Grant(new Amounts(Pc: 10_000)));
            player.StartAtTitle();
            var packs = AppManager.RecruitmentManager.GachaDatabase.GachaPacks;
            var pack = packs.MaxBy(each => each.Steps[0].NumAthletePulls)!;
            var step = pack.Steps[0];
            // Noted before the draw, as the later checks are differences: with a price of 300, for
            // example, 10,000 must become 9,700 on both sides.
            int gold = AppManager.User.Wallet.PremiumCurrency, cards = AppManager.User.AthleteCollection.Count();

            // Breaks only the first matching request, so the retry from the popup goes through.
            player.Line.Break("/gacha/", fault, times: 1);
            var handler = new AutoRetryRequestHandler(new RecruitRequest());
            handler.Configure(showPopup: true);
            var run = AppManager.Instance.StartRoutine(handler.Run(pack.PackName, 0));
            player.WaitForScene("GenericErrorPopup", seconds: 60);
            Assert.True(player.Sees($"Code: {code}"), string.Join(" | ", player.VisibleTexts()));
            // The run has not failed yet; it waits for the player's choice in the popup.
            Assert.True(run.IsRunning);

            player.Click("Button01");
            player.WaitFor(() => run.IsDone);
            Assert.True(handler.IsSuccessful);
            Assert.Equal(gold - step.Price, AppManager.User.Wallet.PremiumCurrency);
            Assert.Equal(gold - step.Price, player.Server.Stage.LatestPlayer.Balance.Pc);
            // A card already owned does not add to the collection's count, so it may grow by
            // anything from 0 to the number of cards drawn.
            Assert.InRange(AppManager.User.AthleteCollection.Count() - cards, 0, step.NumAthletePulls);
            // One broken request and one retry: these faults bring up the popup without a resend
            // in between.
            Assert.Equal(2, player.Line.Paths.Count(path => path.Contains("/gacha/")));
        });
    }

    [Theory]
    [InlineData(Fault.DropReply)]
    [InlineData(Fault.HttpError)]
    [InlineData(Fault.GarbleReply)]
    [InlineData(Fault.Hang)]
    public void ABrokenBackendLoginStopsTheStartWithItsCodeUntilRetried(Fault fault)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Announced before the fault is set, so that the error logged during the start does
            // not fail the test.
            player.ExpectError("ERROR ON STEP");
            player.Line.Break("/user/login/create", fault, times: 3);
            player.WaitForText("Code: 3", seconds: 90);

            // The start gives up on the backend user before a silent login has used its last resend. Until that one
            // ends the harness lets the clock run free, which would time out the next start's requests too.
            player.Wait(20);
            // Clears what may be left of the three breaks, so that the start behind Retry meets a
            // working line.
            player.Line.Repair();
            player.Click("Retry");
            player.StartAtTitle();
            Assert.Equal(ZTInitialisationStep.Initialized, AppManager.Instance.CurrentInitialisationStep);
            Assert.Equal(player.Server.Stage.LatestPlayer.Id, AppManager.User.ID);
        });
    }

    [Fact]
    public void ABackendSessionLostToTheServerReloadsIntoBothServersAsTheSamePlayer()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            long id = AppManager.User.ID;
            var users = AppManager.OnlineServiceManager.GetQorbitService<UserService>();
            // Kept from before the sessions expire, to prove later that the reload obtained a new
            // one.
            string lostSession = users.CurrentUser!.SessionID;
            player.ExpectError("[Server Error]");
            player.Server.Stage.ExpireSessions();
            // The result is not awaited, since this call exists to run into the expired session
            // and bring up the popup.
            users.ChangeCurrentUserAlias("NIGHT OWLS");
            player.WaitForScene("GenericErrorPopup");

            player.Click("Button01");
            player.WaitForScreen("AppReload");
            player.WaitForScreen("Title", seconds: 60);
            Assert.NotEqual(lostSession, users.CurrentUser!.SessionID);
            // The same call that failed now succeeds on the new session. The team update and the
            // forced login then exercise the game server as well, before the id and name are
            // compared.
            player.Result(users.ChangeCurrentUserAlias("NIGHT OWLS"));
            player.Send(new UpdateTeamRequest());
            player.Send(new ZTLoginRequest(null), true);
            Assert.Equal((id, "NIGHT OWLS"), (AppManager.User.ID, AppManager.User.Name));
        });
    }
}
