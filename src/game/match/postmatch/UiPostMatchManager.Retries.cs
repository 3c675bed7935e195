/*
 * Handles the offers on the result screen: a video to double a win's prizes, and for a lost
 * knockout round a retry for gold or a video, or giving it up. The handlers start routines that
 * wait for the server, and a reward or a replay follows only when the request succeeds. Both
 * retries end in ReturnToMatch, which leaves without the exit animation. Which retry button shows
 * depends on Bracket.RetryCount and on the state of the video button.
 */
namespace Gridvale.Match;

public sealed partial class UiPostMatchManager
{
    public Node VideoWatchPanel = null!;
    public Node VideoRewardPanel = null!;
    public Node RetryVideoButton = null!;
    public Node RetryPremiumButton = null!;
    public SmartText RetryPremium = null!;

    private static int RetryPrice => CostRowDefinition.Current.RetryDailyBracketCost;

    private static bool CanRetry => Record is { IsDailyBracketOpponent: true, UserWon: false };

    public void RetryOnClick()
    {
        if (AppManager.User.Wallet.CanAfford(RetryPrice, CurrencyType.Premium))
        {
            StartRoutine(RetryForGold());
        }
        else
        {
            ZTUtilities.ShowStorePopupForInsufficiantPC();
        }
    }

    public void GiveUpOnClick() => StartRoutine(GiveUp());

    public void OnVideoFinished(bool reward)
    {
        // Both video buttons report here, and the result alone tells which was watched: doubling
        // belongs to a win and the retry to a loss.
        var purpose = Record.UserWon ? IviType.DoubleWinnings : IviType.RetryMatch;
        if (!reward)
        {
            AppManager.TrackingManager.LogIncompleteIvi(purpose);
            // After a video broken off, the retry for gold is offered even if no retry has been
            // counted yet. CanRetry keeps it hidden after a win.
            RetryPremiumButton.SetActive(CanRetry);
            return;
        }

        AppManager.TrackingManager.LogCompletedIvi(purpose);
        StartRoutine(Record.UserWon ? DoubleWinnings() : RetryForVideo());
    }

    /// <summary>A retry can always be bought when there is no video to earn it with.</summary>
    public void OnIVIButtonStateChanged(IVIButton.ButtonState state) =>
        RetryPremiumButton.SetActive(CanRetry && (Bracket.RetryCount > 0 || state != IVIButton.ButtonState.Available));

    private void PopulateVideos()
    {
        // A negative step counts as past the tutorial, like one above MakeLegend. From 0 up to and
        // including MakeLegend, neither sharing nor doubling is offered.
        bool isPastTutorial = AppManager.User.NufStep is < 0 or > (int)NUFSteps.MakeLegend;

        // A forfeit has no score to show.
        ShareButton.SetActive(isPastTutorial && Record.UserScore >= 0);
        VideoWatchPanel.SetActive(isPastTutorial && WinOtherPrizesNode.ActiveSelf);
        RetryPremium.Text = Texts.Format("<img=gold1/> {0:N0}", RetryPrice);
        // With no retry counted the video button shows alone, and afterwards the gold button
        // alone. OnIVIButtonStateChanged then adds the gold one whenever no video is available.
        RetryPremiumButton.SetActive(CanRetry && Bracket.RetryCount > 0);
        RetryVideoButton.SetActive(CanRetry && Bracket.RetryCount == 0);
    }

    private IEnumerator RetryForGold()
    {
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(darkinate: true, showSpinner: true, blockInput: true);
        overlay?.Show();
        var request = new RetryDailyBracketRoundRequest();
        yield return request.Run();
        // Hidden before the result is looked at, so that a failed request gives the player the
        // screen back.
        overlay?.Hide();
        if (request.IsSuccessful)
        {
            yield return ReturnToMatch();
        }
    }

    private IEnumerator RetryForVideo()
    {
        var request = new AutoRetryRequestHandler(new RetryDailyBracketRoundRequest());
        yield return request.Run(true);
        if (request.IsSuccessful)
        {
            // Counted only once the request has succeeded; with a count above zero, PopulateVideos
            // asks for gold instead of a video.
            Bracket.RetryCount++;
            yield return ReturnToMatch();
        }
    }

    // The retry request has started the match on the server, so the versus screen is skipped.
    private IEnumerator ReturnToMatch()
    {
        // From here on NextOnClick does nothing, so a press while the cover closes cannot start
        // the exit to another screen.
        m_isLeaving = true;
        Record.IncrementAttempts();
        AppManager.HUD.ShowTopHUD = false;
        yield return Wait.Until(MatchIntro.PollToCoverScreen);

        // OutAnimationFinished does not run on this way out, so the dreams completed in this
        // attempt are put in the record here, to be announced when the player leaves for good.
        var collection = AppManager.User.AthleteCollection;
        collection.UpdateAfterMatchDreamCompletion();
        Record.SaveDreamAthletes(collection.DreamCompletedAthletes);
        Leave("Match");
    }

    private IEnumerator DoubleWinnings()
    {
        ServiceRequest? claim = Record.MatchType switch
        {
            MatchType.Campaign => new VideoClaimCampaignRequest(),
            MatchType.Tournament => new VideoClaimTournamentRequest(),
            MatchType.Knockout => new VideoClaimDailyBracketRequest(),
            _ => null,
        };

        // The reply may replace the record's rewards with the bonus alone.
        var (softCurrency, trainingPoints) = (Record.SoftCurrencyReward, Record.TrainingPointsReward);
        if (claim is not null)
        {
            yield return new AutoRetryRequestHandler(claim).Run();
        }

        // The offer goes away even if the claim failed or the match type has none; the label and
        // the counting follow only on success.
        VideoWatchPanel.Hide();
        if (claim is { IsSuccessful: true })
        {
            VideoRewardPanel.Show();
            AppManager.HUD.TopFramePopulator.Refresh();
            UpdateCurrencies();
            yield return WinPanel.CountToDouble(softCurrency, trainingPoints);
        }
    }

    private IEnumerator GiveUp()
    {
        var request = new AutoRetryRequestHandler(new ClaimDailyBracketConsolationRequest());
        yield return request.Run();
        if (request.IsSuccessful)
        {
            // Swaps the choice for the tip, the Next button and any consolation prizes. After a
            // failed request the choice stays, and the player can try again.
            ShowLoss(isSettled: true);
            UpdateCurrencies();
        }
    }
}
