/*
 * Opens the play hub on a suitable tab and switches between tabs. PlayIntro marks the tab, blocks
 * the buttons, sets the animator's flags and enters the tab's manager, while ShowContent swaps the
 * pages and lets the other buttons work again. On arrival the animator calls ShowContent through
 * the intro clip; on a later change, ChangeTab calls it directly. The open tab is kept in
 * AppState, so that the hub can return to it.
 */
using static Gridvale.App.AppState;

namespace Gridvale.Competitions;

/// <summary>
/// The hub from which matches start. It opens on the tab of the match just played, and switches tabs.
/// </summary>
public sealed class UiPlayHubManager : Component, IAndroidBackButtonListener
{
    private const string c_menuMusic = "Menu_2_Tarvenel";

    private static UiPlayHubManager? s_instance;

    public Animator Animator = null!;
    public Button CampaignTabButton = null!;
    public Button KnockoutTabButton = null!;
    public Button TournamentTabButton = null!;
    public UiCampaignPopulator CampaignUI = null!;
    public UiDailyBracketManager DailyBracketUI = null!;
    public UiStadiumManager StadiumUI = null!;
    public DailyKnockoutContextualNuf DailyKnockoutNufStep = null!;
    public Node DailyKnockoutParent = null!;
    public Node TournamentParent = null!;

    /// <summary>The hub on screen. It forgets itself when destroyed, so that a hub left behind can go.</summary>
    public static UiPlayHubManager? Instance => s_instance.IsAlive() ? s_instance : null;

    private static int NufStep => AppManager.User.NufStep;

    /// <summary>
    /// Built anew on each read from the button fields, so it must not be used before the scene has
    /// set them.
    /// </summary>
    private (PlayHubTabs Tab, Button Button)[] Tabs =>
    [
        (PlayHubTabs.Campaign, CampaignTabButton),
        (PlayHubTabs.Knockout, KnockoutTabButton),
        (PlayHubTabs.Tournament, TournamentTabButton),
    ];

    public void ShowCampaignTab() => ChangeTab(PlayHubTabs.Campaign);

    public void ShowDailyKnockoutTab() => ChangeTab(PlayHubTabs.Knockout);

    public void ShowTournamentTab() => ChangeTab(PlayHubTabs.Tournament);

    public void ShowCampaignContent() => ShowContent(PlayHubTabs.Campaign);

    public void ShowKnockoutContent() => ShowContent(PlayHubTabs.Knockout);

    public void ShowTournamentContent() => ShowContent(PlayHubTabs.Tournament);

    /// <summary>Closes a panel open over the tournament tab first; otherwise goes back to the campus.</summary>
    public void OnBackButtonPressed()
    {
        // ClosePanel returns true when it has dealt with the press, and the hub then stays open.
        if (!(StadiumUI.IsAlive() && StadiumUI.ClosePanel()))
        {
            StartRoutine(UiAndroidBackButtonManager.BackToScene("Campus"));
        }
    }

    protected override void OnStart()
    {
        s_instance = this;
        MatchWarmUp.Begin();
        AppManager.SFXPool.PlayBandPractiseSFX(false);
        if (NufStep == (int)NUFSteps.CampaignIntroduction)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.PlayMenuForFirstCampaignMatch);
        }
        else if (NufStep == (int)NUFSteps.SecondMatch_InMatch)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.PlayMenuForSecondBracketMatch);
        }

        // Only the intro is started here. The content follows from the animator, once it sees the
        // flag that PlayIntro sets.
        PlayIntro(TabOnArrival());
    }

    protected override void OnDestroy()
    {
        // The instance already reads as null, but only this lets the hub go.
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    /// <summary>
    /// The order of the arms decides. Coming from the rivals screen beats the type of the last
    /// match, and that beats both the tutorial and the remembered tab. During the early tutorial
    /// steps the campaign opens, and with no tab remembered the tournament does.
    /// </summary>
    private static PlayHubTabs TabOnArrival() => AppManager.CurrentMatchMeta.MatchType switch
    {
        _ when AppManager.TransitionManager.PreviousScreen == "ChallengeRivals" => PlayHubTabs.Tournament,
        MatchType.Tournament => PlayHubTabs.Tournament,
        MatchType.Knockout => PlayHubTabs.Knockout,
        MatchType.Campaign => PlayHubTabs.Campaign,
        _ when NufStep is >= 0 and <= (int)NUFSteps.SecondMatch_InMatch => PlayHubTabs.Campaign,
        _ when AppManager.AppState.PlayHubTab == PlayHubTabs.None => PlayHubTabs.Tournament,
        _ => AppManager.AppState.PlayHubTab,
    };

    private void ChangeTab(PlayHubTabs tab)
    {
        // A step of zero or more means that the tutorial is still running, and then only the
        // campaign tab may be opened.
        if (tab == PlayHubTabs.Campaign || NufStep < 0)
        {
            // PlayIntro disables all the buttons and ShowContent enables those of the other tabs,
            // so swapping the two calls would leave the tabs dead.
            PlayIntro(tab);
            ShowContent(tab);
            Animator.SetTrigger("ChangeTab");
        }
    }

    private void PlayIntro(PlayHubTabs tab)
    {
        // Stored at once, so that TabOnArrival finds it the next time the hub opens.
        AppManager.AppState.PlayHubTab = tab;
        foreach (var (other, button) in Tabs)
        {
            button.Node.Require<UITab>().Selected = other == tab;
            button.DisableInput();
            // Every flag is written, not just the new one, so that a single flag is true at a time
            // and the arriving state has one way to go.
            Animator.SetFlag($"{other}Tab", other == tab);
        }

        if (tab == PlayHubTabs.Campaign)
        {
            // The campaign chooses its own music, so this branch returns before the menu music
            // starts.
            CampaignUI.OnEnter();
            CampaignUI.QueueCampaignMusicLogic(resetPrevious: true);
            return;
        }

        AppManager.AudioManager.PlayMusic(c_menuMusic);
        if (tab == PlayHubTabs.Knockout)
        {
            DailyBracketUI.OnEnter();
            StartRoutine(KnockoutFlow());
        }
        else
        {
            AppManager.TrackingManager.LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep.GoneToTournamentTab);
            StadiumUI.OnEnter();
        }
    }

    /// <summary>
    /// The offer waits for the tutorial step to finish and for the screen change to settle, so that
    /// it does not open over either.
    /// </summary>
    private IEnumerator KnockoutFlow()
    {
        DailyKnockoutNufStep.Show();
        yield return Wait.While(() => DailyKnockoutNufStep.InProgress);
        yield return Wait.Until(() => AppManager.TransitionManager.IsIdle);
        AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
    }

    private void ShowContent(PlayHubTabs tab)
    {
        CampaignUI.OnTabBecomesActive(tab == PlayHubTabs.Campaign);
        DailyKnockoutParent.SetActive(tab == PlayHubTabs.Knockout);
        TournamentParent.SetActive(tab == PlayHubTabs.Tournament);
        foreach (var (other, button) in Tabs)
        {
            // The open tab's own button stays disabled, so a second press cannot replay its intro.
            button.SetInputEnabled(other != tab);
        }

        if (tab == PlayHubTabs.Knockout)
        {
            // Runs after the knockout page has been made active above.
            DailyBracketUI.ShowState();
        }
    }
}
