using Step = Gridvale.App.ZTInitialisationStep;

namespace Gridvale.App;

public sealed partial class AppManager
{
    private const float c_backendTimeout = 10;

    /// <summary>
    /// How often the world steps until the first screen is up. Start-up is a chain of a dozen requests, each sent
    /// once the one before has been answered, and an answer is taken up only at the start of a frame: at 240 steps a
    /// second, each waited two milliseconds on average for its frame, some twenty milliseconds on the way to the
    /// title. A step that has nothing to do costs a tenth of a millisecond.
    /// </summary>
    public const int StartUpStepRate = 1000;

    /// <summary>
    /// How often the loading screen is drawn while start-up runs. Its bar and words change a few times a second, and
    /// drawing it at the usual rate took half of start-up's time from it. The first screen comes in at the usual rate.
    /// </summary>
    public const int LoadingDrawRate = 10;

    private Routine? m_hurry;

    public Step CurrentInitialisationStep { get; private set; }

    /// <summary>Where start-up says what it is doing; it goes with the scene that holds it.</summary>
    public LoadingText? LoadingText { private get; set; }

    public static bool IsStartedUp => Instance.CurrentInitialisationStep == Step.Initialized;

    /// <summary>Runs the whole of start-up again.</summary>
    public void ResetInitialisation()
    {
        CurrentInitialisationStep = Step.NotInitialized;
        StartRoutine(InitialiseWithOnlineService());
    }

    /// <summary>Carries on from the step that failed, once the error popup has gone.</summary>
    public void LaunchRetryInitialisation() => StartRoutine(RetryInitialisationRoutine());

    /// <summary>
    /// Shows the failure with a Retry button. What a request's error handler has reported comes first.
    /// </summary>
    public void ShowInitialisationErrorPopup(ErrorContext? context = null)
    {
        Log.Error($"ERROR ON STEP = {CurrentInitialisationStep}");
        HurryStartUp(false);
        context = AppState.CurrentErrorContext ?? context ?? ErrorContext.CreateRetryNoCancelError(
            "ErrorPopup_NoConnectionNoRestart",
            LaunchRetryInitialisation,
            "No connection found. Please check your internet connection and try again.",
            showNoWifiIcon: true);
        context.SetButtonActions(LaunchRetryInitialisation, null);
        context.ShowButton1 = true;
        context.Button01Key = "ErrorPopup_Retry";
        if (context.ErrorCode <= 0)
        {
            context.SetErrorCode((int)CurrentInitialisationStep);
        }

        TransitionManager.ShowError(context);
    }

    /// <summary>Steps the world quickly and draws it now and then while start-up runs, or at the usual pace.</summary>
    internal void HurryStartUp(bool hurry)
    {
        m_hurry?.Stop();
        m_hurry = hurry ? StartRoutine(Hurry()) : null;
        if (!hurry)
        {
            Display.TargetFrameRate = FrameRate;
            Display.DrawRate = null;
        }
    }

    // A popup that waits for the player, such as the question of consent, is in no hurry.
    private IEnumerator Hurry()
    {
        while (true)
        {
            bool isWaiting = TransitionManager.IsPopupVisible;
            Display.TargetFrameRate = isWaiting ? FrameRate : StartUpStepRate;
            Display.DrawRate = isWaiting || CurrentInitialisationStep >= Step.LoadTitleScreenAndLogUser
                ? FrameRate
                : LoadingDrawRate;
            yield return null;
        }
    }

    private IEnumerator RetryInitialisationRoutine()
    {
        var popup = Scenes.Find<ErrorPopupManager>();
        popup?.BackAnimation.OnBackButtonPressed();
        while (popup.IsAlive())
        {
            yield return Wait.Seconds(0.5f);
        }

        yield return InitialiseWithOnlineService();
    }

    private IEnumerator InitialiseOnceManagersHaveStarted()
    {
        yield return null;
        yield return InitialiseWithOnlineService();
    }

