using System.Xml.Linq;

namespace Gridvale.Recruitment;

/// <summary>
/// The pictures of content/art/campus as the user's team has them. They are drawn in the theme's blue and gold, which
/// become the team's colours; a group with "data-from" or "data-to" stands only between those levels.
/// </summary>
public static class CampusArt
{
    private static readonly Dictionary<string, (Look Look, Sprite Sprite)> s_painted = [];

    public static Sprite Get(string name, int level)
    {
        var palette = ColorMap.Current.GetUserTeamColors();
        var look = new Look(level, palette.Primary, palette.Secondary);
        if (!s_painted.TryGetValue(name, out var painted) || painted.Look != look)
        {
            s_painted[name] = painted = (look, Sprites.FromSvg($"campus/{name}", Paint(name, look)));
        }

        return painted.Sprite;
    }

    /// <summary>The picture as it stands at a level, in its own colours.</summary>
    public static XElement AtLevel(string name, int level)
    {
        var picture = XElement.Parse(Content.ReadText($"art/campus/{name}.svg"));
        picture.Elements()
            .Where(part => level < (int?)part.Attribute("data-from") || level > (int?)part.Attribute("data-to"))
            .Remove();
        return picture;
    }

    private static string Paint(string name, Look look)
    {
        var picture = AtLevel(name, look.Level);
        var colours = new Dictionary<string, string>
        {
            [$"#{Theme.Blue.ToHex()}"] = $"#{look.Primary.ToHex()}",
            [$"#{Theme.Gold.ToHex()}"] = $"#{look.Secondary.ToHex()}",
        };
        foreach (var attribute in picture.Descendants().Attributes())
        {
            attribute.Value = colours.GetValueOrDefault(attribute.Value, attribute.Value);
        }

        return picture.ToString(SaveOptions.DisableFormatting);
    }

    private readonly record struct Look(int Level, Colour Primary, Colour Secondary);
}
