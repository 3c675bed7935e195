namespace Gridvale.Competitions;

/// <summary>
/// The popup of a finished tournament: the user's result with its prize and the claim, then, when the user has
/// been placed in a division that is new to them, the division they play in now.
/// </summary>
public sealed class UiTournamentPopupManager : Component, IAndroidBackButtonListener
{
    private const float c_resultWaitSeconds = 10;

    public UiTournamentResultPopupManager PlayerResultsPopup = null!;
    public UiNewDivisionPopupManager ChangedDivisionPopup = null!;
    public UiNewDivisionPopupManager JoinedDivisionPopup = null!;
    public UiBackAfterAnimation Back = null!;

    private readonly Dictionary<Popup2Show, Animator> m_animators = [];
    private Popup2Show m_previousPopup;
    private Popup2Show m_currentPopup;
    private MultiplayerManager m_multiplayer = null!;
    private Routine? m_resultWait;

    public enum Popup2Show { Any, PlayerResults, ChangedDivision, JoinedDivision, Close }

    public Popup2Show CurrentPopup => m_currentPopup;

    /// <summary>The price lines of a reward, one for each currency won, for the alliance screens.</summary>
    public static string GetPopulatedCurrencyText(TournamentReward reward)
    {
        var lines = new[]
        {
            (reward.PremiumCurrency, "gold_small", "Currency_PC"),
            (reward.SoftCurrency, "silver1", "Currency_SC"),
            (reward.TrainingPoints, "training1", "Currency_TP"),
            (reward.PremiumScoutTickets, "token5", "Currency_Token"),
            (reward.RecruitPoints, "legend1", "Currency_RP"),
            (reward.NewTalentTokens, "talent", "Currency_Token"),
        };
        return string.Concat(lines.Where(line => line.Item1 > 0).Select(line => Texts.Format(
                "<s=0.8>{1}</s> <img={2}/> {0:N0}\n",
                line.Item1,
                Texts.Get(line.Item3),
                line.Item2)))
            .TrimEnd('\n');
    }

    public void NextPopup() => ChoosePopup();

    public void ClaimReward() => StartRoutine(Claim());

    public void OnBackButtonPressed()
    {
        if (m_resultWait is { IsRunning: true })
        {
            // Back gives up waiting for a result that is not ready; the tab offers it again on a later visit.
            m_resultWait.Stop();
            StopWaiting();
        }
        else if (m_currentPopup == Popup2Show.PlayerResults)
        {
            ClaimReward();
        }
        else
        {
            ChoosePopup();
        }
    }

    public void ChoosePopup()
    {
        var next = Popup2Show.Close;
        if (m_currentPopup is Popup2Show.ChangedDivision or Popup2Show.JoinedDivision)
        {
            AppManager.TrackingManager.LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep.DivisionJoinScreen);
        }
        else if (m_multiplayer.HasResult)
        {
            if (!m_multiplayer.ResultReady)
            {
                if (m_resultWait is not { IsRunning: true })
                {
                    m_resultWait = StartRoutine(WaitForResult());
                }

                return;
            }

            next = Popup2Show.PlayerResults;
        }
        else if (!m_multiplayer.IsInTournament && m_multiplayer.HasNewDivision)
        {
            // The bottom division lies past the last partition index: a team that is placed there has joined.
            int lastPartitionIndex = (m_multiplayer.CurrentTournament?.Partitions.Count ?? 0) - 1;
            next = m_multiplayer.CurrentDivision > lastPartitionIndex ? Popup2Show.JoinedDivision : Popup2Show.ChangedDivision;
        }

