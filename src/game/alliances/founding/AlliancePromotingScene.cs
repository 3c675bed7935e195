namespace Gridvale.Alliances;

/// <summary>The layout of the popup in which the leader puts the alliance at the top of the search results.</summary>
[Scene("AlliancePromotingConfirmPopup")]
internal static class AlliancePromotingScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Promoting_Title");
        var view = popup.Add<UiAlliancePromotingPopupManager>();
        view.Back = popup.Back;
        popup.Body.Column(
            Space.Large,
            Kit.Icon("megaphone", 180, Theme.Good),
            Kit.Body("Alliances_Promoting_Text").Centred(),
            Kit.Buttons(
                Kit.Button("Alliances_Promoting_NotNow", ButtonStyle.Secondary, popup.Close).Named("NotNow"),
                Kit.Button("Alliances_Promote", ButtonStyle.Positive, view.Confirm, "megaphone").Named("Confirm")));
    }
}
