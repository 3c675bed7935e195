namespace Gridvale.Data;

/// <summary>The pictures of one downloaded bundle, by name. One that is missing comes back plain white.</summary>
public sealed class BundleTextureManager
{
    private static readonly Sprite s_white = new(Texture.White);

    public AssetBundle? Bundle { get; private set; }

    public bool Initialised => Bundle is not null;

    public static Texture LoadTextureFromBundle(AssetBundle? bundle, string? assetPath) =>
        LoadSpriteFromBundle(bundle, assetPath, out _).Texture;

    public static Sprite LoadSpriteFromBundle(AssetBundle? bundle, string? assetPath) =>
        LoadSpriteFromBundle(bundle, assetPath, out _);

    /// <summary>
    /// A name may be "sheet.sprite". Every picture is an entry of its own, so the sheet plays no part in finding it.
    /// </summary>
    public static Sprite LoadSpriteFromBundle(AssetBundle? bundle, string? assetPath, out bool found)
    {
        string name = ZTUtilities.GetAssetNameFromPath(assetPath ?? "").Split('.', 2)[^1];
        var sprite = bundle is null ? null : Sprites.FromBundle(bundle, name);
        found = sprite is not null;
        return sprite ?? s_white;
    }

    public void Initialise(AssetBundle bundle) => Bundle = bundle;

    public Texture LoadTextureFromBundle(string? assetPath) => LoadTextureFromBundle(Bundle, assetPath);

    public Sprite LoadSpriteFromBundle(string? assetPath) => LoadSpriteFromBundle(Bundle, assetPath);
}
