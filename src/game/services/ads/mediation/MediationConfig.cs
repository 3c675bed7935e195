/*
 * Holds the app key and the ad formats to start, which default to rewarded video alone.
 */
namespace Gridvale.Services;

/// <summary>The settings of the ad-mediation service.</summary>
[Settings("advertising")]
public sealed class MediationConfig
{
    public string AppKey { get; init; } = "";

    public List<MediationAdProvider.AdUnit> AdFormatsToInitialise { get; init; } =
        [MediationAdProvider.AdUnit.RewardedVideo];
}
