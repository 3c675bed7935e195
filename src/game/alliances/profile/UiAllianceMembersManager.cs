/*
 * Lists the user's own alliance, applicants first and then members, reusing the rows already under
 * Content. OnStart selects that alliance, draws the page and starts a routine that is handed
 * Refresh; regaining focus redraws too. Pressing a row stores the member in the alliance manager
 * before the next scene opens.
 */
namespace Gridvale.Alliances;

/// <summary>A plain page of the user's alliance: what it is, then who has applied and who belongs.</summary>
public sealed class UiAllianceMembersManager : Component, ISceneFocusListener
{
    public SmartText NameText = null!;
    public SmartText DescriptionText = null!;
    public SmartText MembersText = null!;
    public SmartText LocationText = null!;
    public SmartText TypeText = null!;
    public SmartText RequiredPrestigeText = null!;
    public Node Content = null!;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void OnMemberSelected(AllianceMember member)
    {
        Alliances.SelectedMember = member;
        AllianceScreens.Open(Node, "AlliancePlayerProfilePopup");
    }

    public void OnManageSelected(AllianceMember member)
    {
        Alliances.SelectedMember = member;
        AllianceScreens.Open(Node, "AllianceManageMemberPopup");
    }

    void ISceneFocusListener.OnSceneRegainedFocus() => Refresh();

    protected override void OnStart()
    {
        // Must come before Refresh, since each row compares the selected alliance with the user's
        // own to decide whether contributions show.
        Alliances.SelectedAlliance = Alliances.Alliance;
        Refresh();
        StartRoutine(AllianceScreens.WatchMembers(Node, Refresh));
    }

    private void Refresh()
    {
        var alliance = Alliances.Alliance;
        AllianceScreens.ShowFacts(alliance, NameText, DescriptionText, MembersText, TypeText, LocationText, RequiredPrestigeText);

        var entries = alliance.Applicants.Concat(alliance.AllianceMembers).ToList();
        // Inactive rows are included so that ones hidden earlier are used again instead of new
        // ones piling up.
        var rows = Content.GetAllInChildren<UiAllianceMemberPopulator>(includeInactive: true).ToList();
        foreach (var (index, member) in entries.Index())
        {
            var row = index < rows.Count
                ? rows[index]
                : AllianceProfileKit.MemberRow.Instantiate<UiAllianceMemberPopulator>(Content);
            (row.Index, row.Page) = (index, this);
            row.Node.SetActive(true);
            row.Populate(member);
        }

        // With 12 rows and 9 entries, the last 3 rows are hidden and kept for later.
        rows.Skip(entries.Count).ToList().ForEach(row => row.Node.SetActive(false));
    }
}
