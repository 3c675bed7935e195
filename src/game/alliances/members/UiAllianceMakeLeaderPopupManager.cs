/*
 * Shows the member held in AllianceManager.SelectedMember and, on confirmation, sends the request
 * that promotes them. OnStart fills the popup from that member. MakeLeaderPressed starts HandOver,
 * which waits for the request, records the new leader only on success and then goes back.
 */
namespace Gridvale.Alliances;

/// <summary>Hands the lead of the alliance to a co-leader, who then leads and makes the user a co-leader.</summary>
public sealed class UiAllianceMakeLeaderPopupManager : Component
{
    public UiBackAfterAnimation BackAnimation = null!;
    public SmartText TeamName = null!;
    public SmartText Prestige = null!;
    public UiTeamHelmetPopulator? Helmet;
    public Node Background = null!;

    private Routine? m_handing;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void MakeLeaderPressed()
    {
        if (Alliances.SelectedMember is not null && m_handing is not { IsRunning: true })
        {
            // The member is passed in, so the one recorded as leader is the one selected at the
            // press, even if the selection changes while the request runs.
            m_handing = StartRoutine(HandOver(Alliances.SelectedMember));
        }
    }

    protected override void OnStart()
    {
        if (Alliances.SelectedMember is not { } member)
        {
            return;
        }

        TeamName.Text = member.Name.ToUpperInvariant();
        Prestige.Text = AllianceScreens.Prestige(member.PrestigeLevel);
        Helmet?.Populate(member.TeamDesign, member.TeamColor, member.TeamLogo, false);
        Background.Require<Image>().Colour = ColorMap.Current.GetTeamColors(member.TeamDesign, member.TeamColor).Secondary;
    }

    private IEnumerator HandOver(AllianceMember member)
    {
        var request = new PromoteOrDemoteAllianceMemberRequest();
        yield return AllianceScreens.RunWithRetry(request, true);
        if (request.IsSuccessful)
        {
            Alliances.LeadHandedTo(member);
        }

        // Outside the test, so the popup is left after a failed request too, with LeadHandedTo
        // skipped.
        BackAnimation.OnBackButtonPressed();
    }
}
