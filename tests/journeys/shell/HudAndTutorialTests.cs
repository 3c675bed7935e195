/*
 * Checks the frame around the screens, with its balance, held labels and tab badges, and then how
 * the tutorial locks the screen and resumes. The tests shape the account on the server, start the
 * game, and read its objects through AppManager and the scenes. Several of them sample a change at
 * chosen moments, so the lengths of their waits are part of what is tested. In the tutorial tests
 * the step stored on the server is compared as well as what the player sees.
 */
namespace Gridvale.Journeys;

public class HudAndTutorialTests
{
    [Fact]
    public void ABalanceHoldsWhilePausedOrOverriddenAndThenCountsUpUnderItsGainThatRisesAndGoes()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetBalance(new(Pc: 100)));
            var frame = AppManager.HUD.TopFramePopulator;
            // The commas are stripped so that a balance shown as "2,100" can be parsed.
            int Shown() => int.Parse(frame.PremiumCurrencyText.Text.Replace(",", ""));
            // Counts the gain labels that are floating under the balance at this moment.
            int Rising() => frame.PremiumCurrencyText.Node.Children.Count(child => child.Name == "Rising");

            // The pause must come before the override, or the count would start at once and the
            // 100 below would not hold.
            frame.PauseCurrency = true;
            frame.AddOverrideWallet(ZTWallet.FromData(new() { ["pc"] = 2100L }), refresh: true);
            player.Wait(1);
            Assert.Equal(100, Shown());
            Assert.Equal(0, Rising());
            frame.PauseCurrency = false;
            player.Wait(1);
            // The gain is 2,000 and the count takes about two seconds, so after one second the
            // balance stands near 100 + 1,000 = 1,100.
            Assert.InRange(Shown(), 1000, 1200);
            Assert.True(player.Sees("+2,000"), string.Join(" | ", player.VisibleTexts()));
            // Together with the second before, this passes the end of the count, when the gain
            // label must have gone too.
            player.Wait(1.1f);
            Assert.Equal(2100, Shown());
            Assert.Equal(0, Rising());
            frame.ClearOverrideWallets(refresh: true);
            // The balance returns to 100 once the override is cleared, and a fall shows no gain
            // label.
            player.WaitFor(() => Shown() == 100, seconds: 2.2f);
            Assert.Equal(0, Rising());
        });
    }

    [Fact]
    public void HoldingThePrestigeBarOrTheCodeBesideItSaysWhatItIsUntilItIsLetGoButAClickGoesBy()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            var user = AppManager.User;
            string points = Texts.Format("{0:N0} / {1:N0}", user.PrestigePoints, user.PrestigePointsForNextLevel);
            player.Wait(1);
            var bar = Sight.AreaOf(Scenes.FindNamed("PrestigeBar")!).Centre;
            Assert.False(player.Sees(points));

            InputQueue.MovePointer(bar);
            InputQueue.Press();
            player.Wait(0.15f);
            Assert.False(player.Sees(points));
            // The hold now adds up to 0.4 seconds. The label was absent at 0.15, so the delay
            // before it shows lies between the two.
            player.Wait(0.25f);
            Assert.True(player.Sees(points), string.Join(" | ", player.VisibleTexts()));
            player.Wait(2);
            Assert.True(player.Sees(points));
            Assert.Equal("Campus", AppManager.TransitionManager.CurrentScreenName);

            InputQueue.Release();
            // Letting go must hide the label within two steps, and the end of a hold must not
            // count as a click that opens a popup.
            player.Step(2);
            Assert.False(player.Sees(points));
            Assert.Empty(AppManager.TransitionManager.PopUpStack);

            player.ClickAt(bar);
            // A click is too short to be a hold, so the label stays away.
            Assert.False(player.Sees(points));

            // The code beside the bar, held, says over the bar what it is.
            string code = Texts.Get("Hud_ShareCode", $"#{user.ShareCode}");
            InputQueue.MovePointer(Sight.AreaOf(Scenes.FindNamed("ShareCode")!).Centre);
            InputQueue.Press();
            player.Wait(0.4f);
            Assert.True(player.Sees(code), string.Join(" | ", player.VisibleTexts()));
            InputQueue.Release();
            player.Step(2);
            Assert.False(player.Sees(code));
        });
    }

    [Fact]
    public void ATabSaysNewOnlyWhileThePlayerIsElsewhere()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetCampaignProgress(3));
            var play = AppManager.HUD.NavigationTabs.Play.Notification;
            // The badge depends on a tournament being due, so this is checked first; otherwise a
            // missing badge could have another cause.
            Assert.True(AppManager.DailyBracketManager.TimeToNextTournament <= 0);
            Assert.Equal(UINotify.NotifyType.New, play.CurrentNotify);

            player.GoTo("PlayHub");
            Assert.Equal(UINotify.NotifyType.None, play.CurrentNotify);
            Assert.False(play.Node.ActiveInHierarchy);

            // The play hub opens a popup of its own, which has to be closed before the player can
            // go back to the campus.
            player.WaitFor(() => AppManager.TransitionManager.IsPopupVisible);
            player.ClosePopup();
            player.GoTo("Campus");
            // The badge comes back, so visiting the tab only hides it and does not use it up.
            Assert.Equal(UINotify.NotifyType.New, play.CurrentNotify);
            Assert.True(play.Node.ActiveInHierarchy);
        });
    }

    /// <summary>
    /// The second case names a conversation that does not exist and so has no line to click, yet
    /// the step must finish and lock in the same way.
    /// </summary>
    [Theory]
    [InlineData("Test", 1)]
    [InlineData("NoSuchConversation", 0)]
    public void AStepLocksAllButWhatItPointsAtEvenWhenItsConversationIsMissing(string conversation, int lines)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetCampaignProgress(1));
            player.ExpectError("NoSuchConversation");
            // The loaded data has one conversation, "Test", with a single moment, hence the one
            // click in the first case.
            AppManager.DatabaseManager.ConversationDatabase.LoadAsset(JSON.Deserialise(
                """[{"id": 0, "name": "Test", "conversation_moments": [{"loc_key": "Title_Tagline"}]}]"""));
            // The user's step must match NUFStepToActivateOn below for the step to apply when it
            // is activated.
            AppManager.User.NufStep = (int)NUFSteps.CampaignIntroMatchPlayed;
            var tab = AppManager.HUD.NavigationTabs.Manage.Button.Node;
            var step = Scenes.Active.Add("Step").Add(new UiNufStepController
            {
                NUFStepToActivateOn = NUFSteps.CampaignIntroMatchPlayed,
                Conversation = conversation,
                CommitToServerOnFinished = true,
                TalkingHeads = TalkingHeadsKit.Add(Scenes.Active),
                NufFinger = TutorialFinger.Add(Scenes.Active, () => tab),
                AllowedFrameButtons = { UiHUDManager.ForgroundTab.Manage },
            });

            step.Activate();
            for (int line = 0; line < lines; line++)
            {
                player.Click("Conversation");
            }

            // Finishing the step commits the next one to the server, so the wait is on the
            // server's copy.
            player.WaitFor(() => player.Server.Stage.LatestPlayer.TutorialStep == (int)NUFSteps.Identity);
            player.Wait(1.1f);
            // The tab must be the only control that can be reached, and the finger's centre must
            // lie within it.
            Assert.Equal([tab], player.ReachableControls());
            Assert.True(Sight.AreaOf(tab).Contains(Sight.AreaOf(player.Find<TutorialFinger>().Node).Centre));
        });
    }

    /// <summary>
    /// Each row gives the stored step, the levels won, the screen that Continue opens and the step
    /// stored afterwards. Three rows keep their step, while step 4 with no level won becomes -1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Campus", 2)]
    [InlineData(4, 0, "Campus", -1)]
    [InlineData(8, 1, "PlayHub", 8)]
    [InlineData(11, 2, "RecruitScreen", 11)]
    public void TheTitleLeadsToWhereTheTutorialWasLeft(int step, int levelsWon, string screen, int stepAfter)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.Server.Stage.OnNewPlayer(account => account.SetTutorialStep(step).SetCampaignProgress(levelsWon));
            player.StartAtTitle();
            player.Click("Continue");
            player.WaitForScreen(screen);
            Assert.Equal(stepAfter, player.Server.Stage.LatestPlayer.TutorialStep);
        });
    }
}
