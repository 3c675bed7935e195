/*
 * Builds the popup's tree and connects it to UiAllianceChooseIconManager, which is added first so
 * that its fields can take the nodes and its method can serve the button. A preview of the logo
 * stands above two grids, one of colours and one of icons. Both grids use cells made by Cell,
 * whose UiAllianceIconSelectionPopulator receives the click.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the popup in which a founder or a leader picks the alliance's colour and icon.</summary>
[Scene("AllianceChooseIconPopup")]
internal static class AllianceChooseIconScene
{
    private const float c_colourCell = 132;
    private const float c_iconCell = 120;

    public static readonly Template ColourCell = new("AllianceColourCell", root => Cell(root, isColour: true));
    public static readonly Template IconCell = new("AllianceIconCell", root => Cell(root, isColour: false));

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Logo_Title");
        var view = popup.Add<UiAllianceChooseIconManager>();
        view.Back = popup.Back;

        popup.Body.Column(
            Space.Medium,
            Kit.Row(
                    Space.Large,
                    AllianceKit.Logo(150).As(out var preview),
                    Kit.Heading().Verbatim().Flex().Named("AllianceName").As(out view.AllianceName))
                .Height(200),
            Kit.Section("Alliances_Logo_Colour"),
            Kit.Grid(5, c_colourCell, Space.Small, ColourCell.Instantiate()).As(out view.ColorListParent),
            Kit.Section("Alliances_Logo_Icon"),
            Kit.Grid(6, c_iconCell, Space.Small, IconCell.Instantiate()).As(out view.IconListParent),
            Kit.Button("Alliances_Logo_Choose", ButtonStyle.Primary, view.OnChoosePressed).Named("Choose"));
        // The manager gets the flag and icon of the preview logo itself, so what it sets on them
        // shows in the preview.
        view.CurrentFlag = preview.Require<UiAllianceLogoPopulator>().Flag;
        view.CurrentIcon = preview.Require<UiAllianceLogoPopulator>().Icon;
    }

    /// <summary>
    /// Builds either kind of cell. The hidden gold frame reaches 4 beyond the cell on every side,
    /// so it surrounds the cell when shown.
    /// </summary>
    private static void Cell(Node root, bool isColour)
    {
        var cell = root.Add<UiAllianceIconSelectionPopulator>();
        root.Panelled(Theme.Night).OnClick(cell.OnSelected).Holding(
            Kit.Stack().Panelled(Colour.Clear, Theme.Gold).Fill(-4).Hidden().Named("Highlight")
                .As(out cell.SelectedHighlight),
            isColour
                ? Kit.Picture("team/alliance_flag").Fill(new Edges(28, 28, 14, 14)).As(out cell.FlagImage)
                : Kit.Stack().With<RawImage>().Fill(16).As(out Node icon));
        // An icon cell has no flag picture, so FlagImage is the image of the cell's own root. This
        // follows Holding because the RawImage must already be a child to be found. A colour cell
        // leaves IconImage unset here.
        if (!isColour)
        {
            cell.IconImage = root.GetInChildren<RawImage>();
            cell.FlagImage = root.Require<Image>();
        }
    }
}
