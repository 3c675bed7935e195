/*
 * Plays live matches and checks what the match screen shows, offers and sounds at given moments.
 * Each test creates its own Journey and reaches a turn through StartMatch, through a Scrimmage
 * with chosen results, or through FirstDownAfterAReturn. Results are forced with SetNufOverrides
 * before TakeTurn where the outcome matters. Things that last a few frames are sampled inside
 * WaitFor conditions or the Stepped event, since a check made after the wait would miss them. Flow
 * and Banner look up the current match and banner for the tests.
 */
namespace Gridvale.Journeys;

public sealed class MatchScreenTests
{
    /// <summary>
    /// Evaluated at each use rather than stored, so a test gets the match that its own journey has
    /// started.
    /// </summary>
    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    /// <summary>
    /// The night round the stage is left to the interface camera while that clears the whole window to it, and is
    /// painted again once the camera is held inside a safe area, so that nothing stale shows round it.
    /// </summary>
    [Fact]
    public void TheNightRoundTheStageIsPaintedOnlyWhereTheCameraDoesNotClearIt()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch(userReceives: true);
            player.WaitForTurn();
            var surround = Scenes.Find<NightUnlessCleared>()!.Node.Require<Image>();
            Assert.Equal((Theme.Night, 0f), (surround.Colour, surround.Tint.A));

