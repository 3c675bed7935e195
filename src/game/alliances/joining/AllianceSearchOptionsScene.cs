namespace Gridvale.Alliances;

/// <summary>The layout of the options of a search: the type of alliance, the prestige it asks and its region.</summary>
[Scene("AllianceSearchOptionsPopup")]
internal static class AllianceSearchOptionsScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Search_Options");
        var view = popup.Add<UiAllianceSearchOptionsManager>();
        popup.Body.Column(
            Space.Medium,
            AllianceKit.Stepper("Alliances_Type", "Type", view.TypePrevious, view.TypeNext, out view.TypeText),
            AllianceKit.Stepper("Alliances_RequiredPrestige", "Prestige", view.PrestigeDown, view.PrestigeUp,
                out view.RequiredPrestigeText, isCount: true),
            AllianceKit.Chooser("Alliances_Region", "Region", view.ChooseRegion, out view.RegionText),
            Kit.Button("Alliances_Search", ButtonStyle.Primary, popup.Close, "filter").Named("Apply"));
    }
}
