/*
 * Lays out the share preview from top to bottom: the framed picture, the subject, the message and
 * two share buttons. The controls are handed to the SharePopup component, whose OnStart fills them
 * and hides what the current share does not use.
 */
namespace Gridvale.Services;

/// <summary>The layout of a share's preview.</summary>
[Scene(SharePopup.SceneName)]
internal static class SharePopupScene
{
    private const float c_previewWidth = 932;
    private const float c_frame = 4;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, titleKey: "Share_Title", width: 1020);
        var view = popup.Add<SharePopup>();

        // The block is 4 units larger than the preview on each side, so 932 by 466 grows to 940 by
        // 474 and leaves a border in the text colour. Both kinds of picture fill the same place
        // inside it.
        popup.Body.Column(
            Space.Medium,
            Kit.Block(Theme.Text).Sized(c_previewWidth + (2 * c_frame), (c_previewWidth / 2) + (2 * c_frame)).Holding(
                Kit.Picture().Fill(c_frame).As(out view.StaticPreviewImage),
                Kit.Stack().With<RawImage>().Fill(c_frame).As(out view.DynamicPreviewImage)),
            Kit.Label().Coloured(Theme.Gold).Verbatim().Centred().As(out view.Subject),
            Kit.Body().Verbatim().Centred().As(out view.Message),
            Kit.Button("Share_Button", ButtonStyle.Primary, view.GenericShare, "share").Width(560)
                .With<ShareButtonDisabler>(),
            Kit.SmallButton("Share_WithLink", ButtonStyle.Secondary, () => view.ShareWithProvider("Link"), "globe")
                .Width(560).With<ShareButtonDisabler>().As(out view.ProviderButton));
    }
}
