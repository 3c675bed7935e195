namespace Gridvale.Athletes;

/// <summary>
/// Fills values into the text of the keyed label on its node, and again whenever the language changes.
/// </summary>
public sealed class FormattedText : Component
{
    private Func<string, string>? m_fill;

    /// <param name="fill">Gets the key's text and returns what is shown.</param>
    public static void Show(LocaliseText? label, string key, Func<string, string> fill)
    {
        if (label is null)
        {
            return;
        }

        var formatted = label.Node.GetOrAdd<FormattedText>();
        if (formatted.m_fill is null)
        {
            label.OnLocalise += () => formatted.Apply(label);
        }

        formatted.m_fill = fill;
        label.Key = key;
        formatted.Apply(label);
    }

    /// <summary>Shows a key's text with its placeholders filled.</summary>
    public static void Show(LocaliseText? label, string key, params object?[] values) =>
        Show(label, key, text => Texts.Format(text, values));

    private void Apply(LocaliseText label) => label.OverrideText = m_fill!(label.LocalisedText);
}
