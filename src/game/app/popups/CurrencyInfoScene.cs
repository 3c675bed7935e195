/*
 * Builds a popup with one row per balance: an icon, a name, an amount and a caption. The
 * UiCurrencyPopupManager is added first, because each Balance call hands its amount label to one
 * of that view's fields through an out parameter. The view writes to the six labels in OnWake, so
 * they must all be set before it wakes.
 */
namespace Gridvale.App;

/// <summary>The layout of the popup that explains the currencies.</summary>
[Scene("CurrencyInfoPopup")]
internal static class CurrencyInfoScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Currency_Title");
        var view = popup.Add<UiCurrencyPopupManager>();

        popup.Body.Column(
            Space.Small,
            Balance("gold", "Currency_Premium", out view.PremiumText),
            Balance("silver", "Currency_Soft", out view.SoftText),
            Balance("training", "Currency_Training", out view.TrainingText),
            Balance("legend", "Currency_Recruit", out view.RecruitText),
            Balance("token", "Currency_Tickets", out view.TalentText),
            Balance("prestige", "Currency_Prestige", out view.PrestigeText));
    }

    /// <summary>
    /// One key names two texts: "Currency_Soft" is the row's name and "Currency_Soft_Info" its
    /// caption, so a new balance needs both.
    /// </summary>
    private static Node Balance(string icon, string key, out SmartText amount) => Kit.Row(
            Space.Medium,
            Kit.Icon(icon, 104),
            Kit.Column(
                gap: 4,
                Kit.Row(Space.Small, Kit.Label(key).Flex(), Kit.Label().Coloured(Theme.Gold).As(out amount)),
                Kit.Caption($"{key}_Info").Wrapping()).Flex())
        .Padding(Space.Medium).Panelled(Theme.Raised, Colour.Clear);
}
