namespace Gridvale.Services;

/// <summary>The mediation service's banner.</summary>
public sealed class MediationBanner(MediationAdProvider owner, Banner.AdPosition position, Banner.AdSize size)
    : Banner(position, size)
{
    private const string c_unsupported = "The mediation service can only load and destroy banners.";

    /// <summary>It was destroyed while loading, and goes as soon as it has loaded.</summary>
    public bool DestroyPending { get; set; }

    public override void Show() => Log.Error(c_unsupported);

    public override void Hide() => Log.Error(c_unsupported);

    public override void Destroy() => owner.DestroyBanner(this);
}
