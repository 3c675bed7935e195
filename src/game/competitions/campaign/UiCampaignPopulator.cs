/*
 * Runs the campaign tab of the play hub, from its labels to what follows a win. Entering the tab
 * refreshes the labels, places the map on the first visit and starts a routine that checks the
 * last match; regaining focus starts that check again while the tab is selected. The check ends in
 * a popup, a change of screen, some talk or an offer. Music takes a separate path: requests
 * restart a short countdown that OnUpdate runs down before the theme is chosen. The static focus
 * flag is shared with the map's camera, which ignores input while it is false.
 */
namespace Gridvale.Competitions;

/// <summary>
/// The play hub's campaign tab. It places the map, and after a win it sees to everything that follows.
/// </summary>
public sealed class UiCampaignPopulator : Component, ISceneFocusListener
{
    private const int c_musicDelayFrames = 3;
    private const string c_notEnoughTrophiesToQualifyKey = "Nuf_PlayoffQualify";

    public UiPlayHubTabPopulator TabPopulator = null!;
    public UiTalkingHeadsManager TalkingHeads = null!;
    public Node Content = null!;
    public MapScrollSeasonsUpdater MapScrollUpdater = null!;

    private int m_musicLogicCountdown = c_musicDelayFrames;
    /// <summary>
    /// The ring slot whose music was chosen last; -1 equals no slot, so it forces the next choice
    /// through.
    /// </summary>
    private int m_currentMusicIndex = -1;
    private bool m_initialised;
    private Routine? m_resultCheck;

    /// <summary>False while a popup covers the hub.</summary>
    public static bool IsSceneFocused { get; private set; } = true;

    /// <summary>The winning margin that each trophy needs.</summary>
    public List<SmartText> TrophyPoints { get; } = [];

    /// <summary>The stop of the match to play next, if its season is on the map at the moment.</summary>
    public UiCampaignBaseMatchPopulator? NextMatch =>
        MapScrollUpdater.SeasonsRoots.Find(root => root.Season == Campaign.ProgressMatchSeasonToComplete)
            ?.WidgetOf(Campaign.ProgressNormalizedMatchToComplete);

    private static CampaignModeManager Campaign => AppManager.CampaignModeManager;

    private static UiTransitionManager Navigation => AppManager.TransitionManager;

    public void OnEnter()
    {
        PopulateTab();
        int[] margins = CostRowDefinition.Current.SeasonPointsPerCup;
        foreach (var (index, label) in TrophyPoints.Index())
        {
            int margin = index < margins.Length ? margins[index] : 1;
            label.Text = Texts.Get(margin > 1 ? "Campaign_BeatTeam_Points" : "Campaign_BeatTeam_Point", margin);
        }

        if (!m_initialised)
        {
            m_initialised = true;
            PlaceMap();
        }

        StartResultCheck();
    }

    public void OnTabBecomesActive(bool active) => Content.SetActive(active);

    /// <param name="resetPrevious">Chooses the music again even if the season in view is the same.</param>
    public void QueueCampaignMusicLogic(bool resetPrevious)
    {
        m_musicLogicCountdown = c_musicDelayFrames;
        m_currentMusicIndex = resetPrevious ? -1 : m_currentMusicIndex;
    }

    public void OnSceneLostFocus() => IsSceneFocused = false;

    public void OnSceneRegainedFocus()
    {
        IsSceneFocused = true;
        QueueCampaignMusicLogic(resetPrevious: true);
        if (TabPopulator.Selected)
        {
            StartResultCheck();
        }
    }

    protected override void OnEnable()
    {
        // The flag is static and outlives this component, so a value left false by an earlier one
        // must not keep the map locked.
        IsSceneFocused = true;
        MapScrollSeasonsUpdater.SeasonChanged += OnSeasonChanged;
    }

    protected override void OnStart() => PopulateTab();

    protected override void OnDisable() => MapScrollSeasonsUpdater.SeasonChanged -= OnSeasonChanged;

    protected override void OnUpdate()
    {
        if (m_musicLogicCountdown > 0 && --m_musicLogicCountdown == 0)
        {
            DoCampaignMusicLogic();
        }
    }

    private static bool IsRatingDue() => Campaign.CurrentMatchLevelIndex is 4 or 13 && UiRateGamePopupManager.MayAsk;

    private static bool NeedsQualificationExplained() =>
        Campaign.CurrentMatchLevel == CampaignModeManager.RegularMatchesInSeason - 1
        && !AppManager.User.ContextNUF[ContextNUF.Campaign_ExplainQualification]
        && !Campaign.HasEnoughTrophiesForBowlGame(Campaign.CurrentMatchSeason);

    private void OnSeasonChanged() => QueueCampaignMusicLogic(resetPrevious: false);

    private void PopulateTab()
    {
        int season = Campaign.ProgressMatchSeasonToComplete;
        TabPopulator.TimerVisible = true;
        TabPopulator.ExtraVisible = false;
        // Seasons count from 0, so season 0 reads as 1; once progress has passed the last season
        // there is no number to show.
        TabPopulator.TimerText =
            season < AppManager.DatabaseManager.CampaignSeasonDatabase.Count
                ? Texts.Get("Campaign_Season", season + 1)
                : "";
        TabPopulator.ShowNotifyFlag(Campaign.ProgressMatchLevelToComplete == 0);
    }