        ChangeTo(next);
    }

    /// <summary>Runs when a page's exit animation ends, and once on opening.</summary>
    public void OutAnimationFinished()
    {
        PageOf(m_previousPopup)?.Hide();
        switch (m_currentPopup)
        {
            case Popup2Show.PlayerResults:
                PlayerResultsPopup.Show();
                break;
            case Popup2Show.ChangedDivision or Popup2Show.JoinedDivision:
                m_multiplayer.UpdatePreviousDivision();
                PageOf(m_currentPopup)!.Show();
                break;
            case Popup2Show.Close:
                StartRoutine(CloseWhenIdle());
                return;
            default:
                return;
        }

        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Gift_Celebration);
    }

    protected override void OnStart()
    {
        m_multiplayer = AppManager.MultiplayerManager;
        foreach (var (page, popup) in new (Component Page, Popup2Show Popup)[]
        {
            (PlayerResultsPopup, Popup2Show.PlayerResults),
            (ChangedDivisionPopup, Popup2Show.ChangedDivision),
            (JoinedDivisionPopup, Popup2Show.JoinedDivision),
        })
        {
            m_animators[popup] = page.Node.Require<Animator>();
        }

        m_previousPopup = m_currentPopup = Popup2Show.Any;
        ChoosePopup();
        OutAnimationFinished();
    }

    private void ChangeTo(Popup2Show next)
    {
        var leaving = m_currentPopup;
        (m_previousPopup, m_currentPopup) = (leaving, next);
        if (m_animators.TryGetValue(leaving, out var animator) && PageOf(leaving)!.ActiveSelf)
        {
            animator.SetTrigger("Exit");
        }
        else if (leaving != Popup2Show.Any)
        {
            // Nothing was on show to leave, so the page changes at once.
            OutAnimationFinished();
        }
    }

    private Node? PageOf(Popup2Show popup) => popup switch
    {
        Popup2Show.PlayerResults => PlayerResultsPopup.Node,
        Popup2Show.ChangedDivision => ChangedDivisionPopup.Node,
        Popup2Show.JoinedDivision => JoinedDivisionPopup.Node,
        _ => null,
    };

    private IEnumerator WaitForResult()
    {
        // Shown without holding the back key: the wait is for a timed refresh, and Escape may give it up.
        var darkener = ZTUtilities.GetServerRequestDarkenator();
        darkener?.Initialise(darkinate: true, showSpinner: true, blockInput: true);
        darkener?.SetVisible(true);
        var session = AppManager.OnlineServiceManager;
        if (!session.IsRefreshing)
        {
            session.RefreshServices(waitForDelay: false);
        }

        for (float waited = 0; !m_multiplayer.ResultReady; waited += Time.UnscaledDelta)
        {
            if (waited > c_resultWaitSeconds)
            {
                StopWaiting();
                yield break;
            }

            yield return null;
        }

        darkener?.SetVisible(false);
        ChangeTo(Popup2Show.PlayerResults);
        if (m_previousPopup == Popup2Show.Any)
        {
            OutAnimationFinished();
        }
    }

    /// <summary>Leaves the wait for a result: the screen lights up again and the popup closes.</summary>
    private void StopWaiting()
    {
        ZTUtilities.GetServerRequestDarkenator()?.SetVisible(false);
        (m_previousPopup, m_currentPopup) = (m_currentPopup, Popup2Show.Close);
        OutAnimationFinished();
    }

    private IEnumerator Claim()
    {
        var darkener = ZTUtilities.GetServerRequestDarkenator();
        darkener?.Initialise(darkinate: true, showSpinner: true, blockInput: true);
        darkener?.Show();
        if (m_currentPopup == Popup2Show.PlayerResults && m_multiplayer.PendingResults is [var result, ..])
        {
            yield return new ClaimEventRewardRequest().Run(result);
        }
        else
        {
            Log.Error("ERRO: Trying to claim tournament reward from popup: " + Node.Scene.Name);
        }

        // On both branches, or the screen would stay dark and deaf.
        darkener?.Hide();
        ChoosePopup();
    }

    private IEnumerator CloseWhenIdle()
    {
        yield return null;
        yield return Wait.Until(() => AppManager.TransitionManager.IsIdle);
        Back.OnBackButtonPressed();
    }
}
