namespace Gridvale.Competitions;

/// <summary>A picture of a bundle that is loaded on first use.</summary>
public sealed class BundleImage(AssetBundle bundle, string? path)
{
    /// <summary>None without a path; a white placeholder when the bundle lacks the picture.</summary>
    public Sprite? Sprite =>
        field ??= string.IsNullOrEmpty(path) ? null : BundleTextureManager.LoadSpriteFromBundle(bundle, path, out _);
}
