/*
 * Runs the page for one person, taken from the alliance manager's SelectedMember when the page
 * starts. Refresh fills the texts and picks the buttons by comparing that person's role with the
 * user's, while RefreshAthletes deals out the team and the plays. The handlers that manage the
 * person go through Select, which turns a press away while an earlier action still runs, and then
 * either start a request through Act or open a popup to confirm. When the page regains focus it
 * redraws, or closes if the person is no longer a member or an applicant.
 */
namespace Gridvale.Alliances;

/// <summary>
/// A member or an applicant of the user's alliance. Who may do what to whom follows the roles: elders remove
/// members and answer applicants, and the leader also promotes, demotes and hands over the lead.
/// </summary>
public sealed class UiAlliancePlayerProfileManager : Component, ISceneFocusListener
{
    public Node FriendlyMatchButton = null!;
    public Node PromoteButton = null!;
    public Node DemoteButton = null!;
    public Node KickButton = null!;
    public Node AcceptButton = null!;
    public Node DeclineButton = null!;
    public Node ButtonPanel = null!;
    public SmartText AllianceName = null!;
    public SmartText PlayerName = null!;
    public Node VipBadge = null!;
    public SmartText PlayerPrestige = null!;
    public SmartText TeamRating = null!;
    public UiTeamHelmetPopulator? Helmet;
    public List<Node> RoleTexts = [];
    public List<PlayerProfileAthleteCard> Attackers = [];
    public List<PlayerProfileAthleteCard> Defenders = [];
    public List<UiPlayCard> PlayCards = [];
    public UiBackAfterAnimation Back = null!;

    /// <summary>
    /// Read once in OnStart, so a later change of SelectedMember does not switch the page to
    /// someone else. While it is null, Refresh and the handlers that act on the member do nothing.
    /// </summary>
    private AllianceMember? m_member;
    /// <summary>
    /// The last action that Act started; Select checks whether it is still running.
    /// </summary>
    private Routine? m_acting;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    /// <summary>Fills the texts, and shows the controls that the user's role and the member's allow.</summary>
    public void Refresh()
    {
        if (m_member is not { } member)
        {
            return;
        }

        var user = Alliances.UserRole;
        var role = member.Role;
        bool other = member.ID != AppManager.User.ID;
        // Matching ids are not enough: the user must also belong to an alliance. With no selected
        // alliance this is false, which hides the whole set of management buttons.
        bool own = Alliances.SelectedAlliance is { } viewed && viewed.AllianceId == Alliances.Alliance.AllianceId
            && Alliances.UserInAlliance;
        // The pattern reads as "user is (Elder or Leader)", so the first two conditions apply to
        // leaders as well as elders.
        bool manages = other && own && user is AllianceRole.Elder or AllianceRole.Leader;
        // Roles are compared by their enum order, so the panel shows only for someone ranked below
        // the user. An elder looking at another elder gets no panel.
        ButtonPanel.SetActive(manages && role < user);
        FriendlyMatchButton.SetActive(other && own && role != AllianceRole.None);
        // This stays on for an elder too, since PromotePressed then offers the lead instead of a
        // higher rank.
        PromoteButton.SetActive(user == AllianceRole.Leader && other && own && role != AllianceRole.None);
        DemoteButton.SetActive(user == AllianceRole.Leader && other && own && role == AllianceRole.Elder);
        AcceptButton.SetActive(manages && role == AllianceRole.None);
        DeclineButton.SetActive(manages && role == AllianceRole.None);
        KickButton.SetActive(manages && role != AllianceRole.None && role < user);
        foreach (var (place, label) in RoleTexts.Index())
        {
            // Labels sit one place above the role's number, so a role numbered 0 lights the label
            // at place 1. Reordering RoleTexts or the enum would show the wrong label.
            label.SetActive(place == (int)role + 1);
        }

        AllianceName.Text = member.AllianceName ?? "";
        PlayerName.Text = member.Name.ToUpperInvariant();
        VipBadge.SetActive(member.IsVIP);
        PlayerPrestige.Text = AllianceScreens.Prestige(member.PrestigeLevel);
        TeamRating.Text = Texts.Format("<img=ratings/> {0:F1}", member.TeamRating);
        Helmet?.Populate(member.TeamDesign, member.TeamColor, member.TeamLogo, false);
    }

    /// <summary>Deals the member's team and play book to the cards, and makes the member the friendly opponent.</summary>
    public void RefreshAthletes()
    {
        if (m_member is not { } member)
        {
            return;
        }

        AppManager.CurrentMatchMeta.SetFriendlyOpponent(member);
        foreach (var (slot, card) in Attackers.Index())
        {
            // A team with fewer athletes than cards yields the default for the missing slots, so
            // each card is still initialised and none keeps stale content.
            card.Initialise(member.Team.Attackers.ElementAtOrDefault(slot));
        }

        foreach (var (slot, card) in Defenders.Index())
        {
            card.Initialise(member.Team.Defenders.ElementAtOrDefault(slot));
        }

        foreach (var (slot, card) in PlayCards.Index())
        {
            card.Play = member.PlayBook.GetPlay(slot);
            // Cards past the end of the member's plays are hidden, and ShowPlayDetailsPopup
            // ignores a card whose Play is null.
            card.Node.SetActive(card.Play is not null);
        }
    }

