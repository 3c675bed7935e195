using System.Reflection;
using System.Text.RegularExpressions;

namespace Gridvale.Harness;

/// <summary>Finds what is unfinished on the screen as it stands.</summary>
public static partial class ScreenAudit
{
    private static readonly NullabilityInfoContext s_nullability = new();

    /// <param name="translated">Whether a text in another language is a fault, as it is on every screen a player sees.</param>
    public static IEnumerable<string> Run(bool translated = true) =>
        [.. UnwiredReferences(), .. BadTexts(), .. (translated ? UntranslatedTexts() : []), .. DeadButtons()];

    /// <summary>A public field that may not be null is one that the layout must fill.</summary>
    private static IEnumerable<string> UnwiredReferences() =>
        from component in Scenes.FindAll<Component>(includeInactive: true)
        from field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
        where field.GetValue(component) is null && s_nullability.Create(field).ReadState == NullabilityState.NotNull
        select $"{component.GetType().Name}.{field.Name} is not wired";

    private static IEnumerable<string> BadTexts()
    {
        foreach (var box in Sight.TextBoxes())
        {
            string text = Sight.Read(box);
            if (UntranslatedKey().IsMatch(text))
            {
                yield return $"the text \"{text}\" is missing";
            }
            else if (box.Overflows)
            {
                yield return $"\"{text}\" overflows {((Component)box).Node.Path}";
            }
        }
    }

    private static IEnumerable<string> UntranslatedTexts() =>
        Sight.InAnotherLanguage().Distinct().Select(text => $"the text \"{text}\" is in another language");

    private static IEnumerable<string> DeadButtons()
    {
        foreach (var button in Scenes.Loaded[^1].Root.GetAllInChildren<Button>().Where(IsOnOffer))
        {
            if (!button.HasAction)
            {
                yield return $"{button.Node.Path} has no action";
            }
            else if (Sight.PointThatReaches(button.Node) is null && !IsCoveredOnPurpose(button))
            {
                yield return $"no click can reach {button.Node.Path}";
            }
        }
    }

    // A step of the tutorial leaves the match's buttons in view, and out of reach on purpose.
    private static bool IsOnOffer(Button button) =>
        button.IsUsable
        && !NufManagerMatch.IsInControl()
        && Sight.IsShown(button.Node)
        && Display.SafeArea.Contains(Sight.AreaOf(button.Node).Centre);

    // Half scrolled away, or behind another canvas or a panel large enough to be a screen of its own.
    private static bool IsCoveredOnPurpose(Button button)
    {
        var middle = Sight.AreaOf(button.Node).Centre;
        if (button.Node.GetInParent<RectMask>() is { } mask && !Sight.AreaOf(mask.Node).Contains(middle))
        {
            return true;
        }

        return Raycaster.HitTest(middle) is { } cover
            && button.Node.GetInChildren<Graphic>() is { } own
            && (cover.Canvas != own.Canvas || TouchableRegistry.Instance.Touchables.Any(IsLargeCover));

        bool IsLargeCover(Touchable area) =>
            area.Canvas == own.Canvas && area.Depth > own.Depth && area.Contains(middle)
            && IsLarge(Sight.AreaOf(area.Node));
    }

    private static bool IsLarge(Rect area) => area.Width * area.Height > Display.Width * Display.Height / 5f;

    [GeneratedRegex(@"\*[\w.-]+\*|^\+ [\w.-]+ \+$|\{\d+(:\w+)?\}")]
    private static partial Regex UntranslatedKey();
}
