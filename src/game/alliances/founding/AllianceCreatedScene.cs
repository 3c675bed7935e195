/*
 * Builds a popup that is marked as not closable, so the way on that this layout offers is its
 * button, which closes the popup into "AllianceOverview". UiAllianceCreationManager opens it once
 * its request to found the alliance has succeeded.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the popup that celebrates a newly founded alliance.</summary>
[Scene("AllianceCreatedPopup")]
internal static class AllianceCreatedScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Created_Title", closable: false);
        popup.Body.Column(
            Space.Large,
            Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.4f), 560), AllianceKit.UserLogo(240)).Height(330),
            Kit.Heading().Centred().Verbatim().Named("AllianceName").With<UiAllianceSceneManager>(),
            Kit.Body("Alliances_Created_Text").Centred().Coloured(Theme.Quiet),
            Kit.Button("Alliances_Joined_Go", ButtonStyle.Primary, () => JoiningPopups.CloseInto(popup, "AllianceOverview"))
                .Named("GoToAlliance"));
    }
}
