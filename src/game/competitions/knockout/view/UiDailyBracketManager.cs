/*
 * Chooses between the three states of the tab and keeps its badge, timer and round views up to
 * date. OnEnter reads the bracket and sets m_newKnockout and m_noKnockout, fills the matching
 * view, and leaves it to ShowState to make it visible. OnUpdate runs the countdown while one is
 * needed and enters the tab again when it ends. A win is read from CurrentMatchMeta, which
 * PopulateBracket resets once it has noted the result, so anything that depends on the win must be
 * read before that.
 */
namespace Gridvale.Competitions;

/// <summary>
/// The play hub's knockout tab: the running bracket, the offer of a new one, or the wait for tomorrow's.
/// </summary>
public sealed class UiDailyBracketManager : Component
{
    private const int c_speechVariants = 4;

    public UiPlayHubTabPopulator TabPopulator = null!;
    public Node ActiveDailyBracketState = null!;
    public Node StartDailyBracketState = null!;
    public Node DailyBracketPendingState = null!;
    public UiChangeSceneButton MatchChangeSceneButton = null!;
    public Animator Animator = null!;
    public SmartText PendingTournamentTimerText = null!;
    public SmartText NewTournamentWinText = null!;
    public SmartText PendingTournamentSpeechText = null!;
    public SmartText NewTournementSpeechText = null!;

    private bool m_newKnockout;
    /// <summary>
    /// At most one of m_newKnockout and m_noKnockout is true, and both false means a running
    /// bracket. The wait is the state assumed until OnEnter has run.
    /// </summary>
    private bool m_noKnockout = true;
    private bool m_updateTimer;
    private bool m_doRoundTransition;
    /// <summary>
    /// The second last written to the timer. Negative times do not reach the comparison, so -1
    /// makes the first one count as new.
    /// </summary>
    private int m_prevTime = -1;

    /// <summary>A view of the bracket for each round.</summary>
    public List<UiDailyBracketRoundPopulator> RoundParents { get; } = [];

    public List<PlayRoundButtonConfig> RoundButtons { get; } = [];

    /// <summary>The coach and his speech, which step aside when he speaks in a conversation.</summary>
    public List<Node> CoachObjects { get; } = [];

    private static DailyBracketManager Bracket => AppManager.DailyBracketManager;

    private static int[] Prizes => CostRowDefinition.Current.DailyBracketRoundRewards;

    private static bool HasJustWon => AppManager.CurrentMatchMeta is { IsDailyBracketOpponent: true, UserWon: true };

    /// <summary>
    /// Presses are ignored while the views change over, so a press on the fading view cannot start
    /// another action.
    /// </summary>
    private bool IsChangingView => Animator.CurrentState == "Advance";

    /// <summary>
    /// Sets the state and fills its texts without showing it. ShowState must follow, either
    /// directly or through the "Advance" clip.
    /// </summary>
    public void OnEnter()
    {
        TabPopulator.Selected = true;
        PopulateTab();
        // A running bracket takes precedence over the clock. Without one, 0 seconds or less gives
        // the offer and 1 or more the wait.
        m_newKnockout = !Bracket.IsTournamentRunning && Bracket.TimeToNextTournament <= 0;
        m_noKnockout = !Bracket.IsTournamentRunning && !m_newKnockout;
        if (m_newKnockout)
        {
            NewTournementSpeechText.Text =
                Speech("DailyKnockout_AvailableAfterWin_", "DailyKnockout_AvailableAfterLoss_");
            NewTournamentWinText.Text = Texts.Get("Knockout_Prize", Prizes.Sum());
        }
        else if (m_noKnockout)
        {
            PendingTournamentSpeechText.Text =
                Speech("DailyKnockout_UnavailableAfterWin_", "DailyKnockout_UnavailableAfterLoss_");
        }
        else
        {
            PopulateBracket();
        }
    }

    public void ShowState()
    {
        DailyBracketPendingState.SetActive(m_noKnockout);
        StartDailyBracketState.SetActive(m_newKnockout);
        ActiveDailyBracketState.SetActive(!m_noKnockout && !m_newKnockout);
    }

    public void OnIntroFinished()
    {
        if (m_doRoundTransition)
        {
            // CurrentRound is 4 after the final, one past the last of the four views, so the
            // lookup can give null and then nothing plays.
            RoundParents.ElementAtOrDefault(Bracket.CurrentRound)?.PlayTransition();
        }
    }

