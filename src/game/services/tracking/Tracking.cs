namespace Gridvale.Services;

/// <summary>Turns what happens in the game into analytics events, and keeps the analytics session.</summary>
/// <remarks>Dashboards rely on the events' names and keys exactly as they are spelt here.</remarks>
public sealed partial class Tracking : Component
{
    // A desktop window loses focus all the time; only an absence this long ends the session.
    private const float c_longestGlanceAway = 60;

    private Routine? m_absence;
    private bool m_inSession;

    public bool Initialised { get; private set; }

    public TrackingStorage Storage { get; } = new();

    public SessionParameters Session { get; private set; } = new();

    /// <summary>Whole seconds played: the sessions that have ended, and the one that is running.</summary>
    public int TotalPlayTime =>
        Storage.GetInt(TrackingStorage.TotalPlayTimeKey) + (m_inSession ? (int)Session.PlayTime : 0);

    /// <summary>Call once the private user state has been synchronised.</summary>
    public void Initialise()
    {
        Initialised = true;
        Storage.Initialise();
        CrashTracking.Register();
        if (!m_inSession)
        {
            StartSession();
        }
    }

    public void StartSession()
    {
        m_inSession = true;
        Storage.IncrementInt(TrackingStorage.NumSessionsKey);
        Session = new SessionParameters();
        Analytics.Event("Session Start").Send();
    }

    public void SessionEnd()
    {
        m_inSession = false;
        Storage.IncrementInt(TrackingStorage.TotalPlayTimeKey, (int)Session.PlayTime);
        SendWithSegmentation(Analytics.Event("Session End")
            .AddInt("BracketMatchesStarted", Session.BracketMatchesStarted)
            .AddInt("BracketMatchesWon", Session.BracketMatchesWon)
            .AddInt("LeaderboardMatchesStarted", Session.LeaderboardMatchesStarted)
            .AddInt("LeaderboardMatchesWon", Session.LeaderboardMatchesWon));
    }

    public void PauseSession()
    {
        m_absence?.Stop();
        if (m_inSession)
        {
            SessionEnd();
        }
    }

    public void ResumeSession()
    {
        m_absence?.Stop();
        if (Initialised && !m_inSession)
        {
            AppManager.TransitionManager.PreviousSessionEvent = SessionEvent.AppResume;
            StartSession();
        }
    }

    public void SendUserInfo()
    {
        var userInfo = Analytics.UserInfoEvent().AddUserId().AddFormFactor();
        if (ConsentManager.Exists)
        {
            ConsentManager.Instance.AppendConsentStatus(userInfo);
        }

        userInfo.Send();
        Analytics.Event("Login").Send();
    }

    protected override void OnUpdate() => Session.PlayTime += Time.UnscaledDelta;

    protected override void OnHostPaused(bool paused)
    {
        if (paused)
        {
            PauseSession();
        }
        else
        {
            ResumeSession();
        }
    }

    protected override void OnHostFocused(bool focused)
    {
        if (focused)
        {
            ResumeSession();
        }
        else
        {
            m_absence = StartRoutine(PauseAfterAbsence());
        }
    }

    private static void SendWithSegmentation(AnalyticEvent analyticEvent) =>
        analyticEvent.AppendCommonSegmentationParameters().Send();

    private IEnumerator PauseAfterAbsence()
    {
        var playTimeOnLeaving = Session.PlayTime;
        yield return Wait.RealSeconds(c_longestGlanceAway);
        if (m_inSession)
        {
            Session.PlayTime = MathF.Min(Session.PlayTime, playTimeOnLeaving);
            SessionEnd();
        }
    }

    /// <summary>What is counted over one analytics session.</summary>
    public sealed class SessionParameters
    {
        /// <summary>In seconds of real time.</summary>
        public float PlayTime { get; set; }

        public int BracketMatchesStarted { get; set; }

        public int BracketMatchesWon { get; set; }

        public int LeaderboardMatchesStarted { get; set; }

        public int LeaderboardMatchesWon { get; set; }

        public Dictionary<TrackingCTA.CTAImpression, int> CTAImpressionCounts { get; } = [];

        public Dictionary<TrackingCTA.CTAImpression, float> CTAImpressionTimes { get; } = [];
    }
}
