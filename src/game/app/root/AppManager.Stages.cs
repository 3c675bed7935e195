/*
 * Holds the stages of start-up and the means to run them side by side. StartStage sets a stage's
 * routine going at once, and ExecuteConcurrentStages then waits for the stages in list order and
 * ends the phase as done or errored. A stage does its work early but holds back its result until
 * its preconditions are done, mostly through Report, which also shows the error popup. The flags
 * on ConcurrentExecutionContext are all that the routines share to follow one another.
 */
using Step = Gridvale.App.ZTInitialisationStep;

namespace Gridvale.App;

public sealed partial class AppManager
{
    private const float c_backendUserTimeout = 30;
    private const int c_configVersion = 13;

    private Node? m_advertisingManager;

    /// <summary>
    /// The number itself goes to LoadingText.Stage, counting on from Backend, so Resources is 2 and
    /// Inbox is 6; Unchanged leaves the text alone.
    /// </summary>
    private enum LoadingStage
    {
        Unchanged = -1,
        Backend = 1,
        Resources,
        GameData,
        GameServer,
        PlatformServices,
        Inbox,
    }

    /// <summary>
    /// Pass a copy of a list that will go on growing: a stage added to its own preconditions would
    /// wait for itself for ever.
    /// </summary>
    private ConcurrentExecutionContext StartStage(
        Step step,
        LoadingStage text,
        List<ConcurrentExecutionContext> preconditions,
        Func<ConcurrentExecutionContext, IEnumerator> work)
    {
        var stage = new ConcurrentExecutionContext
        {
            InitialisationStep = step,
            LoadingTextStage = text,
            Preconditions = preconditions,
        };
        stage.Handle = StartRoutine(work(stage));
        return stage;
    }

    // The stages already run side by side; this only decides which one the player is told about.
    private IEnumerator ExecuteConcurrentStages(
        List<ConcurrentExecutionContext> stages, ConcurrentExecutionContext phase)
    {
        // A later stage's failure is noticed only when its turn comes, after those before it are
        // done.
        foreach (var stage in stages)
        {
            EnterStep(stage.InitialisationStep, stage.LoadingTextStage);
            yield return Wait.Until(() => stage.IsDone || stage.IsErrored);
            if (stage.IsErrored)
            {
                // Stages still waiting on the failed one would never finish, so they are stopped
                // here. A context without a routine, such as the gate, has no handle.
                stages.ForEach(other => other.Handle?.Stop());
                phase.IsErrored = true;
                yield break;
            }
        }

        phase.IsDone = true;
    }

    /// <summary>
    /// Even a failure waits for the preconditions. When one of them has failed it never becomes
    /// done, so this stage stays silent and a single popup names the earlier cause.
    /// </summary>
    private IEnumerator Report(ConcurrentExecutionContext stage, bool success, string? englishFailure = null)
    {
        yield return stage.WaitForPreconditions();
        if (success)
        {
            stage.IsDone = true;
            yield break;
        }

        stage.IsErrored = true;
        // Another stage may have been entered since, so the step is set back to the failed one,
        // which gives the popup its error code and the retry its starting point.
        CurrentInitialisationStep = stage.InitialisationStep;
        ShowInitialisationErrorPopup(englishFailure is null
            ? null
            : ErrorContext.CreateMessageError("ErrorPopup_ServerUnavailable", null, englishFailure));
    }

    private IEnumerator GetQorbitUser(ConcurrentExecutionContext stage)
    {
        var users = OnlineServiceManager.GetQorbitService<UserService>();
        float deadline = Time.Real + c_backendUserTimeout;
        yield return Wait.Until(() => users.CurrentUser is not null || Time.Real >= deadline);

        if (users.CurrentUser is not null)
        {
            // Not waited for: the answer comes to OnPrivateUserStateSynced while start-up goes on.
            // The zero delay leaves the next store free to run without the usual minute's wait.
            SynchronisePrivateUserState(delayBeforeNext: 0);
        }

        yield return Report(stage, users.CurrentUser is not null);
    }