    public void OnPlayButtonPressed()
    {
        if (!IsChangingView)
        {
            // The opponent has to be set before the button starts the change to the Prematch
            // scene.
            AppManager.CurrentMatchMeta.SetDailyBracketOpponent(Bracket.CurrentOpponent);
            Animator.SetTrigger("Exit");
            MatchChangeSceneButton.ButtonPressed();
            Bracket.RetryCount = 0;
        }
    }

    public void OnStartTournamentPressed()
    {
        if (!IsChangingView)
        {
            StartRoutine(StartTournament());
        }
    }

    /// <summary>
    /// Fills the badge or timer at the start, before the user has opened the tab.
    /// </summary>
    protected override void OnStart() => PopulateTab();

    protected override void OnUpdate()
    {
        if (m_updateTimer)
        {
            RefreshCountdown();
        }
    }

    /// <summary>
    /// Picks one of the numbered variants, 1 to 4, as the upper bound of Range is exclusive. The
    /// texts receive the current bracket's number, the next one and the user's name.
    /// </summary>
    private static string Speech(string winKey, string lossKey) => Texts.Get(
        (HasJustWon ? winKey : lossKey) + Rng.Cosmetic.Range(1, c_speechVariants + 1),
        Bracket.CurrentBracketTournament,
        Bracket.CurrentBracketTournament + 1,
        AppManager.User.Name);

    /// <summary>
    /// Waits for the routine to end and then reads its success flag, since a routine returns no
    /// result. On failure the offer stays on screen and can be pressed again.
    /// </summary>
    private IEnumerator StartTournament()
    {
        yield return Bracket.StartNewTournament();
        if (Bracket.StartTournamentSuccessfull)
        {
            AppManager.HUD.NavigationTabs.RefreshNotifications();

            // The last bracket's final is not a round of this one.
            AppManager.CurrentMatchMeta.Reset();
            // Fills the bracket while it is still hidden; the clip then brings it up through
            // ShowState at 0.15 seconds.
            OnEnter();
            Animator.SetTrigger("Advance");
        }
    }

    private void PopulateTab()
    {
        bool isRunning = Bracket.IsTournamentRunning;
        // Three cases follow: a running bracket shows its round, a wait shows the timer, and
        // anything else raises the notify flag.
        m_updateTimer = !isRunning && Bracket.TimeToNextTournament > 0;
        TabPopulator.TimerVisible = m_updateTimer;
        TabPopulator.ExtraVisible = isRunning;
        TabPopulator.ShowNotifyFlag(!isRunning && !m_updateTimer);
        if (isRunning)
        {
            TabPopulator.ExtraKey = $"DailyKnockout_Round_{Bracket.CurrentRound + 1}";
        }
        else if (m_updateTimer)
        {
            RefreshCountdown();
        }
    }

    /// <summary>
    /// Once the time falls below 0, both branches lead to PopulateTab, which clears m_updateTimer
    /// and so stops the polling. An open tab also changes its view; a closed one updates only its
    /// badge.
    /// </summary>
    private void RefreshCountdown()
    {
        int seconds = Bracket.TimeToNextTournament;
        if (seconds < 0 && TabPopulator.Selected)
        {
            OnEnter();
            ShowState();
        }
        else if (seconds < 0)
        {
            PopulateTab();
        }
        else if (seconds != m_prevTime)
        {
            // Runs each frame during a wait, so the text is formatted only when the second
            // changes.
            m_prevTime = seconds;
            string text = Texts.Get("Common_Timer_NextIn", ZTUtilities.GetFormattedTimeRemaining(seconds));
            TabPopulator.TimerText = PendingTournamentTimerText.Text = text;
        }
    }

    private void PopulateBracket()
    {
        // Kept in a field because the reset below clears the win, while OnIntroFinished needs it
        // later.
        m_doRoundTransition = HasJustWon;
        foreach (var (round, view) in RoundParents.Index())
        {
            view.SetVisible(round == Bracket.CurrentRound);
        }

        // Reached only while a bracket is running, which keeps CurrentRound below 4 and the index
        // in range.
        var current = RoundParents[Bracket.CurrentRound];
        current.PopulateTeams(Bracket.BracketTeams);
        if (m_doRoundTransition)
        {
            current.InitTransition();
        }
        else
        {
            current.StopTransition();
        }

        // So that the step into this round is shown only once.
        AppManager.CurrentMatchMeta.Reset();
        foreach (var (round, button) in RoundButtons.Index())
        {
            // In round 2 the differences are -2, -1, 0 and 1: two won, one being played, one
            // ahead. A round without an entry in Prizes gets 0.
            button.Show(round - Bracket.CurrentRound, Prizes.ElementAtOrDefault(round));
        }
    }
}
