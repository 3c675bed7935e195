namespace Gridvale.App;

/// <summary>The only thing that changes screens and opens popups. It keeps the history that Back follows.</summary>
public sealed partial class UiTransitionManager : Component
{
    private const int c_framesBeforeChange = 2;
    private const int c_hoursBeforeReload = 7;
    private const float c_quickLoad = 0.5f;

    private readonly Dictionary<string, float> m_loadTimes = [];
    private readonly List<string> m_history = [];
    private readonly CrossPromoGate m_crossPromo = new();
    private QueuedChange? m_queuedChange;
    private int m_queuedActionCountdown;
    private (string Screen, float Start)? m_loadToMeasure;

    /// <summary>True while a scene loads or a popup closes; new changes and Back are refused meanwhile.</summary>
    public bool LoadInProgress { get; private set; }

    /// <summary>True when nothing is loading and no change of screen is waiting.</summary>
    public bool IsIdle => !LoadInProgress && m_queuedActionCountdown <= 0;

    /// <summary>The screens visited, oldest first, each held once.</summary>
    public IReadOnlyList<string> History => m_history;

    public string CurrentScreenName { get; private set; } = "";
    /// <summary>Where the player came from, as reports name it; a popup's own pages may stand in for it.</summary>
    public string PreviousScreen { get; set; } = "";

    /// <summary>The name of the type of the last match entered.</summary>
    public string PreviousGameMode { get; private set; } = "";

    public SessionEvent PreviousSessionEvent { get; set; } = SessionEvent.AppBoot;

    /// <summary>Queues a change of screen, in place of any that is waiting. It happens two frames later.</summary>
    public void ChangeToScreen(string screenName, bool unloadResources = false, bool hudTabButton = false)
    {
        if (!IsKnown(screenName))
        {
            return;
        }

        m_crossPromo.OnChangingTo(screenName);
        if (screenName is not ("Campus" or "PlayHub" or "PostMatch"))
        {
            AppManager.AppState.EnteredRecruitScreenFromHUD = hudTabButton && screenName == "RecruitScreen";
        }

        m_queuedChange = new QueuedChange(screenName, unloadResources, hudTabButton);
        m_queuedActionCountdown = c_framesBeforeChange;
        CoverSlowLoad(screenName);
    }

    /// <summary>Lets the application state save the current screen's edits, then changes screen.</summary>
    public IEnumerator NotifyAndChange(string screenName, bool unloadResources = false, bool hudTabButton = false)
    {
        yield return AppManager.AppState.NotifySceneChangePending(screenName);
        ChangeToScreen(screenName, unloadResources, hudTabButton);
    }

    /// <summary>Goes to the title, or to the campus when a reload interrupted a change of hub.</summary>
    public void ChangeToScreenAfterAppLoad() => StartRoutine(ShowFirstScreen());

    /// <summary>Closes the top popup or returns to the previous screen; false when it can do neither.</summary>
    public bool BackPressed()
    {
        if (LoadInProgress || !IsBackAvailable())
        {
            return false;
        }

        StartRoutine(IsPopupVisible ? ClosePopup(m_popUpStack[^1]) : NotifyAndChange(m_history[^2]));
        return true;
    }

    public bool IsBackAvailable() => m_history.Count >= 2 || IsPopupVisible;

    public void ClearHistory() => m_history.Clear();

    public void SetChangeSceneDarkinatorActive(bool active) => AppManager.Instance.LoadingDarkinator?.SetActive(active);

    /// <summary>Keeps the cross-promotion quiet while someone is speaking.</summary>
    public void TalkingHeadBecomesActive(bool active) => m_crossPromo.IsDeferredByTalkingHead = active;

    protected override void OnWake()
    {
        CurrentScreenName = Scenes.Active.Name;
        m_history.Add(CurrentScreenName);
    }

    protected override void OnUpdate()
    {
        if (m_queuedActionCountdown <= 0)
        {
            m_crossPromo.Update(IsPopupVisible);
            return;
        }

        // A popup's button often asks for a screen as the popup closes; the close must not swallow the change.
        if (m_isClosingPopup || --m_queuedActionCountdown > 0)
        {
            return;
        }

        if (m_queuedChange is { } change)
        {
            DoQueuedChange(change);
        }
        else
        {
            FinishMeasuringLoad();
        }
    }

    private static bool IsKnown(string sceneName)
    {
        bool known = Scenes.Exists(sceneName);
        if (!known)
        {
            Log.Error($"There is no scene named \"{sceneName}\".");
        }

        return known;
    }

    private static bool IsReloadDue()
    {
        int hours = (int)(Time.UtcNow - AppManager.AppState.LastAppLoadTime).TotalHours;
        return AppManager.User.NufStep < 0 && Math.Abs(hours) >= c_hoursBeforeReload;
    }

