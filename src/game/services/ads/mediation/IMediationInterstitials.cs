/*
 * Reports loading and showing through events, from which MediationAdProvider keeps its request
 * state and learns when to drop an advert.
 */
namespace Gridvale.Services;

/// <summary>The mediation service's full-screen adverts.</summary>
public interface IMediationInterstitials
{
    event Action? Ready;

    event Action<AdError>? LoadFailed;

    event Action? Opened;

    event Action<AdError>? ShowFailed;

    event Action? Clicked;

    event Action? Closed;

    bool IsPlacementCapped(string placement);

    void Load();

    void Show(string placement);
}
