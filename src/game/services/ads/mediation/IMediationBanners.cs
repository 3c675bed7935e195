namespace Gridvale.Services;

/// <summary>The mediation service's banner. One that has loaded shows until it is destroyed.</summary>
public interface IMediationBanners
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action? Clicked;

    bool IsPlacementCapped(string placement);

    void Load(Banner.AdSize size, Banner.AdPosition position, string? placement);

    void Destroy();
}
