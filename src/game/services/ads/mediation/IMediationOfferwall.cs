namespace Gridvale.Services;

/// <summary>The mediation service's wall of offers.</summary>
public interface IMediationOfferwall
{
    event Action<bool>? AvailabilityChanged;

    event Action? Opened;

    event Action? Closed;

    event Action<AdError>? ShowFailed;

    event Action<IReadOnlyDictionary<string, string>>? Credited;

    bool IsAvailable { get; }

    /// <summary>Has credits reported to this client and not only to a server. Call before the service starts.</summary>
    void UseClientSideCallbacks();

    void Show(string? placement);

    void RequestCredits();
}