    /// <summary>
    /// The download starts at once, but its precondition is the gate, so success or failure is told
    /// only when the second phase opens it.
    /// </summary>
    private IEnumerator GetRemoteConfig(ConcurrentExecutionContext stage)
    {
        var service = OnlineServiceManager.GetQorbitService<RemoteConfigService>();
        service.AppVersionForConfigs = c_configVersion;
        var request = service.RequestLatestConfig(true, DatabaseManager.LoadResources);
        ShowDownloadProgress(true);
        yield return request.Wait();

        ShowDownloadProgress(false);

        // The list of bundles can arrive and a bundle still fail, which leaves the game without its tables.
        yield return Report(stage, request is { IsSuccessful: true, Data: true }, "Failed to retrieve game resources.");
    }

    private static void ShowDownloadProgress(bool show) =>
        Scenes.Find<LoadingPercentNotification>()?.Enabled = show;

    private IEnumerator UpdateZTDatabases(ConcurrentExecutionContext stage)
    {
        var request = new UpdateDatabasesRequest();
        yield return request.Run();
        yield return Report(stage, request.IsSuccessful, "Failed to update game data.");
    }

    /// <summary>
    /// remoteConfig is null when a retry starts past the download, and then counts as done. If the
    /// download fails, this routine waits at its last step until ExecuteConcurrentStages stops it.
    /// </summary>
    private IEnumerator ConnectToZTServer(ConcurrentExecutionContext stage, ConcurrentExecutionContext? remoteConfig)
    {
        bool failed = false;
        OnlineServiceManager.ConnectToZT(() => failed = true, remoteConfig?.Handle);
        yield return Wait.Until(() => OnlineServiceManager.IsOnline || failed);

        if (!failed)
        {
            HUD.TopFramePopulator.ImmediateRefresh();

            // The title shows the team in its kit, whose sheets take longer to paint than the rest of start-up.
            AthleteFactory.PreloadTeamResources();
        }

        // A failed download is the one to report, and to retry from.
        yield return Wait.Until(() => remoteConfig?.IsDone ?? true);
        yield return Report(stage, !failed);
    }

    private IEnumerator ProcessInboxRequest(ConcurrentExecutionContext stage)
    {
        OnlineServiceManager.InitialiseServiceRefreshing();
        // Gives the refresh a frame to get under way before IsRefreshing is first read.
        yield return null;
        yield return Wait.While(() => OnlineServiceManager.IsRefreshing);
        yield return stage.WaitForPreconditions();

        ClaimSkipNUFMessage(InboxManager);
        stage.IsDone = true;
    }

    private static void ClaimSkipNUFMessage(ZTInboxManager inbox)
    {
        var messages = inbox.GetMessages(includeRead: false, includeEvent: false);
        // Claims the first unread match only; with none, Find gives null and nothing happens.
        if (messages.Find(message => message.MessageType == ZTInboxMessageType.SkipNUF) is { } skip)
        {
            inbox.ClaimMessage(skip.GUID);
        }
    }

    private IEnumerator ConsentRequestAndCreateAds(ConcurrentExecutionContext stage)
    {
        var config = OnlineServiceManager.GetQorbitService<RemoteConfigService>();
        // Waits for the payloads alone, not for the whole download stage, so consent can be asked
        // while bundles are still arriving.
        yield return Wait.Until(() => config.ConfigPayloadsLoaded);

        DatabaseManager.LanguageDatabase.RecoverUserLanguage();
        yield return ConsentManager.Instance.DoConsentRoutine();

        // A retry runs this stage again, and a manager that is still alive is kept rather than
        // doubled.
        if (!m_advertisingManager.IsAlive())
        {
            m_advertisingManager = AdvertisingTemplate.Create();
            m_advertisingManager.SetParent(Node);
        }

        AttributionManager.Instance.Initialize();
        stage.IsDone = true;
    }

    /// <summary>One stage of start-up, or a whole phase of them.</summary>
    private sealed class ConcurrentExecutionContext
    {
        public Step InitialisationStep { get; init; }
        public LoadingStage LoadingTextStage { get; init; } = LoadingStage.Unchanged;

        /// <summary>The stages that must be done before this one reports; its work may start earlier.</summary>
        public List<ConcurrentExecutionContext> Preconditions { get; init; } = [];

        public Routine? Handle { get; set; }
        public bool IsDone { get; set; }
        public bool IsErrored { get; set; }

        /// <summary>
        /// An empty list passes at once. Only IsDone counts, so an errored precondition holds the
        /// wait until the routine is stopped.
        /// </summary>
        public IOperation WaitForPreconditions() => Wait.Until(() => Preconditions.TrueForAll(stage => stage.IsDone));
    }
}