            // Uneven cutouts with the safe area in use pull the viewport in from the full unit
            // rectangle. That is confirmed first, so the painted surround is known to belong to a
            // camera that no longer covers the window.
            AppManager.Cameras.Cutouts = new Edges(Left: 20, Right: 10, Top: 60, Bottom: 30);
            AppManager.Cameras.UseSafe = true;
            player.Step(3);
            Assert.NotEqual(Rect.Unit, AppManager.Cameras.CameraUI.Viewport);
            Assert.Equal(1f, surround.Tint.A);
        });
    }

    [Fact]
    public void TheOtherSquadComesOnByItselfAfterATurnover()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch(userReceives: true);
            player.WaitForTurn();
            // The critical failure hands the ball to the opponent at once, without waiting for the
            // downs to run out.
            Flow.SelectionManager.SetNufOverrides(PlayResult.CriticalFailure, true, 2, -1, DefensivePlayStyle.Balance);
            player.TakeTurn();
            // Possession changes before the next turn is ready, so both waits are needed before
            // the cards are read.
            player.WaitFor(() => !Flow.UserInPossession);
            player.WaitForTurn();

            string[] shown = [.. Flow.MatchElements.BothTeamsCards
                .Where(card => Sight.IsShown(card.PositionText.Node)).Select(card => card.PositionText.Text)];
            // The opponent now attacks, so the five defensive positions are the user's and the
            // five from QB on are the opponent's. Order counts, and cards out of sight have been
            // filtered out.
            Assert.Equal(["MLB", "OLB", "CB", "S", "DT", "QB", "RB", "WR", "TE", "C"], shown);
            Assert.True(player.Sees("Their ball") && !player.CanClick("Go"));
        });
    }

    [Fact]
    public void AWonClashSendsSparksInTheColoursOfTheWinnersSide()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch(userReceives: true);
            player.WaitForTurn();
            var cards = Flow.MatchElements.BothTeamsCards;
            var user = ColorMap.Current.GetUserTeamColors();
            var theirs = ColorMap.Current.GetTeamColors(AppManager.CurrentMatchMeta.Opponent!);
            // If both teams have the same main colour, the opponent's sparks are expected in
            // OpponentPrimary instead of Primary.
            var opponentPrimary = theirs.MainColor == user.MainColor ? theirs.OpponentPrimary : theirs.Primary;

            foreach (var (isOpponent, primary) in new[] { (true, opponentPrimary), (false, user.Primary) })
            {
                var particle = MatchModifierParticleManager.Instance.LaunchParticle(
                    cards[0].Node, cards[^1].Node, isOpponent, period: 0.6f, postTravelDelay: 0.5f);
                var embers = particle.Node.GetInChildren<ParticleSystem>(includeInactive: true)!;
                // The sparks are a brightened form of the team colour: a channel of 0.5 is
                // expected as 0.65.
                Assert.Equal(
                    new Colour(primary.R * 1.3f, primary.G * 1.3f, primary.B * 1.3f),
                    embers.StartColour.Evaluate(0));
                // The particle switches its own node off when done, and waiting for that keeps the
                // two sides' launches apart.
                player.WaitFor(() => !particle.Node.ActiveSelf);
            }
        });
    }

    [Fact]
    public void ThreePepTalksAreOfferedAndOnlyBetweenPlays()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(12));
            player.StartMatch(userReceives: true);
            player.Wait(1);
            Assert.False(player.CanClick("Coach"));

            // Coach is opened afresh for each talk, and the buttons are numbered from zero,
            // UsePepTalk0 to UsePepTalk2. The text expected afterwards, 3 of 3, ties this test to
            // a MaxPerMatch of 3.
            for (int talk = 0; talk < PepTalksPopupManager.MaxPerMatch; talk++)
            {
                player.Click("Coach");
                player.Click($"UsePepTalk{talk}");
            }

            player.Click("Coach");
            player.WaitForText("3 of 3");
            player.Wait(1);
            Assert.DoesNotContain(player.ReachableControls(), control => control.Name.Contains("UsePepTalk"));

            // The popup is closed before the turn is taken, so the last check is about the play in
            // progress and not about a popup covering the button.
            player.Click("CloseCoach");
            player.TakeTurn();
            Assert.False(player.CanClick("Coach"));
        });
    }

    [Fact]
    public void ABannerThatNeverEndsHoldsTheMatchOnlyForAWhile()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            FirstDownAfterAReturn(player);
            var banner = Scenes.AllNodes().Single(node => node.Get<PrefabCallout>() is not null);
            // With this component disabled the banner can't remove itself, so the match has to
            // take it down for play to go on.
            banner.Require<DestroyAfterAnimation>().Enabled = false;

            float putUp = Time.Now;
            player.WaitFor(() => Flow.IsChoosingPlay, seconds: 20);
            // Less than 8 seconds would mean that the match had not really waited for the banner.
            // The upper bound equals the limit of the wait above.
            Assert.InRange(Time.Now - putUp, 8, 20);
            Assert.False(banner.IsAlive() || MatchCallout.IsAnimating());
            Assert.Contains(player.Log, line => line.Contains("is taken down"));
        });
    }

    [Fact]
    public void TheAutoPlayButtonSaysWhetherTheComputerHasTheTeam()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch(userReceives: true);
            player.WaitForTurn();
            // Single fails if another node carries a UiSwitchText, so the caption is sure to be
            // the auto-play one.
            var caption = Scenes.AllNodes().Single(node => node.Get<UiSwitchText>() is not null).Require<SmartText>();
            Assert.Equal(Texts.Get("Match_AutoOff"), caption.Text);

            // Two differently named controls switch the mode on and off, while the same caption
            // reports both states.
            player.Click("AutoPlay");
            Assert.Equal((true, Texts.Get("Match_AutoOn")), (Flow.AutoPlayRestOfMatch, caption.Text));
            player.Click("StopAutoPlay");
            Assert.Equal((false, Texts.Get("Match_AutoOff")), (Flow.AutoPlayRestOfMatch, caption.Text));
        });
    }

    [Fact]
    public void EachBannerSetsOffItsBurstAsItLandsAndABigOneJoltsTheScreen()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // From 40 yards out the first play leaves 25 to go, so the second, laid down as 40
            // yards, is a touchdown.
            var match = new Scrimmage(player).Spot(40);
            match.Selection.SetNufHighlightOverride(forceOn: false, forceOff: true);
            (PlayResult Result, float Yards, string Burst, bool Jolts)[] plays =
            [
                (PlayResult.Success, 15, "Glint", false),
                (PlayResult.CriticalSuccess, 40, "Confetti", true),
            ];
            foreach (var (result, yards, burst, jolts) in plays)
            {
                player.WaitForTurn();
                match.Selection.SetNufOverrides(result, true, yards, -1, DefensivePlayStyle.Balance);
                player.TakeTurn();
                player.WaitFor(() => Banner() is not null);
                var effects = Banner()!.Require<AnimEffects>();
                // The banner is caught as it appears, before its burst, which shows that the burst
                // comes later and not with the banner's creation.
                Assert.Equal(0, effects.SpawnedEffectsCount);

                bool jolted = false;
                // The shake is noted at every poll up to the burst, because it may have ended by
                // the time the wait returns.
                player.WaitFor(() =>
                {
                    jolted |= CanvasShakeManager.Instance!.Enabled;
                    return effects.SpawnedEffectsCount > 0;
                });
                Assert.Equal((burst, jolts), (effects.Node.Children[^1].Name, jolted));
                // The old banner must be gone before the next play, or Banner would find it again
                // and the new one would go unchecked.
                player.WaitFor(() => Banner() is null);
            }
        });

    }

    [Fact]
    public void AfterAReturnTheFirstDownBannerIsGoneBeforeTheSpecialTeamsSlideAway()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            FirstDownAfterAReturn(player);
            Node[] panels = [Flow.MatchElements.UserSpecialTeam, Flow.MatchElements.OppositionSpecialTeam];
            var before = Poses();
            // The assertion sits inside the condition so that it runs at each poll. A panel counts
            // as sliding when its offset or alpha differs from the previous poll, and the wait
            // ends with both panels fully faded while a play is being chosen.
            player.WaitFor(() =>
            {
                var now = Poses();
                bool sliding = !now.SequenceEqual(before);
                before = now;
                Assert.False(sliding && MatchCallout.IsAnimating(), "The banner is up while the special teams move.");
                return Flow.IsChoosingPlay && Array.TrueForAll(now, pose => pose.Alpha == 0);
            });

            (float X, float Alpha)[] Poses() =>
                Array.ConvertAll(panels, panel => (panel.Offset.X, panel.Require<CanvasGroup>().Alpha));
        });
    }

    [Fact]
    public void EachMomentOfASnapIsHeard()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            var match = new Scrimmage(player).Spot(60);
            match.Selection.SetNufHighlightOverride(forceOn: false, forceOff: true);
            HashSet<string> heard = [];
            // Subscribed once the scrimmage is set up, so sounds of the kick-off don't count. The
            // names pile up in a set because no single step has all the cues playing together.
            player.Stepped += _ => heard.UnionWith(Scenes.AllNodes()
                .SelectMany(node => node.GetAll<AudioSource>())
                .Where(source => source.IsPlaying)
                .Select(source => source.Clip!.Name));

            // Twelve yards on first down is enough for a new first down, which the
            // FirstDownCallout cue depends on.
            match.Selection.SetNufOverrides(PlayResult.Success, true, 12, -1, DefensivePlayStyle.Balance);
            player.TakeTurn();
            player.WaitForTurn();

            string[] cues =
            [
                "CrowdAmbientLoop", "GoButtonPressed", "PieSpinLoop", "PieSpinResultSuccess", "CrowdPositive",
                "FirstDownCallout", "GoButtonBecomesActive",
            ];
            // Except leaves the cues that were never heard, so a failure names them.
            Assert.Empty(cues.Except(heard));
            Assert.Contains(heard, name => name.StartsWith("ClashResolve", StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// Gives null when no banner is up, which the waits use to tell its coming and going.
    /// </summary>
    private static Node? Banner() => Scenes.AllNodes().FirstOrDefault(node => node.Get<PrefabCallout>() is not null);

    [Fact]
    public void WhenGoIsReadyTheFieldIsClearOfTheSpecialTeamsAndOfAListNoLongerAskedFor()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch(userReceives: true);
            var go = Flow.SelectionManager.ExecuteButton;
            Node[] panels = [Flow.MatchElements.UserSpecialTeam, Flow.MatchElements.OppositionSpecialTeam];
            // Nothing is waited for between Go becoming available and the alpha check, so the
            // panels must already have faded by then.
            player.WaitFor(() => go.IsAvailable);
            Assert.All(panels, panel => Assert.Equal(0, panel.Require<CanvasGroup>().Alpha));

            player.Click("CurrentPlay");
            var list = Flow.SelectionManager.CurrentPlayCard.InfoPopout!;
            player.WaitFor(() => list.IsOut, what: "the list of what changes the chances");
            // The list is left open on purpose: taking the turn has to close it without a further
            // click.
            player.TakeTurn();
            player.WaitFor(() => go.IsAvailable);
            player.Wait(1);
            Assert.False(list.IsOut);
        });
    }

    /// <summary>
    /// Returns as soon as the state after the kick-off return is FirstDown, while its banner is
    /// still up for the caller to examine.
    /// </summary>
    private static void FirstDownAfterAReturn(Player player)
    {
        player.StartAtCampus();
        player.StartMatch(userReceives: true);
        player.WaitFor(() => Flow.CurrentMatchState == MatchFlowManager.MatchState.FirstDown);
    }
}
