/*
 * Lets the user try out flags and icons before committing to them. At the start it fills both
 * grids with cells and selects the pending pair; a pressed cell calls back here, which moves the
 * highlight and redraws the preview. Until OnChoosePressed copies the choice to AllianceManager it
 * lives in two fields here, so closing the popup in another way leaves the pending logo as it was.
 */
namespace Gridvale.Alliances;

/// <summary>
/// Offers the first half of the flag colours and of the icons. The other halves are kept for alliances that the
/// server makes. The choice goes to the pending fields only when it is confirmed.
/// </summary>
public sealed class UiAllianceChooseIconManager : Component
{
    public Image CurrentFlag = null!;
    public RawImage? CurrentIcon;
    public SmartText AllianceName = null!;
    public Node ColorListParent = null!;
    public Node IconListParent = null!;
    public UiBackAfterAnimation Back = null!;

    private readonly List<UiAllianceIconSelectionPopulator> m_colorPopulators = [];
    private readonly List<UiAllianceIconSelectionPopulator> m_iconPopulators = [];
    private int m_selectedColor;
    private int m_selectedIcon;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void OnColorSelected(int color)
    {
        m_selectedColor = color;
        Highlight(m_colorPopulators, color);
        CurrentFlag.Colour = Alliances.ColorMap.GetFlagColor(color);
    }

    public void OnIconSelected(int icon)
    {
        m_selectedIcon = icon;
        Highlight(m_iconPopulators, icon);
        CurrentIcon?.Source = Alliances.ColorMap.GetIconTexture(icon);
    }

    public void OnChoosePressed()
    {
        Alliances.PendingAllianceColor = m_selectedColor;
        Alliances.PendingAllianceIcon = m_selectedIcon;
        Back.OnBackButtonPressed();
    }

    protected override void OnStart()
    {
        var map = Alliances.ColorMap;
        // Whole-number division leaves the middle entry out of an odd list: 9 colours offer 4,
        // with indexes 0 to 3.
        Fill(ColorListParent, m_colorPopulators, map.FlagColors.Count / 2, (cell, i) => cell.PopulateColor(i, map, this));
        Fill(IconListParent, m_iconPopulators, map.IconTextures.Count / 2, (cell, i) => cell.PopulateIcon(i, map, this));
        // The grids must be filled first, because Highlight walks the cell lists. A pending index
        // from the half that is not offered marks no cell, yet it is previewed and is kept if the
        // user confirms without choosing another.
        OnColorSelected(Alliances.PendingAllianceColor);
        OnIconSelected(Alliances.PendingAllianceIcon);
        AllianceName.Text = Alliances.PendingAllianceName;
    }

    private static void Highlight(List<UiAllianceIconSelectionPopulator> cells, int choice) =>
        cells.ForEach(cell => cell.Selected = cell.Index == choice);

    /// <summary>
    /// The grid must already hold one cell, which serves as the pattern. The loop relies on Copy
    /// adding to the same grid: with 1 cell and a count of 4 it makes 3 copies. A cell's place in
    /// the grid becomes its colour or icon index.
    /// </summary>
    private static void Fill(
        Node grid,
        List<UiAllianceIconSelectionPopulator> cells,
        int count,
        Action<UiAllianceIconSelectionPopulator, int> populate)
    {
        var first = grid.Children[0];
        while (grid.Children.Count < count)
        {
            first.Copy();
        }

        cells.AddRange(grid.Children.Select(child => child.Require<UiAllianceIconSelectionPopulator>()));
        foreach (var (index, cell) in cells.Index())
        {
            populate(cell, index);
        }
    }
}
