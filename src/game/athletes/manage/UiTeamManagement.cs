/*
 * Drives the team hub: it shows one of three tabs, fills it from the user's team or play book, and
 * opens the editors. OnStart collects the cards from the built tree and picks the first tab. From
 * then on ShowTab is the path for each change, whether it comes from a tab, the back button, a
 * finished swap or a level-up. The chosen tab is kept in AppState, so Refresh can fill the same
 * tab again. Athletes reach the rows at once, while their figures on the stage are dressed over
 * several frames by a routine.
 */
namespace Gridvale.Athletes;

/// <summary>The hub that shows the user's attackers, defenders and play book, and leads to their editors.</summary>
public sealed class UiTeamManagement : Component, IAndroidBackButtonListener, ISceneFocusListener
{
    public UITab OffenseTab = null!;
    public UITab DefenseTab = null!;
    public UITab PlaybookTab = null!;
    public UINotify OffenseNotification = null!;
    public UINotify DefenseNotification = null!;
    public UINotify PlaybookNotification = null!;
    public Node AthleteCardsParent = null!;
    public Node PlayBookCardsParent = null!;
    public SmartText PlayBookText = null!;
    public SmartText RibbonText = null!;
    public Button EditPlayBookButton = null!;
    public DeckButtonsManager Decks = null!;
    public SelectCardPopupManager AthleteSwap = null!;
    public SelectPlayPopupManager PlaySwap = null!;

    /// <summary>
    /// In slot order once OnStart has reversed it, so index 0 is the top row.
    /// </summary>
    private List<UiAthleteCardPopulator> m_athleteCards = [];
    private List<UiAthleteTeamPosePopulator> m_poses = [];
    private List<UiPlayCard> m_playCards = [];
    /// <summary>
    /// Kept so that a new change of tab can stop the dressing begun by the last one.
    /// </summary>
    private Routine? m_posing;

    /// <summary>The five position buttons, from the top.</summary>
    public List<UiTeamAthletePositionPopulator> AthletePositionPopulators { get; } = [];

    private static ZTUser User => AppManager.User;

    private static AppState State => AppManager.AppState;

    public void ToggleOffensiveAthletes() => ShowTab(AppState.ManageHubTabs.Attackers);

    public void ToggleDefensiveAthletes() => ShowTab(AppState.ManageHubTabs.Defenders);

    public void TogglePlaybook() => ShowTab(AppState.ManageHubTabs.Playbook);

    /// <summary>Fills the tab that is showing again, after the team has changed.</summary>
    public void Refresh()
    {
        ShowTab(State.ManageHubTab);
        RefreshNotifications();
    }

    public void LaunchAthleteSelectionPopup(UiTeamAthletePositionPopulator button)
    {
        // FirstTab looks at EquippedPlay before SelectedAthlete, so a play left here would win
        // over the athlete.
        State.EquippedPlay = null;
        State.SelectedAthlete = User.Team.GetAthlete(button.Position);
        GoTo("AthleteSelection");
    }

    public void LaunchAthleteDetailsPopup(UiAthleteCardPopulator card)
    {
        State.EquippedPlay = null;
        State.SelectedAthlete = card.AthleteInstance;
        AppManager.TransitionManager.ShowPopup(UiAthleteDetailsButton.PopupName);
    }

    public void LaunchPlaySelectionPopup(UiPlayCard card)
    {
        State.SelectedAthlete = null;
        State.SelectedPlay = card.Play;
        AppManager.TransitionManager.ShowPopup(UiPlayCard.PopupName);
    }

    public void EditPlayBook() => GoTo("PlaySelection");

