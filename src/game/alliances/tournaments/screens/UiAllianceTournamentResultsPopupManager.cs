/*
 * Steps the user through an unseen treasury boost and the tournament results, then leaves the
 * screen. ChoosePopup reads the two managers and picks the next step; ShowPopup records it and
 * starts the exit of the one on screen; OutAnimationFinished brings the new one in. Each claim
 * ends in ChoosePopup again, so the chain is a loop over the managers' state and holds no queue of
 * its own. m_previousPopup and m_currentPopup carry the step across the exit animation.
 */
namespace Gridvale.Alliances;

/// <summary>Runs the chain: the boost first, then each ready result, then out.</summary>
public sealed class UiAllianceTournamentResultsPopupManager : Component, IAndroidBackButtonListener
{
    private const float c_longestResultWait = 10;

    public UiTournamentAllianceResultsPopupManager AllianceResultsPopup = null!;
    public Node AllianceTreasuryPopup = null!;
    public UiAllianceBoostIconPopulator BoostIcon = null!;
    public Animator? ResultsAnimator;
    public Animator? TreasuryAnimator;
    public UiBackAfterAnimation Back = null!;

    private Popup2Show m_previousPopup;
    private Popup2Show m_currentPopup;
    private AllianceMultiplayerManager m_tournament = null!;
    private AllianceTreasuryManager m_treasury = null!;
    private bool m_exiting;

    public enum Popup2Show
    {
        Any,
        AllianceResults,
        TreasuryOpen,
        Close,
    }

    /// <summary>
    /// Needs the managers that OnStart sets. A result that exists but is not ready goes through
    /// WaitForResult, which comes back to ShowPopup.
    /// </summary>
    public void ChoosePopup()
    {
        if (m_treasury.HasNewBoost)
        {
            ShowPopup(Popup2Show.TreasuryOpen);
        }
        else if (m_tournament.HasResult)
        {
            if (m_tournament.ResultReady)
            {
                ShowPopup(Popup2Show.AllianceResults);
            }
            else
            {
                StartRoutine(WaitForResult());
            }
        }
        else
        {
            ShowPopup(Popup2Show.Close);
        }
    }

    public void ShowPopup(Popup2Show popup)
    {
        // Example: from TreasuryOpen to AllianceResults, the treasury animator gets Exit while
        // m_previousPopup is TreasuryOpen and m_currentPopup is already AllianceResults. On the
        // first call the current popup is Any, the enum's zero value, so nothing has to leave.
        var exiting = m_currentPopup switch
        {
            Popup2Show.TreasuryOpen => TreasuryAnimator,
            Popup2Show.AllianceResults => ResultsAnimator,
            _ => null,
        };
        if (m_currentPopup == Popup2Show.TreasuryOpen)
        {
            FillBoost();
        }

        (m_previousPopup, m_currentPopup) = (m_currentPopup, popup);
        // Without an animator there is no exit to wait for, so the next step must be brought in
        // from here.
        if (exiting is null)
        {
            OutAnimationFinished();
        }
        else
        {
            exiting.SetTrigger("Exit");
        }
    }

    /// <summary>The end of a sub-popup's exit: the next one comes in.</summary>
    public void OutAnimationFinished()
    {
        if (m_previousPopup == Popup2Show.TreasuryOpen)
        {
            AllianceTreasuryPopup.SetActive(false);
        }

        switch (m_currentPopup)
        {
            case Popup2Show.Close:
                Exit();
                return;
            case Popup2Show.TreasuryOpen:
                AllianceTreasuryPopup.SetActive(true);
                TreasuryAnimator?.SetTrigger("Show");
                break;
            case Popup2Show.AllianceResults:
                AllianceResultsPopup.Show();
                ResultsAnimator?.SetTrigger("Show");
                break;
            default:
                return;
        }

        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Gift_Celebration);
    }

    public void NextPopup() => ChoosePopup();

    public void ClaimReward() => StartRoutine(WaitForClaim());

    public void ClaimBoost()
    {
        // The boost must be marked as seen first; with HasNewBoost still set, ChoosePopup would
        // pick the treasury again.
        m_treasury.UpdateSeenBoost();
        ChoosePopup();
    }

    public void OnBackButtonPressed()
    {
        // Back does the same as claiming the popup on screen, so the chain moves on instead of
        // closing at once.
        switch (m_currentPopup)
        {
            case Popup2Show.TreasuryOpen:
                ClaimBoost();
                break;
            case Popup2Show.AllianceResults:
                ClaimReward();
                break;
            default:
                ChoosePopup();
                break;
        }
    }

    protected override void OnStart()
    {
        m_tournament = AppManager.AllianceMultiplayerManager;
        m_treasury = AppManager.AllianceTreasuryManager;
        FillBoost();
        ChoosePopup();
    }

    private void FillBoost()
    {
        var previous = AppManager.AllianceTreasuryManager.PreviousEvent;
        var boosts = AppManager.DatabaseManager.AllianceBoostDatabase;
        BoostIcon.Populate(previous?.Boost, previous is null ? 0 : boosts.GetLevelForWins(previous.Wins));
    }

    private IEnumerator WaitForResult()
    {
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();
        var session = AppManager.OnlineServiceManager;
        // A refresh that is already running is left to finish, and the loop below polls for its
        // outcome.
        if (!session.IsRefreshing)
        {
            session.RefreshServices(waitForDelay: false);
        }

        float waited = 0;
        while (!m_tournament.ResultReady)
        {
            waited += Time.UnscaledDelta;
            if (waited > c_longestResultWait)
            {
                overlay?.Hide();
                Exit();
                ShowPopup(Popup2Show.AllianceResults);
                yield break;
            }

            yield return null;
        }

        overlay?.Hide();
        ShowPopup(Popup2Show.AllianceResults);
    }

    private IEnumerator WaitForClaim()
    {
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();
        // Only the first pending result is claimed, the one that the results popup shows; any
        // others wait for a later pass.
        if (m_currentPopup == Popup2Show.AllianceResults && m_tournament.PendingAllianceResults is [var first, ..])
        {
            yield return new ClaimEventRewardRequest().Run(first);
        }
        else
        {
            Log.Warning("ERRO: Trying to claim tournament reward from popup: " + m_currentPopup);
        }

        overlay?.Hide();
        ChoosePopup();
    }

    private void Exit()
    {
        // Exit can be reached more than once, and a second routine would press Back twice.
        if (!m_exiting)
        {
            m_exiting = true;
            StartRoutine(ExitRoutine());
        }
    }

    private IEnumerator ExitRoutine()
    {
        // At least one frame passes, and any load in progress must end, before Back is pressed.
        yield return null;
        yield return Wait.While(() => AppManager.TransitionManager.LoadInProgress);
        Back.OnBackButtonPressed();
    }
}
