namespace Gridvale.Alliances;

/// <summary>
/// The layout of the popup that tells the user what others have done to their membership: a farewell when they
/// were removed, a welcome when they were accepted. With nothing to tell, it takes them to the right hub.
/// </summary>
[Scene("AllianceStatusPopup")]
internal static class AllianceStatusScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Takeover(scene);
        var view = popup.Add<UiAllianceStatusPopupManager>();
        var removed = new UiAllianceRemovedPopupManager();
        var joined = new UiAllianceJoinedPopupManager();
        (view.RemovedPopup, view.JoinedPopup) = (removed, joined);

        popup.Body.Holding(
            Kit.Spinner(128).At(Anchor.Centre).Named("Darkener").Hidden().As(out view.Darkener),
            Inner(
                    "Alliances_Removed_Title",
                    Kit.Column(
                        Space.Medium,
                        Kit.Icon("flag", 160, Theme.Bad),
                        Kit.Heading().Verbatim().Centred().Named("RemovedFrom").As(out removed.AllianceName),
                        Kit.Body().Centred().Coloured(Theme.Quiet).Named("Reason").As(out removed.ReasonText)),
                    view.CloseInner)
                .Adding(removed).Named("RemovedPopup"),
            Inner("Alliances_Joined_Title", JoiningPopups.JoinedContent(joined), view.CloseInner)
                .Adding(joined).Named("JoinedPopup"));
        removed.Node.SetActive(false);
        joined.Node.SetActive(false);
    }

    /// <summary>A window of its own inside the popup, with a button that closes it.</summary>
    private static Node Inner(string titleKey, Node content, Action close) => Kit.Column(
            Space.Large,
            Kit.Title(titleKey),
            content,
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, close).Named("OK"))
        .Panelled().Padding(Space.Large).Width(Theme.PopupWidth).At(Anchor.Centre).PoppingIn();
}
