/*
 * Edits the pending type, required prestige and region that AppManager.AllianceManager holds for
 * an alliance search, so the component keeps no values of its own. A press on type or prestige
 * steps the value, writes it back, sets SearchNeedsRefresh and redraws the texts from the manager.
 * The region takes another path: it is picked in a popup, and its text is read again when this
 * scene regains focus.
 */
namespace Gridvale.Alliances;

/// <summary>The options of a search. Any change makes the search screen look again when it is back in view.</summary>
public sealed class UiAllianceSearchOptionsManager : Component, ISceneFocusListener
{
    public SmartText TypeText = null!;
    public SmartText RequiredPrestigeText = null!;
    public SmartText RegionText = null!;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void TypeNext() => StepType(forward: true);

    public void TypePrevious() => StepType(forward: false);

    public void PrestigeUp() => StepPrestige(1);

    public void PrestigeDown() => StepPrestige(-1);

    public void ChooseRegion() => AllianceScreens.Open(Node, "AllianceLocationPopup");

    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        // The region is picked while the popup has the focus, so the text may be stale until read
        // here. The search is marked even if the same region was kept.
        RegionText.Text = Texts.Get(Alliances.SelectedRegion.Name);
        Alliances.SearchNeedsRefresh = true;
    }

    protected override void OnStart() => Refresh();

    private void Refresh()
    {
        TypeText.Text = Texts.Get(AllianceScreens.TypeKey(Alliances.PendingAllianceType));
        RequiredPrestigeText.Text = AllianceScreens.Prestige(Alliances.PendingAllianceRequiredPrestige);
        RegionText.Text = Texts.Get(Alliances.SelectedRegion.Name);
    }

    private void StepType(bool forward)
    {
        // A property cannot be passed by ref, so a local copy is stepped and then stored.
        var type = Alliances.PendingAllianceType;
        if (forward)
        {
            AllianceManager.TypeNextOnClick(ref type, showClosed: false);
        }
        else
        {
            AllianceManager.TypePreviousOnClick(ref type, showClosed: false);
        }

        Alliances.PendingAllianceType = type;
        Alliances.SearchNeedsRefresh = true;
        Refresh();
    }

    private void StepPrestige(int step)
    {
        Alliances.PendingAllianceRequiredPrestige =
            AllianceScreens.StepPrestige(Alliances.PendingAllianceRequiredPrestige, step);
        Alliances.SearchNeedsRefresh = true;
        Refresh();
    }
}
