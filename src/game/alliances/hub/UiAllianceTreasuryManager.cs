/*
 * Keeps the treasury panel in step with the treasury manager, whose refresh event leads through
 * RequestFill to Fill. Fill picks one of two views: loading when there is no current event, or the
 * active view with its progress, previous boost and countdown. A routine asks for fresh events at
 * intervals while the panel is in view, and the frame update runs the countdown and notices an
 * event that turns up while loading is shown. OnWake must come before OnEnable, which already uses
 * the cached manager.
 */
namespace Gridvale.Alliances;

/// <summary>
/// The alliance's treasury: the wins of the event under way against those that the next level needs, and the
/// boost that the last event earned, which every member's matches carry now.
/// </summary>
public sealed class UiAllianceTreasuryManager : Component
{
    public SmartText TimerText = null!;
    public SmartText NextBonusWinsText = null!;
    public SmartText NextBonusLevelText = null!;
    public ProgressBarPopulator? NextBonusBar;
    public UiAllianceBoostIconPopulator BoostIcon = null!;
    public SmartText CurrentBonusInfoText = null!;
    public Node LoadingState = null!;
    public Node CurrentBonusParent = null!;
    public Node NextBonusParent = null!;
    public Node InfoButton = null!;

    private AllianceTreasuryManager m_treasury = null!;
    private string m_timerFormat = "";
    private string m_winsWord = "";
    private bool m_timerRunning;
    /// <summary>
    /// The remaining time last written to the label, so that the text is formatted again only when
    /// the value changes and not on each frame.
    /// </summary>
    private int m_lastShownTime;
    /// <summary>
    /// Set by Fill when it found no event; OnUpdate then watches for one to appear.
    /// </summary>
    private bool m_noEventShown;
    private Routine? m_populateRoutine;

    private static AllianceBoostDatabase Boosts => AppManager.DatabaseManager.AllianceBoostDatabase;

    protected override void OnWake()
    {
        m_treasury = AppManager.AllianceTreasuryManager;
        m_timerFormat = Texts.Get("Common_Timer_EndsIn");
        m_winsWord = Texts.Get("Treasury_Wins");
    }

    protected override void OnEnable()
    {
        m_treasury.OnEventsRefreshed += RequestFill;
        RequestFill();
        StartRoutine(WatchWins());
    }

    protected override void OnDisable()
    {
        m_treasury.OnEventsRefreshed -= RequestFill;
        m_populateRoutine?.Stop();
        m_populateRoutine = null;
    }

    protected override void OnUpdate()
    {
        if (m_timerRunning)
        {
            UpdateTimeLeft();
        }

        // The flag is cleared before the request, so one appearance asks for one fill; Fill sets
        // it again if the event has gone by then.
        if (m_noEventShown && m_treasury.HasCurrentEvent)
        {
            m_noEventShown = false;
            RequestFill();
        }
    }

    /// <summary>Asks for the treasury every few seconds while it is in view, so that the other members' wins show.</summary>
    private IEnumerator WatchWins()
    {
        while (true)
        {
            // The wait comes first because OnEnable has just filled the panel from the data at
            // hand. Out of view, the loop goes on but sends no request.
            yield return Wait.Seconds(AllianceScreens.SecondsBetweenChecks);
            if (AllianceScreens.InView(Node))
            {
                m_treasury.RefreshTournamentEvents(force: true);
            }
        }
    }

    private void RequestFill()
    {
        // A request made while a fill is running is dropped. Fill has no waits in it, so it reads
        // the manager's state in a single step.
        if (m_populateRoutine is not { IsRunning: true })
        {
            m_populateRoutine = StartRoutine(Fill());
        }
    }

    private IEnumerator Fill()
    {
        if (!m_treasury.HasCurrentEvent)
        {
            m_timerRunning = false;
            m_noEventShown = true;
            ShowLoading();
            yield break;
        }

        m_timerRunning = true;
        ShowActive();
        int wins = m_treasury.CurrentEvent!.Wins;
        int level = Boosts.GetLevelForWins(wins);
        int needed = Boosts.GetMaxWinsForLevel(level);
        // The bar's maximum is held at 1 or more, even when the level needs 0 wins.
        NextBonusBar?.Populate(wins, Math.Max(needed, 1));

        // With 30 wins and 50 needed the label reads 30 / 50 and the word for wins; at 50 or above
        // it shows the text for the maximum.
        NextBonusWinsText.Text = wins < needed
            ? Texts.Format("{0:N0} / {1:N0} {2}", wins, needed, m_winsWord)
            : Texts.Get("Common_Max");
        NextBonusLevelText.Text = Texts.Format("{0:N0}", level);

        var previous = m_treasury.PreviousEvent;
        // Without a previous event the level is 0, which makes the badge hide itself and show its
        // no-boost node if it has one.
        int previousLevel = previous is null ? 0 : Boosts.GetLevelForWins(previous.Wins);
        BoostIcon.Populate(previous?.Boost, previousLevel);
        CurrentBonusInfoText.Text = previous is { Boost: { } boost, BoostLevel: > 0 }
            ? boost.GetLocalisedDescriptionForLevel(previousLevel)
            : Texts.Get("AllianceBoost_None");
    }

    private void UpdateTimeLeft()
    {
        int left = m_treasury.GetTimeRemaining();
        // Zero is still shown as a time; only a negative value ends the countdown. Loading then
        // stays until a later Fill finds an event.
        if (left < 0)
        {
            m_timerRunning = false;
            ShowLoading();
        }
        else if (left != m_lastShownTime)
        {
            m_lastShownTime = left;
            TimerText.Text = Texts.Format(m_timerFormat, ZTUtilities.GetFormattedTimeRemaining(left));
        }
    }

    private void ShowLoading()
    {
        TimerText.Text = "";
        LoadingState.SetActive(true);
        CurrentBonusParent.SetActive(false);
        NextBonusParent.SetActive(false);
        InfoButton.SetActive(false);
    }

    private void ShowActive()
    {
        LoadingState.SetActive(false);
        CurrentBonusParent.SetActive(true);
        NextBonusParent.SetActive(true);
        InfoButton.SetActive(true);
    }
}
