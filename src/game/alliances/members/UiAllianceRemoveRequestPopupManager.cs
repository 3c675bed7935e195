/*
 * Asks why a member is being removed and then sends the removal. The reason lives in the alliance
 * manager's SelectedKickReason, where -1 means none chosen: OnStart resets it, OnReasonPresses
 * sets it and KickMemberPressed refuses to go on without it.
 */
namespace Gridvale.Alliances;

/// <summary>Removes a member, once a reason has been chosen.</summary>
public sealed class UiAllianceRemoveRequestPopupManager : Component
{
    public UiBackAfterAnimation BackAnimation = null!;
    public List<Node> SelectedButtons = [];
    public List<Node> DisabledButtons = [];
    public Node RemoveMemberActiveButton = null!;
    public Node RemoveMemberDisabledButton = null!;

    private Routine? m_removing;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void OnReasonPresses(int reason)
    {
        Alliances.SelectedKickReason = reason;
        // The two lists mirror each other by reason index. For reason 2, entry 2 here is hidden
        // and entry 2 of DisabledButtons is shown, so the chosen reason cannot be pressed again.
        foreach (var (index, button) in SelectedButtons.Index())
        {
            button.SetActive(index != reason);
        }

        foreach (var (index, button) in DisabledButtons.Index())
        {
            button.SetActive(index == reason);
        }

        RemoveMemberActiveButton.SetActive(true);
        RemoveMemberDisabledButton.SetActive(false);
    }

    public void KickMemberPressed()
    {
        if (Alliances.SelectedMember is { } member && Alliances.SelectedKickReason != -1
            && m_removing is not { IsRunning: true })
        {
            m_removing = StartRoutine(Remove(member));
        }
    }

    protected override void OnStart() => Alliances.SelectedKickReason = -1;

    private IEnumerator Remove(AllianceMember member)
    {
        var request = new KickAllianceMemberRequest();
        yield return AllianceScreens.RunWithRetry(request);
        // After a failure the popup stays open with its reason kept, so the user can press again.
        if (request.IsSuccessful)
        {
            Alliances.MemberKicked(member);
            BackAnimation.OnBackButtonPressed();
        }
    }
}
