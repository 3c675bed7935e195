/*
 * Drives the whole game through start-up, the title and later launches, and checks what the player
 * sees together with the state behind it. Each test builds a Journey and hands Play a script,
 * which acts through its player; player.Line is the connection and records the paths sent, and
 * player.Server.Stage changes the server's side. Faults and account changes have to be in place
 * before the step that meets them. Tests of what is remembered call Play, Restart and Play again
 * on one journey, so the later script starts from whatever the earlier one left behind.
 */
namespace Gridvale.Journeys;

public class StartUpTests
{
    /// <summary>
    /// Each row drops one request and names the code of the stage that needs it. Two rows share
    /// code 5, because the app config and the bundles both belong to that stage.
    /// </summary>
    [Theory]
    [InlineData("/handshake", 2)]
    [InlineData("/user/login/create", 3)]
    [InlineData("/update_databases", 4)]
    [InlineData("/app_config/get", 5)]
    [InlineData(".bundle", 5)]
    [InlineData("/zt/4/user/login", 6)]
    public void AFailedStageShowsItsCodeAndRetryCarriesOnFromThere(string path, int code)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.Server.Stage.OnNewPlayer(account => account.SkipIntroductions());
            player.ExpectError("ERROR ON STEP");
            player.Line.Break(path, Fault.DropRequest);
            player.WaitForText($"Code: {code}", seconds: 45);
            // Counted once the failure is on screen, so everything sent before Retry is in the
            // baseline.
            int tableUpdates = player.Line.Paths.Count(sent => sent.EndsWith("/update_databases"));

            // The break has no limit on its number of uses, so it must be lifted before Retry or
            // the same stage would meet it again.
            player.Line.Repair();
            player.Click("Retry");
            player.StartAtTitle();

