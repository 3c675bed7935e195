using System.Runtime.CompilerServices;
using System.Text;

namespace Gridvale.Data;

/// <summary>The pictures of one downloaded bundle, by name. One that is missing comes back plain white.</summary>
public sealed class BundleTextureManager
{
    private static readonly Sprite s_white = new(Texture.White);
    private static readonly ConditionalWeakTable<AssetBundle, Dictionary<string, Sprite?>> s_decoded = [];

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
        Sprite? sprite = null;
        if (bundle is not null && s_decoded.GetOrCreateValue(bundle) is var decoded
            && !decoded.TryGetValue(name, out sprite))
        {
            decoded[name] = sprite = Decode(name, bundle.GetBytes(name));
        }

        found = sprite is not null;
        return sprite ?? s_white;
    }

    public void Initialise(AssetBundle bundle) => Bundle = bundle;

    public Texture LoadTextureFromBundle(string? assetPath) => LoadTextureFromBundle(Bundle, assetPath);

    public Sprite LoadSpriteFromBundle(string? assetPath) => LoadSpriteFromBundle(Bundle, assetPath);

    private static Sprite? Decode(string name, byte[]? file) => file switch
    {
        null => null,
        [(byte)'<', ..] => Sprites.FromSvg(name, Encoding.UTF8.GetString(file)),
        _ => Texture.Decode(file) is { } texture ? new Sprite(texture) : null,
    };
}
