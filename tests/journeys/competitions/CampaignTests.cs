/*
 * Plays campaign matches and both season maps, checking scrolling, rewards, bowl qualification,
 * adverts, athlete reveals and recovery from a lost request. Most tests enter a match, end it with
 * a chosen score and leave the post-match screen, a sequence that Win bundles for those that need
 * several. Server balances are read before and after, while the client's HUD, screens and managers
 * are checked separately, because they may catch up later. Waits therefore stand between an action
 * and the check that depends on it.
 */
namespace Gridvale.Journeys;

public sealed class CampaignTests
{
    /// <summary>
    /// Looked up at each read, so it does not hold on to a manager from before a restart.
    /// </summary>
    private static CampaignModeManager Campaign => AppManager.CampaignModeManager;

    [Fact]
    public void TheListMapRunsFromSeasonZeroAtTheFootAndGlidesToASeasonWithScrollingOff()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();

            // As high as the view for which the list's heights are laid out.
            var canvas = Scenes.Active.Root.Children[0];
            // The view height of 651 enters the expected numbers below, so changing it means
            // working them out again.
            CampaignListMap.Build(out var map).Sized(1024, 651).At(Anchor.Centre).SetParent(canvas);
            player.Step(2);

            (int Season, float Bottom, float Top)[] heights =
            [
                (0, 48501, 47104), (1, 46453, 45056), (5, 38261, 36864), (23, 1397, 0),
            ];
            // Each of the 24 seasons is 2,048 high, with season 23 at the top. A season's top is
            // (23 - season) * 2048, and its bottom is one season further less the view height: for
            // season 5, 18 * 2048 = 36864 and 19 * 2048 - 651 = 38261.
            Assert.All(heights, row =>
                Assert.Equal((row.Bottom, row.Top), (map.BottomOfSeason(row.Season), map.TopOfSeason(row.Season))));
            Assert.Equal(23, map.VisibleSeason);

            map.ScrollTo(0, 0, animate: false);
            player.Step(2);
            // ContentHeight is the scroll offset from the top, so season 0 at the foot has the
            // largest value.
            Assert.Equal((48501, 0), (map.ContentHeight, map.VisibleSeason));
            Assert.Equal(0, Shown(map));

            map.ScrollTo(5, 3, animate: true);
            player.Step(3);
            Assert.True(map.IsScrollAnimating && !map.ScrollRect.Vertical);
            // The upper bound is one less than the starting 48501, so the glide must have begun,
            // and the lower bound is its target, so it must not have overshot.
            Assert.InRange(map.ContentHeight, 38261, 48500);
            player.WaitFor(() => !map.IsScrollAnimating);
            Assert.Equal((38261, 5, true), (map.ContentHeight, map.VisibleSeason, map.ScrollRect.Vertical));
            player.Step(2);
            Assert.Equal(5, Shown(map));

