/*
 * Plays the daily knockout bracket through the client's own screens and then reads the outcome in
 * three places: the view, the managers behind AppManager and the account kept on the server. A
 * test opens a Journey, sets up an account in StartAtCampus and walks it through
 * EnterKnockoutMatch, FinishMatch and LeavePostMatch. That order matters, because the bracket view
 * is reached again only once the post-match screen is left. Bracket and Server.Stage.LatestPlayer
 * are read live between steps, so a value needed for a later comparison is copied first.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

public sealed class KnockoutTests
{
    private static DailyBracketManager Bracket => AppManager.DailyBracketManager;

    [Fact]
    public void FourWinsPayEveryPrizeAndTheNextBracketOpensTheNextDay()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            int gold = player.Server.Stage.LatestPlayer.Balance.Pc;
            for (int round = 0; round < DailyBracketManager.NumRoundsInTournament; round++)
            {
                player.EnterKnockoutMatch();
                player.FinishMatch(21, 7);
                player.LeavePostMatch();
            }

            Assert.True(player.HearOut());
            Assert.Equal(1, AppManager.TrackingManager.Storage.GetInt(TrackingStorage.NTournamentsWon));
            int prizes = CostRowDefinition.Current.DailyBracketRoundRewards.Sum();
            // An exact sum over the rounds' rewards, so a prize paid twice, a prize left out or a
            // charge for entering would all break it.
            Assert.Equal(gold + prizes, player.Server.Stage.LatestPlayer.Balance.Pc);
            Assert.False(player.CanClick("StartKnockout"));
            // Copied now, because the manager moves on to the next bracket once the clock passes
            // the countdown.
            int finished = Bracket.CurrentBracketTournament;

            // Five seconds beyond the countdown puts the clock clearly past the change of bracket
            // and not on its edge.
            player.Clock.Advance(TimeSpan.FromSeconds(Bracket.TimeToNextTournament + 5));
            player.Click("StartKnockout");

            player.WaitFor(() => player.CanClick("PlayRound"));
            Assert.Equal((finished + 1, 0), (Bracket.CurrentBracketTournament, Bracket.CurrentRound));
        });
    }

    [Fact]
    public void AfterTheFirstVisitTipTheStartViewKeepsTheCoachsWordsWithoutHisFigure()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // The mask sets every bit but the one of KnockoutIntroduction, which leaves that tip
            // alone to be heard. The 1L matters: a plain 1 shifts as 32 bits, so a value of 33
            // would wrap round and clear bit 1.
            player.StartAtCampus(account => account.SetSeenTips(~(1L << (int)ContextNUF.KnockoutIntroduction)));
            player.GoToPlayTab("Knockout");
            Assert.True(player.HearOut());

            var view = player.Find<UiDailyBracketManager>();
            string speech = view.NewTournementSpeechText.Text;
            Assert.NotEmpty(speech);
            player.WaitForText(speech);
            Assert.All(view.CoachObjects, figure => Assert.False(figure.ActiveInHierarchy));
            Assert.True(player.CanClick("StartKnockout"));
        });
    }

    [Fact]
    public void AWonRoundStepsIntoTheNextOnceWithTheBeatenRivalOut()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.EnterKnockoutMatch();
            player.FinishMatch(21, 7);
            player.LeavePostMatch();

            var round = player.Find<UiDailyBracketManager>().RoundParents[1];
            player.WaitFor(() => round.Node.ActiveInHierarchy);
            var step = round.PreviousRoundParent!;
            Assert.True(step.ActiveSelf);
            // Inactive slots are kept so that an index still tells the place in the bracket. An
            // empty slot becomes null, so a second round may read: user, null, rival, null.
            var slots = step.GetAllInChildren<UiDailyBracketTeamPopulator>(includeInactive: true)
                .Select(slot => slot.ActiveTeam.ActiveSelf ? slot.TeamName.Text : null).ToList();
            string rival = Bracket.CurrentOpponent!.Name.ToUpperInvariant();
            Assert.Equal(AppManager.User.Name.ToUpperInvariant(), slots[0]);
            Assert.Null(slots[1]);
            // Slots 0 and 1 were the user's own pair, so the next rival must have come out of the
            // other pair, 2 or 3.
            Assert.Contains(slots.IndexOf(rival), (int[])[2, 3]);
            Assert.Equal(2, slots.Count(name => name is not null));

            // Leaving and coming back shows the round again without the step into it. The view is
            // looked up afresh, as the earlier one belongs to the screen that was left.
            player.GoTo("Campus");
            player.GoToPlayTab("Knockout");
            player.WaitFor(() => player.Find<UiDailyBracketManager>().RoundParents[1].Node.ActiveInHierarchy);
            Assert.False(player.Find<UiDailyBracketManager>().RoundParents[1].PreviousRoundParent!.ActiveSelf);
        });
    }

    [Fact]
    public void ALostRoundIsRetriedForAVideoThenForGoldAndAtLastGivenUp()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // The 25 covers one retry and not a second: the first leaves 5, so it costs 20.
            player.StartAtCampus(account => account.EnterKnockout(1).SetBalance(new Amounts(Pc: 25)));
            var account = player.Server.Stage.LatestPlayer;
            player.EnterKnockoutMatch();
            player.FinishMatch(0, 21);
            player.Click("Watch");
            player.WaitForScreen("Match");

            player.FinishMatch(7, 21);
            Assert.False(player.Find<UiPostMatchManager>().RetryVideoButton.ActiveSelf);
            player.Click("RetryForGold");
            player.WaitForScreen("Match");
            // Three attempts: the first match, the retry for the video and the retry for gold.
            Assert.Equal((5, 3), (account.Balance.Pc, AppManager.CurrentMatchMeta.NumAttempts));

            player.FinishMatch(14, 21);
            player.Click("RetryForGold");
            // With only 5 left, the button opens a popup and no match starts, and the balance must
            // come through unchanged.
            player.WaitFor(() => AppManager.TransitionManager.IsPopupVisible);
            player.ClosePopup();
            Assert.Equal(new Amounts(Pc: 5), account.Balance);

            player.Click("GiveUp");
            player.LeavePostMatch();
            // The balance was compared as a whole just before, so what is found here was paid on
            // giving up.
            Assert.True(account.Balance.Sc > 0);
            Assert.True(player.HearOut());
            player.WaitForText("Next in");

            // The paper reports it once.
            player.GoTo("Campus");
            player.GoTo("PlayHub");
            Assert.False(player.HearOut());
        });
    }
}