    private IEnumerator ShowFirstScreen()
    {
        yield return Wait.While(() => LoadInProgress);
        bool wasShowingError = CurrentPopUpName == ErrorPopupManager.SceneName;
        ChangeToScreen(m_queuedChange is null ? "Title" : "Campus");
        if (wasShowingError)
        {
            ShowPopupWhenIdle(ErrorPopupManager.SceneName);
        }

        yield return Wait.Until(() => IsIdle);
        AppManager.Instance.HurryStartUp(false);
    }

    private void CoverSlowLoad(string screenName)
    {
        if (m_loadTimes.GetValueOrDefault(screenName) is > 0 and < c_quickLoad)
        {
            return;
        }

        if (screenName is "Title" or "Match" or "PostMatch")
        {
            Log.Debug($"Skip loading darkinator for load of {screenName}");
            return;
        }

        m_loadToMeasure = (screenName, Time.Real);
        SetChangeSceneDarkinatorActive(true);
    }

    private void FinishMeasuringLoad()
    {
        if (m_loadToMeasure is var (screen, start))
        {
            m_loadTimes[screen] = Time.Real - start;
            m_loadToMeasure = null;
        }

        SetChangeSceneDarkinatorActive(false);
    }

    private void DoQueuedChange(QueuedChange change)
    {
        if (change.IsHubTransition && IsReloadDue())
        {
            // The change stays queued, which tells start-up to end on the campus.
            m_loadToMeasure = null;
            ChangeToScreenPrivate("AppReload", change.UnloadResources);
            return;
        }

        m_queuedChange = null;
        m_queuedActionCountdown = 1;
        ChangeToScreenPrivate(change.Screen, change.UnloadResources);
    }

    private void ChangeToScreenPrivate(string screenName, bool unloadResources)
    {
        if (LoadInProgress || screenName == CurrentScreenName)
        {
            return;
        }

        if (m_history.IndexOf(screenName) is >= 0 and var visited)
        {
            m_history.RemoveRange(visited, m_history.Count - visited);
        }

        m_history.Add(screenName);
        PreviousScreen = CurrentScreenName;
        if (PreviousScreen == "PlayHub"
            && screenName is "RecruitScreen" or "AllianceJoin" or "AllianceOverview" or "ManageScreen")
        {
            AppManager.CampaignModeManager.OnNavigatingAwayFromPlayhubTab();
        }

        StartRoutine(FinishLoad(Scenes.Load(screenName), isPopup: false, unloadResources));
        SetMoodFor(screenName);
    }

    /// <param name="unloadResources">
    /// Collects what the screen left behind once it is gone, as after a match, and hands the room it held back to the
    /// system. A collection while it still stands frees nothing of it, and only ages it among the oldest objects.
    /// </param>
    private IEnumerator FinishLoad(Scene scene, bool isPopup, bool unloadResources = false)
    {
        LoadInProgress = true;
        using var inputOff = new InputDisableScope();
        yield return scene;
        if (unloadResources)
        {
            StartRoutine(CollectAtEndOfFrame());
        }

        LoadInProgress = false;
        if (!scene.IsValid)
        {
            m_popUpStack.Remove(scene);
            yield break;
        }

        Scenes.Active = scene;
        if (isPopup)
        {
            OnPopupLoaded(scene);
        }
        else
        {
            OnScreenLoaded(scene);
        }

        AppManager.HUD.NavigationTabs.ToggleFrameButtons(true);
        AppManager.HUD.NavigationTabs.RestoreFrameNotifications();
    }

    // At the end of the frame that built the next screen, not in its midst: the engine's list of what animates lets go
    // of the old screen's objects only in its own step of the frame, and whatever it still held would survive the
    // collection and move among the oldest objects.
    private static IEnumerator CollectAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void OnScreenLoaded(Scene screen)
    {
        CurrentScreenName = screen.Name;
        CurrentPopUpName = "";
        m_popUpStack.Clear();
        AppManager.HUD.TopFramePopulator.BringTopFrameToDefaultZDepth();
    }

    private void SetMoodFor(string screenName)
    {
        bool isAroundMatch = screenName is "ChallengeRivals" or "Prematch" or "PostMatch";
        if (screenName != "Title")
        {
            AppManager.SFXPool.PlayBandPractiseSFX(!isAroundMatch && screenName != "Match");
        }

        if (screenName == "Match")
        {
            AppManager.AudioManager.StopMusic(true);
            AppManager.HUD.Node.SetActive(false);
            PreviousGameMode = AppManager.CurrentMatchMeta.MatchType.ToString();
            PreviousSessionEvent = SessionEvent.Match;
            return;
        }

        if (screenName is "ChallengeRivals" or "Prematch")
        {
            AppManager.AudioManager.PlayMusic("Menu_2_Tarvenel", true);
        }

        // Every way out of a match brings the display back, a reload after a lost session included.
        AppManager.HUD.Node.SetActive(true);
    }

    private sealed record QueuedChange(string Screen, bool UnloadResources, bool IsHubTransition);
}
