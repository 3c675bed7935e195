/*
 * Takes the match from the final whistle to the next screen. EnterEndOfGameSwipe announces the
 * end, PollFinalWhistle waits for the callout and queues Debrief, and PollDebrief waits for the
 * sound before it starts LaunchPostMatchFlow. That coroutine records the scores, then leaves at
 * once for a practice match, or goes on through the chat message or the result request to the
 * results screen. If posting is cancelled, the player goes to the hub.
 */
namespace Gridvale.Match;

// The final whistle, and the posting of the result.
public sealed partial class MatchFlowManager
{
    private const float c_popupPollSeconds = 0.5f;

    private bool m_debriefPushPending;

    /// <summary>Blows the final whistle now, on the given scores.</summary>
    public void EndMatchAt(int userScore, int opponentScore)
    {
        (TeamScores[0], TeamScores[1]) = (userScore, opponentScore);
        // The scores are written without AwardPoints, so the score display and UserEverLosing stay
        // as they were.
        SetState(MatchState.EndOfGameSwipe);
    }

    private void EnterEndOfGameSwipe()
    {
        // EndMatchAt can come in the middle of play. A state still queued would keep
        // PollFinalWhistle from moving on.
        ClearQueue();
        RecheckMatchTimeScale();
        StrikeUpBand(GetLead(MatchTeam.User) >= 0, withHorns: true);
        Announce("Match_Callout_GameOver");
    }

    private void PollFinalWhistle()
    {
        // Queueing Debrief fills the queue, so later polls fail this test and the screen is
        // covered once.
        if (!MatchCallout.IsAnimating() && m_queuedMatchStateIfAny == MatchState.NONE)
        {
            MatchIntro.CoverScreen();
            QueueState(MatchState.Debrief);
        }
    }

    private void EnterDebrief() => m_debriefPushPending = true;

    private void PollDebrief()
    {
        // With no sound manager the comparison is null == false, which is false, so a missing
        // manager does not hold up the debrief.
        if (!m_debriefPushPending || MatchSoundManager.Instance?.IsFinished(false, true, true) == false)
        {
            return;
        }

        // Cleared before the routine starts, so that further polls cannot start a second one.
        m_debriefPushPending = false;
        RecheckMatchTimeScale();
        TheTeams[MatchTeam.User].PostMatchTeamUpdate(TeamScores[0], TeamScores[1]);
        StartRoutine(LaunchPostMatchFlow());
    }

    private IEnumerator LaunchPostMatchFlow()
    {
        var match = AppManager.CurrentMatchMeta;
        match.SetScores(TeamScores[0], TeamScores[1]);
        match.EndMatch();
        UnfinishedMatch.End();
        if (match.IsPractice)
        {
            // No knockout round was started for it, so there is no result to send and no prize to show.
            LeaveFor("PlayHub");
            yield break;
        }

        AppManager.TrackingManager.Storage.IncrementInt(TrackingStorage.LevelEndsKey);
        AppManager.TrackingManager.SendLevelEnd();
        AppManager.AchievementManager.RecordEndMatch(IsOvertime, UserEverLosing);

        if (AppManager.DebugMode)
        {
            ChangeSceneButton.ButtonPressed();
        }
        else if (match.IsFriendlyOpponent)
        {
            string scores = Texts.Format("{0} - {1}", match.UserScore, match.OpponentScore);
            AppManager.ChatManager.AddFriendlyMatchMessageToSelectedChannel(scores, match.Opponent!);
            yield return GotoResultsScreen();
        }
        else
        {
            yield return SendResultRequest(match.MatchType);
        }
    }

    private IEnumerator SendResultRequest(MatchType type)
    {
        // The cast in the last arm gives the switch a common type for its three request classes.
        var handler = new AutoRetryRequestHandler(type switch
        {
            MatchType.Tournament => new SubmitTournamentMatchResultRequest(),
            MatchType.Knockout => new SubmitDailyBracketResultRequest(),
            _ => (ServiceRequest)new SubmitCampaignMatchResultRequest(),
        });
        var error = ErrorContext.CreateRetryError("ErrorPopup_ResultPostError", () => CancelPostResults(handler), null);
        // Configured in a second step because the error's cancel action needs the handler to exist
        // already.
        handler.Configure(showPopup: true, errorContext: error);

        yield return handler.Run();
        Log.Debug("Post Results complete");
        // Without success nothing leaves the match from here; after a cancel, CancelPostResults
        // does so.
        if (handler.IsSuccessful)
        {
            yield return GotoResultsScreen();
        }
    }

    private IEnumerator GotoResultsScreen()
    {
        // Tutorial progress is sent before the scene changes, and at most one of the two requests
        // runs.
        if (AppManager.User.NufStep == (int)NUFSteps.FirstMatch_InMatch)
        {
            yield return new AdvanceNufRequest().Run(true);
        }
        else if (NufManagerMatch.Instance.ContextualNufWasUpdated)
        {
            yield return new PushContextualNufRequest().Run();
        }

        LeaveFor("PostMatch");
    }

    private void CancelPostResults(AutoRetryRequestHandler request)
    {
        request.CancelRequestRun();

        // The counters wait for the results screen to let them go, and it will not be shown.
        AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        StartRoutine(LeaveWhenPopupHasClosed());
    }

    private IEnumerator LeaveWhenPopupHasClosed()
    {
        var popup = Scenes.Find<ErrorPopupManager>();
        // Leaving waits for the player to close the popup, checked every half second.
        while (popup.IsAlive())
        {
            yield return Wait.Seconds(c_popupPollSeconds);
        }

        LeaveFor("PlayHub");
    }

    private void LeaveFor(string screen)
    {
        // The target must be set first, because pressing the button acts on it.
        ChangeSceneButton.TargetScene = screen;
        ChangeSceneButton.ButtonPressed();
    }
}
