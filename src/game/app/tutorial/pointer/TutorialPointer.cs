namespace Gridvale.App;

/// <summary>
/// A finger in a spotlight. The shade takes every other click, the heads-up display's included, whose tabs each
/// finished load switches back on.
/// </summary>
public sealed class TutorialPointer : Component
{
    private const float c_shadeAlpha = 0.62f;

    private Node m_parts = null!;

    /// <summary>Adds a hidden pointer, and returns the node that shows it.</summary>
    /// <param name="alsoLit">What else must stay in view.</param>
    public static Node Add(Scene scene, Func<Node?> target, string? hintKey = null, params Func<Node?>[] alsoLit)
    {
        var spotlight = new Spotlight
        {
            Colour = Theme.Dim.WithAlpha(c_shadeAlpha),
            Lights = [.. alsoLit.Prepend(target).Select(part => new Spotlight.Light(part))],
        };

        var root = scene.Add("TutorialPointer").Hidden();
        var parts = root.AddChild("Parts");
        var finger = TutorialFinger.Add(scene, target, hintKey).As(out TutorialFinger hand);
        Kit.Canvas(parts.AddChild("Shade"), Layers.Tutorial - 1).Holding(
            Kit.Stack().Add(spotlight).Node.FadingIn(),
            Kit.Stack().Add(new SpotlightCover { Finger = hand }).Node);
        finger.SetParent(parts);
        finger.SetActive(true);
        return root.Add(new TutorialPointer { m_parts = parts }).Node;
    }

    // It would be drawn over a popup that the player has to answer.
    protected override void OnUpdate() => m_parts.SetActive(Scenes.Active == Node.Scene);
}
