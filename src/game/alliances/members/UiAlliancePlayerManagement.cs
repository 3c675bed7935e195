namespace Gridvale.Alliances;

/// <summary>
/// The quick way for a leader or co-leader to deal with one coach from the member list: answer an applicant,
/// promote, demote or remove a member, without opening the whole profile.
/// </summary>
public sealed class UiAlliancePlayerManagement : UiAlliancePlayerInfo
{
    public Node ManageApplicantButtons = null!;
    public Node ManageUserButtons = null!;
    public Node ManageElderButtons = null!;

    /// <summary>The reasons for a removal, then the same reasons as chosen, and the remove button with its stand-in.</summary>
    public Node RemoveSection = null!;
    public List<Node> ReasonButtons = [];
    public List<Node> ChosenReasonButtons = [];
    public Node RemoveButton = null!;
    public Node RemoveDisabledButton = null!;

    private Routine? m_acting;

    /// <summary>Whether the user may manage this member at all: another member of the user's alliance, below them.</summary>
    public static bool CanManage(AllianceMember member) =>
        Alliances.UserCanRespondToApplicants && !member.IsUser() && member.Role < Alliances.UserRole
        && (Alliances.Alliance.HasMember(member) || Alliances.Alliance.Applicants.Contains(member));

    public override void Refresh()
    {
        base.Refresh();
        var role = Alliances.SelectedMember?.Role;
        bool leads = Alliances.UserRole == AllianceRole.Leader;
        ManageApplicantButtons.SetActive(role == AllianceRole.None);
        ManageUserButtons.SetActive(role == AllianceRole.Member && leads);
        ManageElderButtons.SetActive(role == AllianceRole.Elder && leads);
        RemoveSection.SetActive(role is AllianceRole.Member or AllianceRole.Elder);
        ShowReason();
    }

    public void OnAcceptPressed() => Act(Answer, true);

    public void OnDeclinePressed() => Act(Answer, false);

    public void PromotePressed() => Act(PromoteOrDemote, true);

    public void DemotePressed() => Act(PromoteOrDemote, false);

    public void KickPressed() => Act(Kick, Alliances.SelectedKickReason >= 0);

    public void BackButtonPressed() => Node.Add<UiBackButton>().ButtonPressed();

    /// <summary>Chooses the reason that a removal gives, which lets the remove button work.</summary>
    public void ReasonChosen(int reason)
    {
        Alliances.SelectedKickReason = reason;
        ShowReason();
    }

    protected override void OnStart()
    {
        Alliances.SelectedKickReason = -1;
        base.OnStart();
    }

    private void ShowReason()
    {
        int reason = Alliances.SelectedKickReason;
        foreach (var (index, button) in ReasonButtons.Index())
        {
            button.SetActive(index != reason);
            ChosenReasonButtons[index].SetActive(index == reason);
        }

        RemoveButton.SetActive(reason >= 0);
        RemoveDisabledButton.SetActive(reason < 0);
    }

    private void Act(Func<AllianceMember, bool, IEnumerator> action, bool flag)
    {
        if (Alliances.SelectedMember is { } member && m_acting is not { IsRunning: true })
        {
            m_acting = StartRoutine(action(member, flag));
        }
    }

    private IEnumerator Answer(AllianceMember member, bool accept)
    {
        var request = new RespondToAllianceApplicantRequest();
        yield return AllianceScreens.RunBehindOverlay(request, accept);
        if (request.IsSuccessful)
        {
            Alliances.RespondedToApplicant(member, accept);
            BackButtonPressed();
        }
    }

    private IEnumerator PromoteOrDemote(AllianceMember member, bool promote)
    {
        var request = new PromoteOrDemoteAllianceMemberRequest();
        yield return AllianceScreens.RunBehindOverlay(request, promote);
        if (!request.IsSuccessful)
        {
            yield break;
        }

        // The server demotes a leader who promotes a co-leader, and the list here has to say so too.
        if (promote && member.Role == AllianceRole.Elder)
        {
            Alliances.LeadHandedTo(member);
            BackButtonPressed();
        }
        else
        {
            Alliances.MemberPromotedOrDemoted(member, promote);
            Refresh();
        }
    }

    private IEnumerator Kick(AllianceMember member, bool hasReason)
    {
        if (!hasReason)
        {
            yield break;
        }

        var request = new KickAllianceMemberRequest();
        yield return AllianceScreens.RunBehindOverlay(request);
        if (request.IsSuccessful)
        {
            Alliances.MemberKicked(member);
            BackButtonPressed();
        }
    }
}
