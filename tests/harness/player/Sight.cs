using System.Text.RegularExpressions;

namespace Gridvale.Harness;

/// <summary>What a person at the window could see and point at.</summary>
public static partial class Sight
{
    private static readonly Vector2[] s_aims =
        [Anchor.Centre, new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.15f, 0.5f), new(0.85f, 0.5f)];

    /// <summary>The node's box on the display, in pixels.</summary>
    public static Rect AreaOf(Node node)
    {
        if (node.GetInParent<Canvas>() is not { } canvas)
        {
            return default;
        }

        var a = canvas.ToDisplay(node.ToWorld(new Vector3(node.Rect.Min, 0)));
        var b = canvas.ToDisplay(node.ToWorld(new Vector3(node.Rect.Max, 0)));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Active, not faded out, and at least partly on the display and inside its masks.</summary>
    public static bool IsShown(Node node)
    {
        var area = AreaOf(node).Inflate(0.5f).Intersect(Display.SafeArea);
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            area = above.Get<RectMask>() is { Enabled: true } ? area.Intersect(AreaOf(above)) : area;
        }

        return node.ActiveInHierarchy && !area.IsEmpty && CanvasGroup.AlphaAt(node) > 0.05f && node.WorldScale.X != 0;
    }

    public static IEnumerable<ITextBox> TextBoxes() =>
        Scenes.FindAll<ITextBox>().Where(box => box is Component { Enabled: true } shown && IsShown(shown.Node));

    public static string Read(ITextBox box) => Markup().Replace(box.Text, "").Trim();

    /// <summary>
    /// The texts on the display that are in another of the game's languages than the one in use: a label that did not
    /// follow a switch, or a text that was never translated. Words that both languages write the same way are not
    /// among them.
    /// </summary>
    public static List<string> InAnotherLanguage()
    {
        var database = Texts.Database;
        if (database.CurrentLanguage is not { } table)
        {
            return [];
        }

        var own = table.Select(text => Plain(text.Entry)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var foreign = database.AllLanguagesList.Where(language => language != database.CurrentLanguageResource)
            .SelectMany(language => database.LoadLanguage(language) ?? Enumerable.Empty<LocalizedStringEntry>())
            .Select(text => Plain(text.Entry)).Where(text => text.Length > 0 && !own.Contains(text))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        return [.. TextBoxes().Select(Read).Where(foreign.Contains)];

        static string Plain(string text) => Markup().Replace(text.Replace(@"\n", "\n"), "").Trim();
    }

    /// <summary>
    /// A text as the player reads it in the language in use: a script names a control by its English words, and they
    /// stand for whatever the keys that say those words say now.
    /// </summary>
    public static HashSet<string> InEveryLanguage(string english)
    {
        var database = Texts.Database;
        var said = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { english };
        if (database.CurrentLanguageResource != LanguageDatabase.DefaultLanguage
            && database.LoadLanguage(LanguageDatabase.DefaultLanguage) is { } source)
        {
            var keys = source.Where(text => Markup().Replace(text.Entry, "").Trim()
                .Equals(english, StringComparison.OrdinalIgnoreCase)).Select(text => text.Key);
            said.UnionWith(keys.Select(key => Markup().Replace(database.Translate(key), "").Trim()));
        }

        return said;
    }

    public static IEnumerable<Node> Controls() => Scenes.AllNodes().Where(IsControl);

    /// <summary>The nearest node, from this one up, that takes a click or a press.</summary>
    public static Node? ControlOf(Node? node) => node is null || IsControl(node) ? node : ControlOf(node.Parent);

    /// <summary>A point of the display where a click goes to the first control in this node, or else the one round it.</summary>
    public static Vector2? PointThatReaches(Node node)
    {
        var inner = node.Subtree().FirstOrDefault(IsControl);
        var control = inner ?? ControlOf(node);
        var area = AreaOf(inner ?? node);
        return s_aims.Select(aim => (Vector2?)area.At(aim))
            .FirstOrDefault(point => control is not null && ControlOf(Raycaster.HitTest(point!.Value)?.Node) == control);
    }

    private static bool IsControl(Node node) =>
        node.Get<IClickHandler>() is Component { Enabled: true } || node.Get<IPressHandler>() is Component { Enabled: true };

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Markup();
}