            // The wheel moves it on, and the rows follow.
            player.Wheel(40);
            player.Wait(1.5f);
            // Requires a move of more than one whole season, so that the rows must have been
            // refilled.
            Assert.True(map.ContentHeight < 38261 - 2048);
            // The middle of the view decides the season: at offset 38261 the middle is 38586.5,
            // which divided by 2048 rounds down to 18, and 23 - 18 is season 5.
            Assert.Equal(23 - Maths.FloorToInt((map.ContentHeight + (651 / 2f)) / 2048), Shown(map));
        });

        // The season of the row at the foot of the view, as its own root says.
        static int Shown(CampaignMapScroll map)
        {
            var view = map.ScrollRect.Viewport.WorldRect;
            return map.Layout.Node.Children
                .Select(row => row.Require<UiCampaignSeasonPopulator>())
                .Where(root => root.Node.ActiveInHierarchy && root.Node.WorldRect.Contains(view.Centre))
                .Single().Season;
        }
    }

    [Fact]
    public void APerfectFirstSeasonPaysItsBowlAndItsRewardAndOpensTheNext()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(2));
            // Read before the first match, so the differences checked at the end cover the whole
            // season.
            var before = player.Server.Stage.LatestPlayer.Balance;
            for (int match = 0; match < CampaignModeManager.TotalNumberOfLevelsInSeason; match++)
            {
                Win(player, margin: 14);
            }

            player.WaitForScene("SeasonCompletePopup");
            // The HUD must still be held at the old amount while the popup is open; with no
            // override wallet the left side is null and the check fails.
            Assert.Equal(before.Pc, AppManager.HUD.TopFramePopulator.GetOverrideWallet()?.PremiumCurrency);

            // The back key collects too, or the popup would come straight back.
            player.ClosePopup();
            Assert.True(player.HearOut());

            var after = player.Server.Stage.LatestPlayer.Balance;
            Assert.Equal((before.Pc + 200, before.Gt1 + 3), (after.Pc, after.Gt1));
            // The HUD catches up after the server balance, so its text is waited for rather than
            // asserted.
            player.WaitFor(() => AppManager.HUD.TopFramePopulator.PremiumCurrencyText.Text == $"{after.Pc:N0}");
            player.WaitFor(() => player.CanClick("Level14"));
        });
    }

    [Fact]
    public void ABowlShortOfTrophiesOpensOnceAReplayHasEarnedThem()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Inverting a single set bit marks every tip as seen except the qualification one. The
            // 1L makes the shift 64 bits wide; with an int, a shift by 33 would wrap round to a
            // shift by 1.
            player.StartAtCampus(account => account.SetCampaignProgress(11, trophies: 1).SetSeenTips(
                ~(1L << (int)ContextNUF.Campaign_ExplainQualification)));
            // A win by one point leaves the bowl two trophies short, which keeps Level13 shut.
            Win(player, margin: 1);
            player.HearOut();
            Assert.True(AppManager.User.ContextNUF[ContextNUF.Campaign_ExplainQualification]);
            player.WaitForText("2 to go");
            Assert.False(player.CanClick("Level13"));

            // Replaying an earlier level by a wide margin supplies the missing trophies, after
            // which entering a match without naming a level must lead to the playoff.
            Win(player, margin: 12, level: 11);
            player.HearOut();

            Assert.False(player.CanClick("Level11"));
            player.EnterCampaignMatch();
            Assert.True(Campaign.IsPlayoffMatch);
        });
    }

    [Fact]
    public void AMatchMovesAchievementProgressAndItSurvivesARestart()
    {
        using var journey = new Journey();
        // Play hands back the script's result, which carries the progress across the restart for
        // comparison.
        float[] progress = journey.Play(player =>
        {
            player.StartAtCampus();
            float[] before = AchievementProgress();
            player.EnterCampaignMatch();
            player.PlayOutMatch();
            player.LeavePostMatch();
            Assert.NotEqual(before, AchievementProgress());
            return AchievementProgress();
        });

        journey.Restart(kill: true);

        journey.Play(player =>
        {
            player.StartAtCampus();
            Assert.Equal(progress, AchievementProgress());
        });
    }

    [Fact]
    public void AClosedVideoPaysNothingAndAWatchedOneDoublesTheWinnings()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            // The account is kept and its Balance read afresh each time, so later reads see what
            // the server has paid since.
            var account = player.Server.Stage.LatestPlayer;
            var start = account.Balance;
            int before = start.Sc;
            player.EnterCampaignMatch();
            player.FinishMatch(7, 0);
            // Twice the silver won by the match: starting at 500 and winning 300 gives 600, so the
            // balance should be 800 after the closed video and 1,100 after the watched one.
            int doubled = 2 * (account.Balance.Sc - before);

            // The button names what the video doubles: the first win's gold is paid once.
            var result = player.Find<UiPostMatchManager>();
            player.WaitForText("Double your silver and training points");
            var won = account.Balance;
            player.Click("Watch");
            player.Wait(4);
            player.Press(KeyCode.Back);
            player.Click("CloseAdvert");
            // The offer must return after an early close, or the second attempt below could not be
            // made.
            player.WaitFor(() => player.CanClick("Watch"), seconds: 1);
            Assert.Equal(before + (doubled / 2), account.Balance.Sc);

            player.Click("Watch");
            // The leading space makes the whole number match, so 1,600 does not pass for 600.
            player.WaitFor(
                () => result.WinPanel.SoftCurrencyReward.Text!.EndsWith($" {doubled:N0}", StringComparison.Ordinal));
            player.WaitFor(() => AppManager.HUD.TopFramePopulator.SoftCurrencyText.Text == $"{before + doubled:N0}");
            Assert.Equal(before + doubled, account.Balance.Sc);
            // Premium currency stays as the win left it, while training points gain the winnings
            // again: from 10 to 25 by the match, then to 2 * 25 - 10 = 40.
            Assert.Equal((won.Pc, 2 * won.Tp - start.Tp), (account.Balance.Pc, account.Balance.Tp));
            Assert.False(result.VideoWatchPanel.ActiveSelf);
        });
    }

    [Fact]
    public void AnAthleteAwardedByAWinIsRevealedAndThenTheMapCarriesOn()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.EnterCampaignMatch();
            player.FinishMatch(14, 0);
            player.WaitForScreen("PostMatch");

            // No season of the league awards cards yet, so the reply is given one.
            var service = AppManager.OnlineServiceManager.GetZTService<CampaignService>();
            var athlete = AppManager.User.Team.Members[1];
            // Added before the post-match screen is left, since the reveal that follows is
            // expected to use up this list.
            service.DraftedAthletes.Add(new(athlete, athlete.Definition, 40, 0, true, false, false, false));
            player.LeavePostMatch();

            var cards = player.TapThroughReveal();
            // Single demands exactly one card, and Same demands the very athlete object that was
            // put in.
            Assert.Same(athlete, ((AthleteRecruitData)Assert.Single(cards)).Athlete);
            Assert.Equal(AppState.TalentTakeoverCauses.CampaignReward, AppManager.AppState.TalentTakeoverCause);
            Assert.Empty(service.DraftedAthletes);
            player.HearOut();
            player.WaitFor(() => AppManager.CurrentMatchMeta.MatchType == MatchType.NONE);
            Assert.Equal("PlayHub", AppManager.TransitionManager.CurrentScreenName);
        });
    }

    [Fact]
    public void TheMapCoastsSpringsBackAndRefillsAfterALongJump()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoToPlayTab("Campaign");
            var camera = player.Find<MapScrollControl>();
            var ring = player.Find<MapScrollSeasonsUpdater>();
            player.Wait(2);

            // The map moves with the pointer, so this drag also ends on the match that it began on.
            var match =
                Sight.AreaOf(UiPlayHubManager.Instance!.CampaignUI.NextMatch!.Button.Node).Centre / Display.Size;
            player.Drag(match, match + new Vector2(0, 0.2f));
            Assert.True(camera.Height < 0);
            // Pulled below its lower edge, the map must return to exactly 0 by itself, and the
            // drag must not have counted as a click on the match.
            player.WaitFor(() => camera.Height == 0, seconds: 5);
            Assert.Equal("PlayHub", AppManager.TransitionManager.CurrentScreenName);

            player.Drag(new(0.5f, 0.6f), new(0.5f, 0.3f));
            float released = camera.Height;
            player.Wait(1);
            // Movement after the release can only be coasting, as nothing touches the map during
            // this second.
            Assert.True(camera.Height > released + 100);

            player.Wheel(130);
            player.Wait(2);
            int season = ring.GetSeasonShownAtCameraCenter();
            Assert.True(season > 6);
            // The roots may hold their seasons in any order, so they are sorted first, and those
            // with a negative season are left out. Being past season 6 guarantees a neighbour
            // below.
            Assert.Equal(
                [season - 1, season, season + 1],
                ring.SeasonsRoots.Select(root => root.Season).Where(shown => shown >= 0).Order());
        });
    }

    [Fact]
    public void AnUnansweredStartLeadsBackToTheMap()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoToPlayTab("Campaign");
            player.Click("Level1");
            player.WaitForScreen("Prematch");
            player.HearOut();
            // Broken only once the prematch screen is up, so the fault hits the start request and
            // not the way there.
            player.Line.Break("/zt/campaign/start", Fault.DropRequest);

            player.Click("StartMatch");
            // The long limit leaves room for the client to give up on an answer that will not
            // come.
            player.Click("OK", seconds: 90);

            player.WaitForScreen("PlayHub");
            // Must come before the next match is entered, which needs the line working again; that
            // entry shows that the failed start left nothing blocked.
            player.Line.Repair();
            player.EnterCampaignMatch();
        });
    }

    /// <summary>
    /// Sorted by ID so that two readings line up goal by goal, even if the manager lists them in
    /// another order after a restart.
    /// </summary>
    private static float[] AchievementProgress() =>
        [.. AppManager.AchievementManager.Achievements.OrderBy(goal => goal.ID).Select(goal => goal.CurrentProgress)];

    /// <summary>
    /// The opponent scores nothing, so the margin is also the player's score. A null level leaves
    /// the choice of match to EnterCampaignMatch.
    /// </summary>
    private static void Win(Player player, int margin, int? level = null)
    {
        player.EnterCampaignMatch(level);
        player.FinishMatch(margin, 0);
        player.LeavePostMatch();
    }
}
