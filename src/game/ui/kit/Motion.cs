namespace Gridvale.Ui;

/// <summary>
/// The usual ways in which parts arrive, leave and catch the eye. They play whenever the part is shown.
/// </summary>
public static class Motion
{
    public static Node FadingIn(this Node node, float delay = 0) =>
        node.Playing(new Clip("FadeIn").Fade(node, (delay, 0), (delay + Theme.Ease, 1)));

    public static Node PoppingIn(this Node node, float delay = 0) => node.Playing(new Clip("PopIn")
        .Fade(node, (delay, 0), (delay + (Theme.Ease / 2), 1))
        .Scale(node, (delay, 0.6f), (delay + (1.5f * Theme.Ease), 1, Ease.Overshoot)));

    /// <summary>Slides from a distance to where it was placed. Not for the direct child of a row or a column.</summary>
    public static Node SlidingIn(this Node node, float x, float y, float delay = 0)
    {
        float end = delay + (1.5f * Theme.Ease);
        return node.Playing(new Clip("SlideIn")
            .Fade(node, (delay, 0), (delay + Theme.Ease, 1))
            .Move(node, (delay, node.Offset + new Vector2(x, y)), (end, node.Offset, Ease.Out)));
    }

    /// <summary>Brings a label in letter by letter, with one of the text fades.</summary>
    public static Node SpellingIn<TEffect>(this Node label, float delay = 0, float seconds = 0.6f)
        where TEffect : SmartTextFadeFX, new() =>
        label.Playing(new Clip("SpellIn").Spell(label.Add<TEffect>(), delay, seconds));

    /// <summary>Runs a text fade from nothing to where the whole text shows.</summary>
    public static Clip Spell(this Clip clip, SmartTextFadeFX effect, float start, float seconds) =>
        clip.Number(part => effect.FadeOffset = part * effect.FullyVisibleOffset, (start, 0), (start + seconds, 1));

    public static Node Pulsing(this Node node, float scale = 1.05f) =>
        node.Playing(new Clip("Pulse").Scale(node, (0, 1), (0.6f, scale, Ease.InOut), (1.2f, 1, Ease.InOut)).Loop());

    public static Node Spinning(this Node node, float seconds) =>
        node.Playing(new Clip("Spin").Turn(node, (0, 0), (seconds, -360)).Loop());

    /// <summary>Plays a clip, in real time, whenever the node is shown.</summary>
    public static Node Playing(this Node node, Clip clip)
    {
        node.Add(new ClipPlayer { PlaysOnEnable = true, IgnoresTimeScale = true }.Add(clip));
        return node;
    }

    /// <summary>A routine that counts a label from one number to another.</summary>
    /// <param name="format">With {0} for the number, which is written as the language writes numbers.</param>
    public static IEnumerator Count(
        this SmartText label, long from, long to, float seconds = 0.6f, string format = "{0:N0}")
    {
        for (float time = 0; time < seconds; time += Time.UnscaledDelta)
        {
            label.Text = Texts.Format(format, from + (long)((to - from) * Ease.Out(time / seconds)));
            yield return null;
        }

        label.Text = Texts.Format(format, to);
    }
}
