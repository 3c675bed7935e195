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

/// <summary>Lists the regions, with the one that is chosen marked, and makes the one pressed the choice.</summary>
public sealed class UiAllianceLocationManager : Component
{
    public Node Content = null!;
    public Template RowTemplate = null!;

    private readonly List<UiAllianceLocationPopulator> m_rows = [];

    public void OnRegionPressed(UiAllianceLocationPopulator row)
    {
        var alliances = AppManager.AllianceManager;
        foreach (var other in m_rows.Where(other => other.Region == alliances.SelectedRegion))
        {
            other.ToggleSelected(false);
        }

        alliances.SelectedRegion = row.Region!;
        row.ToggleSelected(true);
    }

    protected override void OnStart()
    {
        m_rows.AddRange(Content.GetAllInChildren<UiAllianceLocationPopulator>(includeInactive: true));
        foreach (var (index, region) in AllianceManager.AllianceRegions.Index())
        {
            if (index >= m_rows.Count)
            {
                m_rows.Add(RowTemplate.Instantiate<UiAllianceLocationPopulator>(Content));
            }

            var row = m_rows[index];
            row.Populate(this, region);
            row.ToggleSelected(region == AppManager.AllianceManager.SelectedRegion);
        }
    }
}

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
