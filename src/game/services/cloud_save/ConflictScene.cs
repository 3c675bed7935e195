/*
 * Lays out the popup in which the player picks one of two accounts, and fills the public fields of
 * UiConflictPopup with the nodes it makes. The body holds two columns, the choice and its
 * confirmation, and the component shows one while it hides the other. Those fields stay null until
 * As fills them, so Build has to finish before the component's OnEnable, which uses the labels and
 * columns at once.
 */
namespace Gridvale.Services;

/// <summary>The layout of the choice between two accounts.</summary>
[Scene("ConflictPopup")]
internal static class ConflictScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Conflict_Title", closable: false);
        var view = popup.Add<UiConflictPopup>();
        // The popup is made as not closable; the component presses this button itself once the
        // local account is confirmed.
        view.BackButton = popup.Back;

        popup.Body.Holding(
            Kit.Column(
                Space.Large,
                Kit.Body("Conflict_Prompt").Centred(),
                Kit.Row(
                    Space.Medium,
                    Option("shell/icon_computer", "Conflict_Local", view.LocalView, view.OnLocalChosen),
                    Option("shell/icon_cloud", "Conflict_Cloud", view.CloudView, view.OnCloudChosen)).Evenly(),
                Kit.SmallButton("Misc_RestoreProfile", ButtonStyle.Dark, UiConflictPopup.RestoreProfilePressed).Hug()
                    .As(out view.RestoreProfileButton)).As(out view.ChoiceParent),
            Kit.Column(
                Space.Large,
                Kit.Body("Conflict_ConfirmLocal").Centred().As(out view.ConfirmLocalContent),
                Kit.Body("Conflict_ConfirmCloud").Centred().As(out view.ConfirmCloudContent),
                Card(Summary(view.SelectedView)).Width(460),
                Kit.Buttons(
                    Kit.Button("ErrorPopup_Cancel", ButtonStyle.Secondary, view.CancelChoice),
                    Kit.Button("Conflict_Confirm", ButtonStyle.Primary, view.ConfirmChoice)))
                        .As(out view.ConfirmParent));
    }

    /// <summary>
    /// Both cards carry the same button text, so the key tells the buttons apart:
    /// Conflict_Local_Choose and Conflict_Cloud_Choose.
    /// </summary>
    private static Node Option(string icon, string key, UiConflictPopup.ProfileView profile, Action choose) => Card(
        Kit.Picture(icon, Theme.Quiet).Sized(88),
        Kit.Label(key).Coloured(Theme.Gold).Centred(),
        Summary(profile),
        Kit.SmallButton("Conflict_Choose", ButtonStyle.Positive, choose).Named($"{key}_Choose"));

    private static Node Card(params Node[] parts) =>
        Kit.Column(Space.Small, parts).Padding(Space.Medium).Panelled(Theme.Raised);

    /// <summary>
    /// Labels made without text wait for ProfileView.Populate. A view passed in twice would lose
    /// its references to the first set of labels.
    /// </summary>
    private static Node Summary(UiConflictPopup.ProfileView profile) => Kit.Column(
        Space.Tiny,
        Kit.Title().As(out profile.MatchesPlayedText),
        Kit.Caption("Conflict_Matches").Centred(),
        Kit.Divider(),
        Kit.Label().Centred().As(out profile.PremiumCurrencyText),
        Kit.Label().Centred().As(out profile.SoftCurrencyText),
        Kit.Label().Centred().As(out profile.TrainingPointsText),
        Kit.Caption().FontSize(TextSize.Tiny).Centred().As(out profile.QorbitText));
}
