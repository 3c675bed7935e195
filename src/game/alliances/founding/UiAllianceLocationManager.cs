/*
 * Shows the regions as rows that mirror AllianceManager.SelectedRegion. A press writes that
 * property immediately, and the screen that opened the popup reads it on regaining focus. Rows
 * have no say in the choice; they are marked and unmarked from here.
 */
namespace Gridvale.Alliances;

/// <summary>Lists the regions, with the one that is chosen marked, and makes the one pressed the choice.</summary>
public sealed class UiAllianceLocationManager : Component
{
    public Node Content = null!;
    public Template RowTemplate = null!;

    private readonly List<UiAllianceLocationPopulator> m_rows = [];

    public void OnRegionPressed(UiAllianceLocationPopulator row)
    {
        var alliances = AppManager.AllianceManager;
        // The old row is found through SelectedRegion, so it must be unmarked before the new
        // region is stored.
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
            // Rows already in the list are used first: with 1 laid out and 4 regions, index 0
            // reuses it and 1 to 3 are made.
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
