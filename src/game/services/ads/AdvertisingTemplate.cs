namespace Gridvale.Services;

/// <summary>Builds the advertising front, with the mediation provider if the host has a service for it.</summary>
public static class AdvertisingTemplate
{
    /// <summary>Start-up can run again, so a front that is already there is kept.</summary>
    public static Node Create() =>
        Scenes.Find<Advertising>()?.Node ?? new Node(nameof(Advertising), Scenes.Kept.Root).Add<Advertising>(Wire).Node;

    private static void Wire(Advertising advertising)
    {
        if (MediationAdProvider.Sdk is { } sdk)
        {
            var provider = new MediationAdProvider(sdk, ConfigManager.Require<MediationConfig>());
            advertising.ProviderCollection.AllPlatformCollections.Add(
                new() { TargetPlatform = Parameters.OS, CollectionElements = [provider] });
        }
    }
}