    private void PlaceMap()
    {
        bool hasSelection = Campaign.CurrentMatchLevelIndex >= 0;
        // The camera must be placed first, since the season to build is read back from its
        // position, already held to the last season.
        MapScrollUpdater.InitializeMapCameraAtSeason(
            hasSelection ? Campaign.CurrentMatchSeason : Campaign.ProgressMatchSeasonToComplete);
        MapScrollUpdater.PopulateObjectsFromSeason(MapScrollUpdater.GetSeasonShownAtCameraCenter());
        StartRoutine(ScrollToMatch(hasSelection));
    }

    private IEnumerator ScrollToMatch(bool hasSelection)
    {
        yield return Wait.Until(() => Content.ActiveInHierarchy);
        if (hasSelection)
        {
            MapScrollUpdater.ScrollTo(Campaign.CurrentMatchSeason, Campaign.CurrentMatchLevel, animate: false);
        }

        // Glides on to the next match only from the one just before it or from no selection. With
        // level 6 selected and 7 next the map moves; with 3 selected, a replay, it stays.
        if (!hasSelection || Campaign.CurrentMatchLevelIndex + 1 == Campaign.ProgressMatchLevelToComplete)
        {
            // With everything won, progress stands one past the last level, so it is held to that
            // level: the first of the season after the last, minus 1.
            int level = Math.Min(
                Campaign.ProgressMatchLevelToComplete,
                CampaignModeManager.GetLevelForSeasonAndMatch(CampaignModeManager.TotalNumberOfSeasons, 0) - 1);
            int season = CampaignModeManager.GetSeasonForLevel(level);
            MapScrollUpdater.ScrollTo(season, CampaignModeManager.GetMatchNumberForLevel(level), animate: true);
        }
    }

    private void StartResultCheck()
    {
        // Entering and regaining focus can both ask, and a second routine would handle the same
        // win twice.
        if (m_resultCheck is not { IsRunning: true })
        {
            m_resultCheck = StartRoutine(CheckMatchResults());
        }
    }

    // The popup and the reveal each end the check; coming back from them starts the next one.
    private IEnumerator CheckMatchResults()
    {
        yield return Wait.Until(() => Navigation.IsIdle);
        var service = AppManager.OnlineServiceManager.GetZTService<CampaignService>();
        bool hasWon = AppManager.CurrentMatchMeta is { IsCampaignOpponent: true, UserWon: true };
        if (hasWon && service.SeasonCompleteReward is not null)
        {
            // The win is left in the match record here, so the check that follows the popup can go
            // on to the athletes or the talk.
            Navigation.ShowPopup("SeasonCompletePopup");
            yield break;
        }

        AppManager.HUD.TopFramePopulator.ClearOverrideWallets(refresh: false);
        if (!hasWon)
        {
            AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
        }
        else if (service.DraftedAthletes.Count > 0)
        {
            AppManager.RecruitmentManager.PostCampaignSeason();
            AppManager.AppState.TalentTakeoverCause = AppState.TalentTakeoverCauses.CampaignReward;
            Navigation.ChangeToScreen("TalentTakeover");
        }
        else
        {
            // Reset before the talk, as hasWon is already read, so that a check started later does
            // not take up this win again.
            AppManager.CurrentMatchMeta.Reset();
            yield return TalkOverWin();
        }
    }

    private IEnumerator TalkOverWin()
    {
        // SeenPostMatchStory only rises here, so a replay stays silent: with 7 seen, level 3 fails
        // the test.
        if (Campaign.CurrentMatch is { PostMatchStory: not "" and var story }
            && Campaign.SeenPostMatchStory < Campaign.CurrentMatchLevelIndex)
        {
            Campaign.SeenPostMatchStory = Campaign.CurrentMatchLevelIndex;
            yield return TalkingHeads.Play(story);
        }

        if (NeedsQualificationExplained())
        {
            AppManager.User.ContextNUF[ContextNUF.Campaign_ExplainQualification] = true;
            // Runs on the app's own host and is not waited for, so the talk starts at once and
            // leaving the tab need not stop the request.
            AppManager.Instance.StartRoutine(new PushContextualNufRequest().Run());
            yield return TalkingHeads.Play(c_notEnoughTrophiesToQualifyKey);
        }

        if (IsRatingDue())
        {
            Navigation.ShowPopupInTurn(UiRateGamePopupManager.SceneName);
        }
        else
        {
            AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
        }
    }

    private void DoCampaignMusicLogic()
    {
        int slot = MapScrollUpdater.CurrentSeasonIndex;
        // The slot is kept only when music is played, so a choice skipped on another tab can still
        // be made later. With six roots, season 7 is slot 1, Sequoia.
        if (AppManager.AppState.PlayHubTab == AppState.PlayHubTabs.Campaign && slot != m_currentMusicIndex)
        {
            m_currentMusicIndex = slot;
            AppManager.AudioManager.PlayMusic(BowlTheme.Of(slot).Music);
        }
    }
}
