/*
 * Lays out a scrolling list of regions over an OK button that just closes the popup. One template
 * serves for the rows: Build places the first, and UiAllianceLocationManager makes more from it
 * when it starts. A press goes from the row's populator to that manager, which stores the choice
 * at once, so OK has nothing left to save.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the popup in which a region is chosen, for a new alliance, its settings or a search.</summary>
[Scene("AllianceLocationPopup")]
internal static class AllianceLocationScene
{
    private const float c_rowHeight = 96;

    private static readonly Template s_row = new("AllianceRegionRow", BuildRow);

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Region", height: 1500);
        var view = popup.Add<UiAllianceLocationManager>();
        view.RowTemplate = s_row;
        popup.Body.Column(
            Space.Medium,
            Kit.Scroll(Kit.Column(Space.Tiny, s_row.Instantiate()).As(out view.Content)),
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, popup.Close).Named("OK"));
    }

    /// <summary>
    /// Both faces of the row fill the same root, the gold one hidden at first, and the populator's
    /// ToggleSelected swaps them.
    /// </summary>
    private static void BuildRow(Node root)
    {
        var row = root.Add<UiAllianceLocationPopulator>();
        root.Height(c_rowHeight).OnClick(row.OnPressed).Holding(
            Kit.Row(
                    Space.Medium,
                    Kit.Icon("globe", 48, Theme.Quiet),
                    Kit.Label().Flex().As(out row.ButtonRegionName))
                .Padding(Space.Medium, 0).Panelled(Theme.Raised).Fill().As(out row.ButtonNode),
            Kit.Row(
                    Space.Medium,
                    Kit.Icon("tick", 48, Theme.Night),
                    Kit.Label().Coloured(Theme.Night).Flex().As(out row.SelectedRegionName))
                .Padding(Space.Medium, 0).Panelled(Theme.Gold).Fill().Hidden().As(out row.SelectedNode));
    }
}
