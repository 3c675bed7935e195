/*
 * Runs a small state machine for one placement, driven by network changes and a check on each
 * update. Enabling the button evaluates the network state, which leads to Offline, Available or
 * Loading; Loading ends when a video is ready or the wait runs out. A press goes through an
 * overlay to ZTAdManager.ShowVideo, whose callback lifts the overlay and raises VideoWatched.
 */
namespace Gridvale.Services;

/// <summary>Offers a rewarded video: shows whether one can be had, plays it, and reports the outcome.</summary>
public sealed class IVIButton : Component
{
    /// <summary>How long the button shows that it is loading before it says that there is no video.</summary>
    public const float WAIT_FOR_VIDEO_TIME = 10;

    public Node? AvailableState;
    public Node? LoadingState;
    public Node? UnavailableState;
    public LocaliseText? UnavailableText;

    // Lets the overlay appear before the video covers it.
    private const float c_overlayLead = 0.2f;

    /// <summary>
    /// Seconds since the last SetState. It runs in every state but is compared only while Loading.
    /// </summary>
    private float m_loadTimer;

    public event Action<bool>? VideoWatched;

    public event Action<ButtonState>? ButtonStateChanged;

    public enum ButtonState
    {
        Available,
        Loading,
        NoVideo,
        Offline,
    }

    public ZTAdManager.VideoPlacement Placement { get; set; }

    public ButtonState CurrentState { get; private set; }

    private bool IsVideoReady => AppManager.AdManager.IsVideoReady(Placement);

    /// <summary>
    /// Readiness is not tested here. If no video is ready, ShowVideo calls back with false, and the
    /// overlay is still lifted.
    /// </summary>
    public void OnWatchPressed()
    {
        if (!NetworkState.IsOnline)
        {
            var offline = ErrorContext.CreateOfflineContext(OnWatchPressed, allowCancel: true);
            AppManager.TransitionManager.ShowError(offline);
            return;
        }

        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();

        // On the manager, so that the overlay is lifted even if this button is hidden meanwhile.
        var manager = AppManager.AdManager;
        manager.After(c_overlayLead, () => manager.ShowVideo(Placement, OnIVIWatched));
    }

    protected override void OnEnable()
    {
        NetworkState.NetworkStateChanged += OnNetworkStateChanged;
        // The event reports changes only, so the present state is fed in by hand to give the
        // button its first state.
        OnNetworkStateChanged(NetworkState.CurrentState);
    }

    protected override void OnDisable() => NetworkState.NetworkStateChanged -= OnNetworkStateChanged;

    protected override void OnUpdate()
    {
        m_loadTimer += Time.Delta;
        // Also covers NoVideo, so a video that arrives after the wait has run out still makes the
        // button available. Loading gives up only once the timer exceeds 10; at exactly 10 it goes
        // on.
        if (CurrentState != ButtonState.Available && IsVideoReady)
        {
            SetState(ButtonState.Available);
        }
        else if (CurrentState == ButtonState.Loading && m_loadTimer > WAIT_FOR_VIDEO_TIME)
        {
            SetState(ButtonState.NoVideo);
        }
    }

    private void OnIVIWatched(bool reward)
    {
        ZTUtilities.GetServerRequestDarkenator()?.Hide();
        VideoWatched?.Invoke(reward);
    }

    private void OnNetworkStateChanged(NetworkState.Status status)
    {
        if (status == NetworkState.Status.Offline)
        {
            SetState(ButtonState.Offline);
        }
        else if (IsVideoReady)
        {
            SetState(ButtonState.Available);
        }
        else
        {
            AppManager.AdManager.CacheVideos();
            SetState(ButtonState.Loading);
        }
    }

    private void SetState(ButtonState state)
    {
        CurrentState = state;
        m_loadTimer = 0;
        var unavailable = state is ButtonState.NoVideo or ButtonState.Offline;
        AvailableState?.SetActive(state == ButtonState.Available);
        LoadingState?.SetActive(state == ButtonState.Loading);
        UnavailableState?.SetActive(unavailable);
        if (unavailable)
        {
            UnavailableText?.Key = state == ButtonState.NoVideo ? "IVIButton_NoVideo" : "Common_Offline";
        }

        // Raised last, so listeners find CurrentState and the nodes already updated. It is raised
        // even when the new state equals the old one.
        ButtonStateChanged?.Invoke(state);
    }
}
