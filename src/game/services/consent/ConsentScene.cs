/*
 * Builds the consent popup's nodes and wires them to a UiConsentPopup component, which writes the
 * two message texts once it starts. The links call static methods, while the answer buttons call
 * the view, so the view has to be added before the column is laid out.
 */
namespace Gridvale.Services;

/// <summary>The layout of the privacy question. Saying no is as easy as saying yes.</summary>
[Scene("ConsentPopup")]
internal static class ConsentScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Consent_Title", closable: false);
        var view = popup.Add<UiConsentPopup>();
        view.BackAnimation = popup.Back;

        popup.Body.Column(
            Space.Large,
            Kit.Picture("shell/icon_privacy", Theme.Quiet).Sized(128),
            Kit.Body().Centred().As(out view.ConsentText),
            Kit.Buttons(
                Kit.SmallButton("Consent_Policy", ButtonStyle.Dark, UiConsentPopup.PrivacyPolicy),
                Kit.SmallButton("Consent_Manage", ButtonStyle.Dark, ConsentManager.ShowManageConsentPage))
                    .As(out var links),
            Kit.Label().Wrapping().Centred().As(out view.ButtonHeaderText),
            Kit.Buttons(
                Kit.Button("Consent_Decline", ButtonStyle.Secondary, view.Decline).Named("Decline"),
                Kit.Button("Consent_Accept", ButtonStyle.Primary, view.Accept).Named("Accept")));
        // The two lengths are summed, so one non-empty link keeps the whole row, both buttons
        // included. The row is hidden when both are empty.
        links.SetActive(ConsentManager.PrivacyPolicyLink.Length + ConsentManager.ManageConsentLink.Length > 0);
    }
}