    /// <summary>
    /// Steps back one level at a time: an open picker closes first, then another tab returns to the
    /// attackers, and from there the hub is left. From the playbook it takes two presses to reach
    /// the campus.
    /// </summary>
    public void OnBackButtonPressed()
    {
        if (AthleteSwap.IsOpen || PlaySwap.IsOpen)
        {
            AthleteSwap.ClosePopup();
            PlaySwap.ClosePopup();
        }
        else if (State.ManageHubTab == AppState.ManageHubTabs.Attackers)
        {
            StartRoutine(UiAndroidBackButtonManager.BackToScene("Campus"));
        }
        else
        {
            ToggleOffensiveAthletes();
        }
    }

    public void OnSceneRegainedFocus()
    {
        if (AthleteTraining.Service.HasNewLevelUp)
        {
            // Cleared first, so that one level-up refreshes the hub once and not at each return of
            // focus.
            AthleteTraining.Service.HasNewLevelUp = false;
            Refresh();
            AppManager.HUD.TopFramePopulator.Refresh();
            CheckForPopups();
        }
    }

    public void RefreshNotifications()
    {
        BadgeSide(OffenseNotification, AthletePosition.QB);
        BadgeSide(DefenseNotification, AthletePosition.MLB);
        PlaybookNotification.Hide();
        if (User.PlayCollection.HasNew)
        {
            PlaybookNotification.ShowNew();
        }
    }

    /// <summary>
    /// The lists must be filled before ShowTab, which indexes into them. Inactive nodes are
    /// included because Build hides the play book.
    /// </summary>
    protected override void OnStart()
    {
        AppManager.AudioManager.PlayMusic("UI_office_ambiance_loop");
        User.InitDeckArrays();
        m_athleteCards = AthleteCardsParent.GetAllInChildren<UiAthleteCardPopulator>(includeInactive: true);
        // LineUp sends each row to the back, so the search meets the bottom slot first.
        m_athleteCards.Reverse();
        m_poses = AthleteCardsParent.GetAllInChildren<UiAthleteTeamPosePopulator>(includeInactive: true);
        m_playCards = PlayBookCardsParent.GetAllInChildren<UiPlayCard>(includeInactive: true);

        ShowTab(FirstTab());
        CheckForPopups();
        RefreshNotifications();
        LogTutorialStep();
        AppManager.HUD.TopFramePopulator.Refresh();
    }

    /// <summary>
    /// The arms are tried in order: a remembered tab wins, then an equipped play, then a selected
    /// athlete. Positions from MLB upwards are defenders. With no athlete selected the third
    /// pattern fails and the attackers are shown.
    /// </summary>
    private static AppState.ManageHubTabs FirstTab() => State switch
    {
        { ManageHubTab: not AppState.ManageHubTabs.None } => State.ManageHubTab,
        { EquippedPlay: not null } => AppState.ManageHubTabs.Playbook,
        { SelectedAthlete.Position: >= AthletePosition.MLB } => AppState.ManageHubTabs.Defenders,
        _ => AppState.ManageHubTabs.Attackers,
    };

