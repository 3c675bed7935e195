/*
 * Keeps at most one video per placement, fetched from Advertising on demand by HeldVideo.
 * ShowVideo hands a ready one to the Play routine, which waits for it to end, settles the reward,
 * frees the slot and calls back. The m_isPlaying flag spans that whole routine, so a second
 * request meanwhile is refused.
 */
namespace Gridvale.Services;

/// <summary>Holds a rewarded video ready for each placement, plays one at a time and decides the reward.</summary>
public sealed class ZTAdManager : Component
{
    // Watching this long earns the reward even if the service never says so.
    private const float c_videoCompleteLength = 20;
    private const float c_rewardNoticeWait = 10;
    private const int c_highestWatchCount = 2;

    /// <summary>
    /// A missing entry, a null one and an Invalid video all count as not held, and HeldVideo looks
    /// for a new one in each case.
    /// </summary>
    private readonly Dictionary<VideoPlacement, Video?> m_cachedVideos = [];
    private bool m_isPlaying;

    public delegate void VideoFinished(bool reward);

    public enum VideoPlacement
    {
        RewardDoubler,
        RetryMatch,
        DailyGift,
    }

    public bool IsVideoReady(VideoPlacement placement) => HeldVideo(placement) is { State: Video.AdState.Ready };

    public void CacheVideos()
    {
        foreach (var placement in Enum.GetValues<VideoPlacement>())
        {
            if (!IsHolding(placement))
            {
                Advertising.CacheVideo(NameOf(placement));
                // Picks up a video that is already available; the result is not needed, only the
                // stored entry.
                HeldVideo(placement);
            }
        }
    }

    /// <summary>Plays a video with the game muted. The callback is told whether the player earned the reward.</summary>
    public void ShowVideo(VideoPlacement placement, VideoFinished callback)
    {
        // A refusal calls back at once with false, before ShowVideo returns and without muting the
        // sound.
        if (m_isPlaying || HeldVideo(placement) is not { State: Video.AdState.Ready } video)
        {
            callback(false);
            return;
        }

        m_isPlaying = true;
        AppManager.AudioManager.MuteMusicAndSFXTemporarily();
        StartRoutine(Play(placement, video, callback));
    }

    /// <summary>
    /// The last arm catches every other value, so a new placement shares the daily gift's name
    /// until it gets its own arm.
    /// </summary>
    private static string NameOf(VideoPlacement placement) => placement switch
    {
        VideoPlacement.RewardDoubler => "multiplyRewards",
        VideoPlacement.RetryMatch => "freeRetry",
        _ => "dailyGift",
    };

    private static void CountWatch()
    {
        var settings = AppManager.SettingsManager;
        if (settings.IVIWatched < c_highestWatchCount)
        {
            settings.IVIWatched++;
            settings.Save();
        }
    }

    private bool IsHolding(VideoPlacement placement) =>
        m_cachedVideos.GetValueOrDefault(placement) is { State: not Video.AdState.Invalid };

    private Video? HeldVideo(VideoPlacement placement)
    {
        if (!IsHolding(placement))
        {
            var name = NameOf(placement);
            m_cachedVideos[placement] = Advertising.IsVideoAvailable(name) ? Advertising.GetVideo(name) : null;
        }

        return m_cachedVideos[placement];
    }

    /// <summary>
    /// A video shown for 25 seconds is rewarded without waiting for a notice. One closed after 8
    /// seconds waits until its state is Invalid or Finished, AwardUser is set or 10 more seconds
    /// have passed, and then pays only if AwardUser is true. An Invalid video pays nothing, however
    /// long it ran.
    /// </summary>
    private IEnumerator Play(VideoPlacement placement, Video video, VideoFinished callback)
    {
        var startTime = Time.Real;
        video.Show();
        yield return Wait.While(() => video.State == Video.AdState.Showing);

        var watchedThrough = Time.Real - startTime >= c_videoCompleteLength;
        var deadline = Time.Real + c_rewardNoticeWait;
        yield return Wait.Until(() => watchedThrough || IsDecided() || Time.Real > deadline);

        // Before the callback, which may ask for the next video.
        m_cachedVideos.Remove(placement);
        m_isPlaying = false;
        CountWatch();
        AppManager.AudioManager.UpdateVolume();
        callback(video.State != Video.AdState.Invalid && (watchedThrough || video.AwardUser));

        bool IsDecided() => video.State is Video.AdState.Invalid or Video.AdState.Finished || video.AwardUser;
    }
}
