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
        Fill(ColorListParent, m_colorPopulators, map.FlagColors.Count / 2, (cell, i) => cell.PopulateColor(i, map, this));
        Fill(IconListParent, m_iconPopulators, map.IconTextures.Count / 2, (cell, i) => cell.PopulateIcon(i, map, this));
        OnColorSelected(Alliances.PendingAllianceColor);
        OnIconSelected(Alliances.PendingAllianceIcon);
        AllianceName.Text = Alliances.PendingAllianceName;
    }

    private static void Highlight(List<UiAllianceIconSelectionPopulator> cells, int choice) =>
        cells.ForEach(cell => cell.Selected = cell.Index == choice);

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

/// <summary>One colour or one icon of the choice.</summary>
public sealed class UiAllianceIconSelectionPopulator : Component
{
    public Image FlagImage = null!;
    public RawImage? IconImage;
    public Node SelectedHighlight = null!;

    private bool m_selected;
    private bool m_isColor;
    private UiAllianceChooseIconManager? m_manager;

    public int Index { get; private set; }

    public bool Selected
    {
        get => m_selected;
        set
        {
            m_selected = value;
            SelectedHighlight.SetActive(value);
        }
    }

    public void PopulateColor(int index, AllianceColorMap colorMap, UiAllianceChooseIconManager manager)
    {
        (Index, m_isColor, m_manager) = (index, true, manager);
        FlagImage.Colour = colorMap.GetFlagColor(index);
        Node.Name = $"Colour{index}";
    }

    public void PopulateIcon(int index, AllianceColorMap colorMap, UiAllianceChooseIconManager manager)
    {
        (Index, m_isColor, m_manager) = (index, false, manager);
        IconImage?.Source = colorMap.GetIconTexture(index);
        Node.Name = $"Icon{index}";
    }

    public void OnSelected()
    {
        if (m_manager is null)
        {
            return;
        }

        if (m_isColor)
        {
            m_manager.OnColorSelected(Index);
        }
        else
        {
            m_manager.OnIconSelected(Index);
        }

        Selected = true;
    }
}
