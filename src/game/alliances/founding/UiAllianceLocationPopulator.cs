/*
 * Ties a region to a row with two faces, plain and chosen. A press goes to the manager, which sets
 * the mark, because the row chosen before has to lose its own at the same time.
 */
namespace Gridvale.Alliances;

/// <summary>One region of the list.</summary>
public sealed class UiAllianceLocationPopulator : Component
{
    public Node SelectedNode = null!;
    public Node ButtonNode = null!;
    public SmartText SelectedRegionName = null!;
    public SmartText ButtonRegionName = null!;

    private UiAllianceLocationManager? m_popup;

    public RegionName? Region { get; private set; }

    public void Populate(UiAllianceLocationManager popup, RegionName region)
    {
        (m_popup, Region) = (popup, region);
        SelectedRegionName.Text = ButtonRegionName.Text = Texts.Get(region.Name);
        // An empty short code gives "RegionAny", and a code such as "EU" gives "RegionEU".
        Node.Name = $"Region{(region.ShortCode.Length > 0 ? region.ShortCode : "Any")}";
        ToggleSelected(false);
    }

    public void ToggleSelected(bool selected)
    {
        SelectedNode.SetActive(selected);
        ButtonNode.SetActive(!selected);
    }

    public void OnPressed() => m_popup?.OnRegionPressed(this);
}
