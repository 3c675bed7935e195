namespace ZT.Online;

/// <summary>How much VIP reward is waiting and when the next arrives, as the server last told it.</summary>
public sealed class VipRewardState
{
    private const int c_unknown = -1;
    private const int c_secondsAfterDelivery = 5;

    private static readonly TimeSpan s_pauseAfterUpdate = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan s_pauseAfterFailure = TimeSpan.FromSeconds(5);

    private DateTime m_nextRefresh = DateTime.MinValue;
    private Routine? m_plannedRefresh;

    public event Action? Refreshed;

    /// <summary>Days of reward waiting to be claimed; -1 when unknown.</summary>
    public int DaysPending { get; private set; } = c_unknown;

    /// <summary>Server time of the next delivery; -1 when unknown.</summary>
    public long NextDelivery { get; private set; } = c_unknown;

    public long SecondsToNextDelivery => NextDelivery == c_unknown ? c_unknown : NextDelivery - ServerClock.Now;

    /// <summary>The premium currency that the last claim paid.</summary>
    public int LastRewardAmount { get; internal set; }

    public bool IsLoading { get; private set; }

    /// <summary>Set by the VIP tab while it shows: only then is a failed fetch put to the player.</summary>
    public bool ShowErrorPopup { get; set; }

    /// <summary>Fetches the state, unless it is fresh enough and the refresh is not forced.</summary>
    public void Refresh(bool force = false)
    {
        var awaitsDelivery = AppManager.User.IsVIP && SecondsToNextDelivery > 0;
        var isDue = force || (Time.UtcNow >= m_nextRefresh && !awaitsDelivery);
        if (isDue && !IsLoading && AppManager.User.NufStep == -1)
        {
            AppManager.Instance.StartRoutine(Fetch());
        }
    }

    public void LoadFromData(JsonObject details)
    {
        DaysPending = details.GetInt("days_pending", c_unknown);
        NextDelivery = details.GetLong("next_delivery", c_unknown);
        IsLoading = false;
        m_nextRefresh = Time.UtcNow + s_pauseAfterUpdate;

        m_plannedRefresh?.Stop();
        if (SecondsToNextDelivery >= 0)
        {
            m_plannedRefresh = AppManager.Instance.StartRoutine(RefreshAfterDelivery());
        }

        Refreshed?.Invoke();
        AppManager.HUD.TopFramePopulator.Refresh();
    }

    private IEnumerator RefreshAfterDelivery()
    {
        yield return Wait.RealSeconds(SecondsToNextDelivery + c_secondsAfterDelivery);
        Refresh(force: true);
    }

    private IEnumerator Fetch()
    {
        IsLoading = true;
        var fetch = AppManager.OnlineServiceManager.GetZTService<SubscriptionService>().GetDetails();
        yield return fetch;
        IsLoading = false;
        if (fetch.IsSuccessful)
        {
            yield break;
        }

        m_nextRefresh = Time.UtcNow + s_pauseAfterFailure;
        yield return ErrorPopups.WaitForScreen();
        if (ShowErrorPopup && !ErrorPopups.IsOpen)
        {
            AppManager.TransitionManager.ShowError(
                ErrorContext.CreateRetryError("ErrorPopup_VipRewardUnavailable", null, () => Refresh(force: true)));
        }
    }
}