    private static void LogTutorialStep()
    {
        if (User.NufStep is (int)NUFSteps.ManageAthletes)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.ManageScreenForLevelUp);
        }
        else if (User.NufStep is (int)NUFSteps.MakeLegend)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.ManageScreenForLegend);
        }
    }

    /// <summary>
    /// Covers SideSize consecutive positions from the first, so it relies on the enum keeping each
    /// side together. A new athlete anywhere on the side takes precedence over one that can become
    /// a legend.
    /// </summary>
    private static void BadgeSide(UINotify badge, AthletePosition first)
    {
        var positions =
            Enumerable.Range((int)first, AthleteTeam.SideSize).Select(index => (AthletePosition)index).ToList();
        var owned = User.AthleteCollection;
        badge.Hide();
        if (positions.Exists(position => owned.CountAthletesOfPosition(position, newOnly: true) > 0))
        {
            badge.ShowNew();
        }
        else if (positions.Exists(position => owned.CountAthletesOfPositionThatCanLegend(position) > 0))
        {
            badge.ShowAlert();
        }
    }

    /// <summary>
    /// The tab is stored and the parents are switched before the deck buttons update and the
    /// contents are filled. Selecting the tab already shown runs everything again, which is what
    /// Refresh relies on.
    /// </summary>
    private void ShowTab(AppState.ManageHubTabs tab)
    {
        State.ManageHubTab = tab;
        OffenseTab.Selected = tab == AppState.ManageHubTabs.Attackers;
        DefenseTab.Selected = tab == AppState.ManageHubTabs.Defenders;
        PlaybookTab.Selected = tab == AppState.ManageHubTabs.Playbook;
        AthleteCardsParent.SetActive(!PlaybookTab.Selected);
        PlayBookCardsParent.SetActive(PlaybookTab.Selected);
        Decks.UpdateVisibleButtons();
        if (PlaybookTab.Selected)
        {
            PopulatePlayBook();
            NameDeck("Manage_Playbook", ZTUser.DeckTypes.Playbook);
        }
        else if (OffenseTab.Selected)
        {
            PopulateAthletes(AthletePosition.QB, User.Team.Attackers);
            NameDeck("Manage_Team_Offence", ZTUser.DeckTypes.Offense);
        }
        else
        {
            PopulateAthletes(AthletePosition.MLB, User.Team.Defenders);
            NameDeck("Manage_Team_Defense", ZTUser.DeckTypes.Defense);
        }
    }

    private void NameDeck(string key, ZTUser.DeckTypes type) => RibbonText.Text =
        $"{Texts.Get(key).ToUpperInvariant()} {DeckSelectionButton.LetterOf(User.GetCurrentDeckIndex(type))}";

    /// <summary>
    /// The array's order must match the enum's: slot 2 of the defenders gets position MLB + 2. An
    /// empty slot hides its card but keeps its position button, so the user can still choose
    /// someone for it.
    /// </summary>
    private void PopulateAthletes(AthletePosition first, AthleteInstance?[] athletes)
    {
        foreach (var (slot, athlete) in athletes.Index())
        {
            AthletePositionPopulators[slot].Position = first + slot;
            m_athleteCards[slot].SetVisible(athlete is not null);
            m_athleteCards[slot].AthleteInstance = athlete;
        }

        // Without the stop, an unfinished routine would go on dressing figures for the previous
        // side.
        m_posing?.Stop();
        m_posing = StartRoutine(Pose(athletes));
    }

    // One athlete a frame, so that dressing five of them never stalls the change of tab.
    private IEnumerator Pose(AthleteInstance?[] athletes)
    {
        // Only figures whose athlete differs are touched, so swapping one athlete leaves the other
        // four standing. ToList settles the choice before the next step clears the figures it was
        // based on.
        var changed = m_poses.Zip(athletes).Where(slot => slot.First.AthleteInstance != slot.Second).ToList();
        // The old athletes vanish together, so the two sides never mix on the stage. If the
        // routine is stopped midway, the cleared figures differ from the next athletes and are
        // picked up again.
        changed.ForEach(slot => slot.First.AthleteInstance = null);
        foreach (var (pose, athlete) in changed)
        {
            yield return null;
            pose.AthleteInstance = athlete;
        }
    }

    private void PopulatePlayBook()
    {
        PlayBookText.Text = Texts.Get("Manage_Playbook_NumPlays", User.PlayCollection.Count).ToUpperInvariant();
        foreach (var (slot, card) in m_playCards.Index())
        {
            card.Play = User.PlayBook.GetPlay(slot);
            // A slot without a play hides its card, and the cards after it keep their places.
            card.SetVisible(card.Play is not null);
        }
    }

    private void CheckForPopups()
    {
        // A due prestige reward changes the screen, so the timed offer is checked only when there
        // is none.
        if (AthleteTraining.IsPrestigeRewardDue)
        {
            GoTo("PrestigeIncreased");
        }
        else
        {
            AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
        }
    }

    private void GoTo(string screen) => StartRoutine(AppManager.TransitionManager.NotifyAndChange(screen));
}
