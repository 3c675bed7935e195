/*
 * A cell that stands for a colour or an icon, depending on which Populate method the manager
 * calls. That call also sets the index and the manager, and a press hands the index to the
 * manager's matching method. The manager keeps the choice; the cell just shows whether it is the
 * chosen one.
 */
namespace Gridvale.Alliances;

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

    /// <summary>
    /// Set this rather than the field, so that the highlight follows the value.
    /// </summary>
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
        // There is no manager until the cell is populated, so an earlier press does nothing.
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

        // The manager's Highlight has compared each cell of the grid by now, this one included, so
        // this repeats its result.
        Selected = true;
    }
}