    public void FriendlyMatchPressed()
    {
        if (m_member is null)
        {
            return;
        }

        // Set again just before leaving, so the match is against this member whatever was set
        // since the page opened.
        AppManager.CurrentMatchMeta.SetFriendlyOpponent(m_member);
        AppManager.User.AthleteCollection.UpdateBeforeMatchDreamCompletion();
        AppManager.TransitionManager.ChangeToScreen("Prematch");
    }

    public void ShowPlayDetailsPopup(UiPlayCard card)
    {
        if (card.Play is { } play)
        {
            // The popup is opened by name alone, so the play has to be stored before it opens.
            AppManager.AppState.SelectedPlay = play;
            AppManager.TransitionManager.ShowPopup(UiPlayCard.PopupName);
        }
    }

    public void PromotePressed()
    {
        if (Select() is { } member)
        {
            // An elder's next step up is the lead itself, so that goes through a popup; a plain
            // member is promoted at once.
            if (member.Role == AllianceRole.Elder)
            {
                AllianceScreens.Open(Node, "AllianceMakeLeaderPopup");
            }
            else
            {
                Act(PromoteOrDemote(member, promote: true));
            }
        }
    }

    public void DemotePressed()
    {
        if (Select() is { } member)
        {
            Act(PromoteOrDemote(member, promote: false));
        }
    }

    public void KickPressed()
    {
        if (Select() is { } member)
        {
            // An applicant has no membership to end, so the same press declines the application. A
            // member goes to the removal popup instead.
            if (member.Role == AllianceRole.None)
            {
                Act(Answer(member, accept: false));
            }
            else
            {
                AllianceScreens.Open(Node, "AllianceRemoveMemberPopup");
            }
        }
    }

    public void AcceptPlayerApplication()
    {
        if (Select() is { } member)
        {
            Act(Answer(member, accept: true));
        }
    }

    /// <summary>
    /// Relies on KickPressed taking its applicant branch, which holds while the role is None, the
    /// only case in which Refresh shows this button.
    /// </summary>
    public void DeclinePlayerApplication() => KickPressed();

    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        // A popup opened from here may have changed the membership, so the member is looked up
        // again among members and applicants before anything is redrawn.
        bool stillHere = m_member is not null && Alliances.Alliance.HasMember(m_member);
        bool stillApplying = m_member is not null && Alliances.Alliance.Applicants.Contains(m_member);
        if (stillHere || stillApplying)
        {
            Refresh();
        }
        else
        {
            StartRoutine(CloseWhenIdle());
        }
    }

    protected override void OnStart()
    {
        m_member = Alliances.SelectedMember;
        Refresh();
        RefreshAthletes();
    }

    /// <summary>
    /// Points the manager at this page's member, which requests and popups are not passed directly,
    /// and returns null when there is no member or an action is still running. The selection is
    /// written in either case.
    /// </summary>
    private AllianceMember? Select()
    {
        Alliances.SelectedMember = m_member;
        return m_acting is { IsRunning: true } ? null : m_member;
    }

    private void Act(IEnumerator action) => m_acting = StartRoutine(action);

    private IEnumerator PromoteOrDemote(AllianceMember member, bool promote)
    {
        var request = new PromoteOrDemoteAllianceMemberRequest();
        yield return AllianceScreens.RunWithRetry(request, promote);
        if (request.IsSuccessful)
        {
            Alliances.MemberPromotedOrDemoted(member, promote);
            Refresh();
        }
    }

    /// <summary>
    /// A refused or failed answer drops the applicant from the local list and keeps the page open.
    /// After a success, accepting redraws the page with the new role's buttons, while declining
    /// closes it.
    /// </summary>
    private IEnumerator Answer(AllianceMember member, bool accept)
    {
        var request = new RespondToAllianceApplicantRequest();
        yield return AllianceScreens.RunBehindOverlay(request, accept);
        if (!request.IsSuccessful)
        {
            Alliances.Alliance.Applicants.Remove(member);
            Refresh();
            yield break;
        }

        Alliances.RespondedToApplicant(member, accept);
        if (accept)
        {
            Refresh();
        }
        else
        {
            Back.OnBackButtonPressed();
        }
    }

    /// <summary>
    /// Holds the back press until the transition manager has no load in progress, since focus can
    /// return while one is still running.
    /// </summary>
    private IEnumerator CloseWhenIdle()
    {
        yield return Wait.While(() => AppManager.TransitionManager.LoadInProgress);
        Back.OnBackButtonPressed();
    }
}