            Assert.Equal(ZTInitialisationStep.Initialized, AppManager.Instance.CurrentInitialisationStep);
            Assert.Equal(player.Server.Stage.LatestPlayer.Balance.Pc, AppManager.User.Wallet.PremiumCurrency);
            // Retry resumes at the failed stage. After a failure at code 2 to 4 the table update
            // is still to be done, so one more is sent; at 5 or 6 it has already passed and the
            // count must not move.
            Assert.Equal(
                tableUpdates + (code <= 4 ? 1 : 0),
                player.Line.Paths.Count(sent => sent.EndsWith("/update_databases")));
        });
    }

    [Fact]
    public void TheIdleTitleSlowsFurtherBetweenTheKickOffsMovesAndDrawsItsAthletesRoughlyOnlyWhileIdle()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.TakePicturesInto(Path.Combine(player.Folder, "pictures"));
            player.StartAtTitle();
            var stage = player.Find<UiTitleManager>().AthleteA.Node.GetInParent<AthleteStage>()!;
            var kickOff = Scenes.FindNamed("Continue")!;
            player.Wait(1);
            Assert.True(stage.SmoothsEdges);
            Assert.Equal(1, stage.Camera.Target!.Samples);

            // Idle frames come as slowly as the window asks for them, which must not count against the smoothing.
            player.FrameSeconds = 1f / 6;
            player.Wait(Display.IdleAfterSeconds);
            // Collects the frame rates seen, keyed by whether the kick-off button was at rest
            // (true) or moving (false).
            var rates = new Dictionary<bool, HashSet<int>> { [true] = [], [false] = [] };
            bool? wasStill = null;
            player.Stepped += _ =>
            {
                bool still = kickOff.LocalScale == Vector3.One && kickOff.LocalRotation == Quaternion.Identity;
                // A rate counts only when two steps running agree, which leaves out the step where
                // a move starts or ends. Still, still, moving, moving records one rate under each
                // key; the first step records nothing, as wasStill is null.
                if (wasStill == still)
                {
                    rates[still].Add(Display.FrameRate);
                }

                wasStill = still;
            };
            player.Wait(12);
            // A set with exactly one member also proves that the rate never wavered within either
            // state.
            Assert.Equal([15], rates[false]);
            Assert.Equal([6], rates[true]);
            Assert.False(stage.SmoothsEdges);

            player.FrameSeconds = 1f / 30;
            InputQueue.MovePointer(new Vector2(10, 10));
            // The pointer move is only queued, so the game gets two steps to take it in and return
            // to full pace and smooth edges.
            player.Step(2);
            Assert.Equal(Display.TargetFrameRate, Display.FrameRate);
            Assert.True(stage.SmoothsEdges);
        });
    }

    [Fact]
    public void WithNoNetworkThePlayerCanRetryOrQuit()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.ExpectError("ERROR ON STEP");
            Network.IsReachable = false;
            player.WaitForText("Code: 0");
            Assert.Equal((null, AppManager.FrameRate), (Display.DrawRate, Display.TargetFrameRate));
            player.Click("Retry");
            player.WaitForScene("AppStart");
            // The network is still off, so the retry has to run into the same failure rather than
            // leave an empty screen.
            player.WaitForText("Code: 0");
            player.Click("QuitGame");
            player.WaitFor(() => Host.HasQuit);
            // Stage 0 fails before anything is sent, on the first try and on the retry.
            Assert.Empty(player.Line.Paths);
        });
    }

    [Fact]
    public void TheLoadingScreenShowsOneTipAndTheTitlesKickOffKeepsCatchingTheEye()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            var tips = Enumerable.Range(0, 7).Select(tip => Texts.Get($"Loading_Tip_{tip}")).ToList();
            player.WaitFor(() => Scenes.Loaded.Any(scene => scene.Name == "AppStart"));
            player.Step(2);
            // Passes only if exactly one of the seven tips is on screen; none or two would both
            // fail.
            Assert.Single(tips, player.Sees);

            player.StartAtTitle();
            var kickOff = Scenes.FindNamed("Continue")!;
            int moves = 0;
            bool resting = true;
            player.Stepped += _ =>
            {
                bool still = kickOff.LocalScale == Vector3.One && kickOff.LocalRotation == Quaternion.Identity;
                // Adds one only on the change from rest to motion, so a move lasting many frames
                // counts once. A move already under way at the first step counts too, since
                // resting starts as true.
                moves += resting && !still ? 1 : 0;
                resting = still;
            };
            player.Wait(7);
            // Two or three moves can fit, depending on where in the cycle the seven seconds begin.
            Assert.InRange(moves, 2, 3);
        });
    }

    [Fact]
    public void StartUpHurriesSaveWhileAPopupWaitsAndTheTitleKeepsTheGamesPace()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.WaitFor(() => Display.DrawRate is not null);
            Assert.Equal(
                (AppManager.LoadingDrawRate, AppManager.StartUpStepRate), (Display.DrawRate, Display.TargetFrameRate));

            player.WaitForScene("ConsentPopup");
            // While the popup waits for an answer, nothing is left to hurry, so drawing and
            // stepping both run at the game's normal rate.
            Assert.Equal((AppManager.FrameRate, AppManager.FrameRate), (Display.DrawRate, Display.TargetFrameRate));

            player.Click("Accept");
            player.WaitForScreen("Title");
            player.Step(1);
            Assert.Equal((null, AppManager.FrameRate), (Display.DrawRate, Display.TargetFrameRate));
        });
    }

    [Fact]
    public void ADamagedServerDatabaseIsKeptAsideAndTheGameStartsATeamAfreshInTheTutorial()
    {
        using var journey = new Journey();
        journey.Play(player => player.StartAtCampus());

        byte[] damage = [.. Enumerable.Repeat((byte)0xA5, 100)];
        journey.Restart();
        journey.RestartServer(folder =>
        {
            // OpenWrite does not truncate: only the first 100 bytes are replaced, and anything
            // after them stays. That is why the check below compares just the start of the file
            // that was set aside.
            using var file = File.OpenWrite(Path.Combine(folder, "gridvale.sqlite"));
            file.Write(damage);
        });

        Assert.Equal(damage, File.ReadAllBytes(journey.Server.DamagedDatabase!).Take(damage.Length));
        // The account went with the old database, so Continue has to lead into the tutorial and
        // not to the campus.
        journey.Play(player =>
        {
            player.StartAtTitle();
            player.Click("Continue");
            player.FollowTutorial(() => MatchFlowManager.Exists);
            player.FinishMatch(21, 0);
            player.FollowTutorial(() => TutorialKit.IsOn(NUFSteps.Identity));
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameKilledMidMatchSaysOnceAtTheNextStartThatTheMatchHasNoResult(bool killedMidMatch)
    {
        using var journey = new Journey();
        // Play returns the script's result. The name is carried out here because the later
        // launches need it to build the expected message.
        string opponent = journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch();
            player.TakeTurn();
            if (!killedMidMatch)
            {
                player.FinishMatch(21, 14);
            }

            return AppManager.CurrentMatchMeta.Opponent!.Name;
        });
        // Both cases are killed; they differ only in whether the match had been finished, so the
        // kill alone must not raise the message.
        journey.Restart(kill: true);

        journey.Play(player =>
        {
            string cutShort = Texts.Get("Match_CutShort", opponent);
            player.WaitForScreen("Title");
            // The message may also be rightly absent, which cannot be waited for, so the title
            // gets a second to show it.
            player.Wait(1);
            Assert.Equal(killedMidMatch, player.Sees(cutShort));
            if (killedMidMatch)
            {
                player.Click("AlertButton0");
                Assert.False(player.Sees(cutShort));
            }
        });
        journey.Restart();

        journey.Play(player =>
        {
            player.WaitForScreen("Title");
            player.Wait(1);
            Assert.False(player.Sees(Texts.Get("Match_CutShort", opponent)));
        });
    }

    [Fact]
    public void ASecondRunIsTheSamePlayerAndIsNotAskedForConsentAgain()
    {
        using var journey = new Journey();
        long id = journey.Play(player =>
        {
            player.WaitForScene("ConsentPopup");
            // Back must not dismiss the question: Decline still has to be there to click
            // afterwards.
            player.Press(KeyCode.Back);
            player.Click("Decline");
            player.WaitForScreen("Title");
            return AppManager.User.ID;
        });

        journey.Restart();
        journey.Play(player =>
        {
            // Nothing in this script answers a consent popup, so reaching the title shows that
            // none stood in the way.
            player.WaitForScreen("Title");
            Assert.Equal(id, AppManager.User.ID);
            var consent = AppManager.OnlineServiceManager.GetQorbitService<ConsentService>().CurrentConsent!;
            Assert.False(ConsentManager.UserEffectivelyConsentedToAds(consent));
        });
    }

    [Fact]
    public void AConsentChoiceThatCouldNotBeSentGoesAtTheNextStart()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.Line.Break("/consent/v1/update", Fault.DropRequest);
            player.StartAtTitle();
            Assert.True(ConsentManager.HasPendingConsent);
        });

        journey.Restart();
        journey.Play(player =>
        {
            player.WaitForScreen("Title");
            // The choice is sent in the background, so it may still be pending when the title
            // appears.
            player.WaitFor(() => !ConsentManager.HasPendingConsent);
            Assert.Equal("OptIn", Preferences.GetString(ConsentManager.PP_CONFIRMED_CONSENT_KEY));
        });
    }

    [Fact]
    public void TheDebugStartUpReachesTheHubsAndPlaysAMatchWithNoServer()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            AppManager.Create(debugMode: true);
            player.WaitForScreen("Title");
            // Guidance is switched off before Continue, so that no tutorial step or tip gets
            // between the script and the hubs.
            AppManager.User.NufStep = -1;
            Array.ForEach(Enum.GetValues<ContextNUF>(), tip => AppManager.User.ContextNUF[tip] = true);
            player.Click("Continue");
            player.WaitForScreen("Campus");
            Array.ForEach(["ManageScreen", "PlayHub", "Campus"], player.GoTo);

            player.Click("QuickMatch");
            player.WaitForScreen("Match");
            player.PlayOutMatch();
            player.WaitForScreen("PostMatch");
            // Checked last, so it covers the whole run, match included.
            Assert.Empty(player.Line.Paths);
        });
    }

    [Fact]
    public void ALostSessionReloadsAndAFailureThereIsStillSeen()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            long id = AppManager.User.ID;
            player.ExpectError("[Server Error]");
            player.ExpectError("ERROR ON STEP");
            player.Server.Stage.ExpireSessions();
            // With the sessions expired on the server, the next request is what brings the loss to
            // light.
            AppManager.Instance.StartRoutine(new UpdateTeamRequest().Run());
            player.WaitForScene("GenericErrorPopup");

            // Cut before the popup is confirmed, so that the reload it starts fails at stage 0 and
            // has to show its own error.
            Network.IsReachable = false;
            player.Click("Button01");
            player.WaitForScreen("AppReload");
            player.WaitForText("Code: 0");
            Network.IsReachable = true;
            player.Click("Retry");
            player.WaitForScreen("Title");

            // A fresh request of the kind that failed shows that the reload brought a working
            // session, and the id shows it is still the same player.
            var request = new UpdateTeamRequest();
            AppManager.Instance.StartRoutine(request.Run());
            player.WaitFor(() => request.IsSuccessful);
            Assert.Equal(id, AppManager.User.ID);
        });
    }
}
