/*
 * Lays out a name field above a confirm button and ties both to a UiNameChangeManager. Each edit
 * goes to ValidateNameInput, while submitting the field and pressing the button both end in
 * ChangeName.
 */
namespace Gridvale.App;

/// <summary>The layout of the popup in which the team gets its name.</summary>
[Scene("NameChangePopup")]
internal static class NameChangeScene
{
    private const int c_longestName = 16;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "NameChange_Title");
        var view = popup.Add<UiNameChangeManager>();
        view.BackAnimation = popup.Back;
        view.ExitButton = popup.CloseButton!;

        popup.Body.Column(
            Space.Large,
            TeamKit.Helmet(240).Node.With<UiUserHelmetPopulator>().Hug(),
            Kit.Body("NameChange_Prompt").Centred(),
            Kit.TextField("NameChange_Hint", c_longestName).Named("TeamName").As(out view.NameInputField),
            Kit.Stack(Kit.Button("NameChange_Confirm", ButtonStyle.Primary, view.ChangeName).Width(440)
                .Named("Confirm").As(out view.ConfirmButton)).Height(Theme.ButtonHeight));
        // These hooks must follow the column, as NameInputField is only set while the column is
        // being built.
        view.NameInputField.Changed += view.ValidateNameInput;
        view.NameInputField.Submitted += _ => view.ChangeName();
    }
}
