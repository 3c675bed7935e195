namespace Gridvale.App;

/// <summary>
/// What the screens share while the game runs. It also sends a screen's edits when the user leaves it.
/// </summary>
public sealed partial class AppState
{
    private AthleteInstance? m_selectedAthlete;
    private Routine? m_savingEdits;

    public AppStates CurrentState { get; private set; }
    public AppSubStates CurrentSubState { get; private set; }

    /// <summary>The athlete whose details are shown. Setting it marks him as the user's own.</summary>
    public AthleteInstance? SelectedAthlete
    {
        get => m_selectedAthlete;
        set => (m_selectedAthlete, SelectedAthleteIsUsers) = (value, true);
    }

    /// <summary>The same athlete as <see cref="SelectedAthlete"/>. Setting it marks him as someone else's.</summary>
    public AthleteInstance? SelectedOpponentAthlete
    {
        get => m_selectedAthlete;
        set => (m_selectedAthlete, SelectedAthleteIsUsers) = (value, false);
    }

    public bool SelectedAthleteIsUsers { get; private set; }
    public PlayInstance? SelectedPlay { get; set; }

    /// <summary>The play-book play that is about to be replaced.</summary>
    public PlayInstance? EquippedPlay { get; set; }

    /// <summary>The newest recruitment version among the athletes that this client can draw.</summary>
    public int AthleteGachaVersion { get; set; }

    /// <summary>The contents of the error popup that is open, or of the next one.</summary>
    public ErrorContext? CurrentErrorContext { get; set; }

    public bool EnteredRecruitScreenFromHUD { get; set; }
    public bool FreeScoutUsed { get; set; }
    public bool RequestInProgress { get; set; }
    public DateTime LastAppLoadTime { get; set; }
    public int IDFAConsentRewardAmount { get; set; }
    public bool IsSavingEdits => m_savingEdits is { IsRunning: true };

    public void NotifyDataChanged() => CurrentSubState = AppSubStates.DataChanged;

    public void CancelDataChanged() => CurrentSubState = AppSubStates.Normal;

    /// <summary>To be run to its end before a screen changes or a popup closes.</summary>
    public IEnumerator NotifySceneChangePending(string? newScene)
    {
        Log.Debug($"NotifySceneChangePending {newScene} {CurrentState} {CurrentSubState}");
        var next = StateOf(newScene);
        if (next == AppStates.Match)
        {
            m_selectedAthlete = null;
            SelectedPlay = EquippedPlay = null;
        }

        // Start-up runs the first refresh itself, when there is a session to run it in.
        if (AppManager.IsStartedUp)
        {
            AppManager.OnlineServiceManager.RefreshServices(waitForDelay: true);
        }

        EnterState(next);
        yield return null;
    }

    public void RefreshAthleteGachaVersion()
    {
        var tables = AppManager.DatabaseManager;
        foreach (var athlete in tables.AthleteDatabase.Take(tables.AthleteAppearanceDatabase.Count))
        {
            AthleteGachaVersion = Math.Max(AthleteGachaVersion, athlete.GachaVersion);
        }
    }

    internal void EnterState(AppStates next)
    {
        if (next == CurrentState)
        {
            return;
        }

        if (!AppManager.DebugMode)
        {
            SaveEdits();
        }

        CurrentState = next;
        CurrentSubState = AppSubStates.Normal;
    }

    private static AppStates StateOf(string? scene) => scene switch
    {
        null or "" => AppStates.Title,
        "RecruitScreen" => AppStates.Recruiting,
        "Collect" => AppStates.Collecting,
        "AthleteSelection" or "PlaySelection" or "ManageScreen" => AppStates.TeamManagement,
        "AllianceSettings" => AppStates.AllianceSettings,
        "LockerRoom" => AppStates.TeamDesign,
        "Match" => AppStates.Match,
        "InboxSettings" => AppStates.Settings,
        _ => AppStates.Unknown,
    };

    private void SaveEdits()
    {
        bool edited = CurrentSubState == AppSubStates.DataChanged;
        switch (CurrentState)
        {
            case AppStates.TeamManagement:
                LeaveTeamManagement(edited);
                break;
            case AppStates.AllianceSettings when edited && AppManager.AllianceManager.UserRole == AllianceRole.Leader:
                Send(new UpdateAllianceRequest());
                break;
            case AppStates.TeamDesign:
                Send(new UpdateTeamDesignRequest());
                break;
        }
    }

    private void LeaveTeamManagement(bool edited)
    {
        var user = AppManager.User;
        user.AthleteCollection.UpdateSeenAthletes();
        user.PlayCollection.UpdateSeenPlays();
        AppManager.HUD.NavigationTabs.RefreshNotifications();
        if (edited)
        {
            Send(new UpdateTeamRequest());
            AppManager.StorePrivateUserState();
            user.SaveDeckArrays();
        }
    }

    private void Send(ServiceRequest request) => m_savingEdits = AppManager.Instance.StartRoutine(request.Run());
}
