namespace Gridvale.Alliances;

/// <summary>
/// The rules that the creation and settings screens share for their form: what may be typed, and how the type
/// and the required prestige step.
/// </summary>
internal static class AllianceForm
{
    public const int LongestName = 16;
    public const int LongestDescription = 60;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    /// <summary>Keeps only what may be typed. Several characters can arrive in one frame, so each is judged alone.</summary>
    public static string Clean(string input, bool allowPunctuation) =>
        input.Aggregate("", (text, typed) => ZTUtilities.ValidateInput(text + typed, allowPunctuation));

    /// <summary>Steps the pending type round the types that a founder may choose, never to none.</summary>
    public static void StepType(bool forward)
    {
        var type = Alliances.PendingAllianceType;
        if (forward)
        {
            AllianceManager.TypeNextOnClick(ref type, showClosed: false);
        }
        else
        {
            AllianceManager.TypePreviousOnClick(ref type, showClosed: false);
        }

        Alliances.PendingAllianceType = type == AllianceType.None ? AllianceType.Open : type;
    }

    public static void StepPrestige(int step) =>
        Alliances.PendingAllianceRequiredPrestige =
            AllianceScreens.StepPrestige(Alliances.PendingAllianceRequiredPrestige, step);

    /// <summary>A text field for the form, already cleaned as it is typed.</summary>
    public static Node Field(string hintKey, string name, int limit, bool allowPunctuation, bool upperCase,
        Action<string> changed, out TextField field)
    {
        var node = Kit.TextField(hintKey, limit).Named(name).As(out field);
        var typed = field;
        bool correcting = false;
        typed.Changed += text =>
        {
            if (correcting)
            {
                return;
            }

            correcting = true;
            string clean = Clean(text, allowPunctuation);
            typed.Text = upperCase ? clean.ToUpperInvariant() : clean;
            correcting = false;
            changed(typed.Text);
        };
        return node;
    }
}
