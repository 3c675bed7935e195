/*
 * Builds the popup shown before the system's tracking question, as two columns: the request and
 * the thanks. Both columns go to UiAppTrackingPopup, along with the consent and currency labels,
 * which get no text here.
 */
namespace Gridvale.Services;

/// <summary>The layout of the word before a system asks about advert tracking: what it means, and what it pays.</summary>
[Scene(UiAppTrackingPopup.SceneName)]
internal static class AppTrackingScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "AppTracking_Title");
        var view = popup.Add<UiAppTrackingPopup>();

        // The refusal and the OK under the thanks both call view.Done, so a change to that handler
        // affects both endings.
        popup.Body.Column(
            Space.Large,
            Kit.Column(
                Space.Large,
                Kit.Picture("shell/icon_privacy", Theme.Quiet).Sized(128),
                Kit.Body().Centred().As(out view.ConsentText),
                Kit.Heading().Centred().As(out view.CurrencyText),
                Kit.Buttons(
                    Kit.Button("AppTracking_NotNow", ButtonStyle.Secondary, view.Done).Named("NotNow"),
                    Kit.Button("AppTracking_Continue", ButtonStyle.Primary, view.Consent).Named("Continue")))
                .As(out view.ConsentRequestContent),
            Kit.Column(
                Space.Large,
                Kit.Body("AppTracking_Thanks").Centred(),
                Kit.Button("Common_Button_OK", ButtonStyle.Primary, view.Done))
                .As(out view.ThanksContent));
    }
}
