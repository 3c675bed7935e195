using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Xml;

namespace Gridvale.Engine;

/// <summary>
/// The pictures of content/art by name: "icons/gold" is art/icons/gold.svg. The viewBox gives the size, and
/// data-slice="left bottom right top" (or "sides ends", or one number) on the root gives the border.
/// </summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> s_sprites = [];
    private static readonly ConditionalWeakTable<AssetBundle, Dictionary<string, Sprite>> s_bundled = [];
    private static readonly Sprite s_missing = new("missing", new Texture(1, 1, [0xFFFF00FF]), Rect.Unit, new(64));

    public static bool Exists(string name) => s_sprites.ContainsKey(name) || Content.Exists(PathOf(name));

    /// <summary>The named sprite. A missing one is reported as an error and shows as a magenta square.</summary>
    public static Sprite Get(string name)
    {
        if (TryGet(name, out var sprite))
        {
            return sprite;
        }

        Diagnostics.Error($"There is no sprite \"{name}\".");
        return s_missing;
    }

    public static bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite)
    {
        if (!s_sprites.TryGetValue(name, out sprite) && Content.Exists(PathOf(name)))
        {
            s_sprites[name] = sprite = FromSvg(name, Content.ReadText(PathOf(name)));
        }

        return sprite is not null;
    }

    /// <summary>The sprite of a bundle's SVG asset, the same one each time; null if the bundle has none.</summary>
    public static Sprite? FromBundle(AssetBundle bundle, string name)
    {
        var known = s_bundled.GetOrCreateValue(bundle);
        if (!known.TryGetValue(name, out var sprite) && bundle.GetText(name) is { } svg)
        {
            known[name] = sprite = FromSvg(name, svg.TrimStart('\uFEFF'));
        }

        return sprite;
    }

    /// <summary>A sprite from SVG text that the game has put together. Keep it: each call makes a new one.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        using var root = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore });
        root.MoveToContent();
        var size = Numbers(root.GetAttribute("viewBox")) is [_, _, > 0 and var width, > 0 and var height]
            ? new Vector2(width, height)
            : throw new FormatException($"The picture \"{name}\" needs a viewBox.");
        var border = Numbers(root.GetAttribute("data-slice")) switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var sides, var ends] => new Vector4(sides, ends, sides, ends),
            [var left, var bottom, var right, var top] => new Vector4(left, bottom, right, top),
            _ => throw new FormatException($"The data-slice of \"{name}\" needs one, two or four numbers."),
        };
        var texture = new VectorTexture(svg, size, isSliced: border != Vector4.Zero) { Name = name };
        return new Sprite(name, texture, Rect.Unit, size, border);
    }

    private static string PathOf(string name) => $"art/{name}.svg";

    private static float[] Numbers(string? text) =>
    [
        .. (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];
}