    private IEnumerator InitialiseWithOnlineService()
    {
        HurryStartUp(true);
        AppState.CurrentErrorContext = null;
        if (!Network.IsReachable)
        {
            ShowInitialisationErrorPopup();
            yield break;
        }

        PlatformServices.Initialise();
        SettingsManager.Load();
        CloudSaveManager.Initialise();
        OnlineServiceManager.InitialiseErrorHandling();

        if (CurrentInitialisationStep <= Step.ConnectToQorbit || OnlineServiceManager.NeedsBackendLogin)
        {
            yield return ConnectToBackend();
            if (!OnlineServiceManager.IsQorbitOnline)
            {
                ShowInitialisationErrorPopup();
                yield break;
            }
        }

        FacebookManager.Initialise();

        // The configuration downloads during the first phase, but reports only once the second opens this gate.
        var gate = new ConcurrentExecutionContext();
        var phase = new ConcurrentExecutionContext();
        yield return ExecuteConcurrentStages(StartFirstPhase(gate, out var remoteConfig), phase);
        if (phase.IsErrored)
        {
            remoteConfig?.Handle?.Stop();
            ShowDownloadProgress(false);
            yield break;
        }

        phase = new ConcurrentExecutionContext();
        yield return ExecuteConcurrentStages(StartSecondPhase(gate, remoteConfig), phase);
        if (!phase.IsErrored)
        {
            FinishInitialisation();
        }
    }

    private IEnumerator ConnectToBackend()
    {
        EnterStep(Step.ConnectToQorbit, LoadingStage.Backend);
        bool refused = false;
        OnlineServiceManager.ConnectToQorbit(() => refused = true);
        float deadline = refused ? Time.Real : Time.Real + c_backendTimeout;
        yield return Wait.Until(() => OnlineServiceManager.IsQorbitOnline || Time.Real >= deadline);
    }

    private List<ConcurrentExecutionContext> StartFirstPhase(
        ConcurrentExecutionContext gate, out ConcurrentExecutionContext? remoteConfig)
    {
        List<ConcurrentExecutionContext> stages = [];
        var reached = CurrentInitialisationStep;
        if (reached <= Step.GetQorbitUser)
        {
            stages.Add(StartStage(Step.GetQorbitUser, LoadingStage.Backend, [], GetQorbitUser));
        }

        remoteConfig = reached <= Step.UpdateRemoteConfig
            ? StartStage(Step.UpdateRemoteConfig, LoadingStage.Resources, [gate], GetRemoteConfig)
            : null;
        if (reached <= Step.UpdateZTDatabases)
        {
            stages.Add(StartStage(Step.UpdateZTDatabases, LoadingStage.GameData, [.. stages], UpdateZTDatabases));
        }

        return stages;
    }

    private List<ConcurrentExecutionContext> StartSecondPhase(
        ConcurrentExecutionContext gate, ConcurrentExecutionContext? remoteConfig)
    {
        List<ConcurrentExecutionContext> stages = remoteConfig is null ? [gate] : [gate, remoteConfig];
        if (CurrentInitialisationStep <= Step.ConnectToZTServer)
        {
            stages.Add(StartStage(
                Step.ConnectToZTServer, LoadingStage.GameServer, [], stage => ConnectToZTServer(stage, remoteConfig)));
        }

        EnterStep(Step.PlatformServicesInitialisation, LoadingStage.PlatformServices);
        stages.Add(StartStage(Step.InboxInitialisation, LoadingStage.Inbox, [.. stages], ProcessInboxRequest));
        stages.Add(StartStage(Step.NotInitialized, LoadingStage.Unchanged, [], ConsentRequestAndCreateAds));
        gate.IsDone = true;
        return stages;
    }

    private void FinishInitialisation()
    {
        AchievementManager.RecordAthleteCollection();
        AchievementManager.RecordPlayCollection();
        OffersManager.OnEnteringStoreScene();

        CurrentInitialisationStep = Step.LoadTitleScreenAndLogUser;
        if (!DontChangeSceneOnLoad)
        {
            AppState.LastAppLoadTime = Time.UtcNow;
            TransitionManager.ChangeToScreenAfterAppLoad();
        }
        else
        {
            HurryStartUp(false);
        }

        TrackingManager.SendUserInfo();
        DatabaseManager.LanguageDatabase.RecoverUserLanguage();
        Notifications.RegisterForPushNotifications(onLaunch: true);
        UnfinishedMatch.TellIfAny();
        AudioManager.UpdateVolume();
        CurrentInitialisationStep = Step.Initialized;
        Log.Debug("Initialisation Finished");
    }

    private void EnterStep(Step step, LoadingStage text)
    {
        CurrentInitialisationStep = step;
        if (LoadingText.IsAlive() && text != LoadingStage.Unchanged)
        {
            LoadingText.Stage = (int)text;
        }
    }
}
