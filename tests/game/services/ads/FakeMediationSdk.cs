/*
 * Plays the part of the ad mediation service in tests. What the game tells it is appended to one
 * list, Calls, as short texts in the order received. The test raises the service's notices itself
 * through methods such as Offer and Fail, and the subscribers run before those methods return.
 * Notices that carry ad details share one record, whose network is "house".
 */
namespace Gridvale.Game.Tests;

/// <summary>A mediation service whose notices the test raises.</summary>
internal sealed class FakeMediationSdk : IMediationSdk
{
    private static readonly AdInfo s_info = new() { AdNetwork = "house" };

    public event Action<AdInfo>? ImpressionDataReady;

    public event Action<AdInfo>? VideoAvailable;

    public event Action? VideoUnavailable;

    public event Action<AdPlacement, AdInfo>? VideoRewarded;

    /// <summary>
    /// The interface demands this event but nothing here raises it, so the accessors drop their
    /// subscribers.
    /// </summary>
    public event Action<AdPlacement, AdInfo>? VideoClicked { add { } remove { } }

    public event Action<AdInfo>? VideoClosed;

    public event Action<AdError, AdInfo>? VideoShowFailed;

    public string Version => "1";

    public List<string> Calls { get; } = [];

    public void Offer() => VideoAvailable?.Invoke(s_info);

    public void Withdraw() => VideoUnavailable?.Invoke();

    public void Reward(string placement) => VideoRewarded?.Invoke(new AdPlacement(placement, "coin", 1), s_info);

    public void Close() => VideoClosed?.Invoke(s_info);

    public void Fail(int code) => VideoShowFailed?.Invoke(new AdError(code, "failed"), s_info);

    public void Initialise(string appKey, IReadOnlySet<MediationAdProvider.AdUnit> adUnits) => Calls.Add("start");

    /// <summary>
    /// A bool is formatted with a capital, so false is recorded as "consent False", while metadata
    /// values keep the caller's spelling, as in "do_not_sell true".
    /// </summary>
    public void SetConsent(bool consented) => Calls.Add($"consent {consented}");

    public void SetMetaData(string key, string value) => Calls.Add($"{key} {value}");

    public void SetApplicationPaused(bool paused) => Calls.Add($"paused {paused}");

    public void SetDynamicUserId(string userId) => Calls.Add($"user {userId}");

    public bool IsVideoPlacementCapped(string placement) => false;

    /// <summary>
    /// Reports only the impression; from the game's side the video stays open until the test calls
    /// Close or Fail.
    /// </summary>
    public void ShowRewardedVideo(string placement) => ImpressionDataReady?.Invoke(s_info);
}
