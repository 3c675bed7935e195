/*
 * Shows one person in a list and passes presses on to the list's owner. The owner sets Index and
 * either Profile or Page, then calls Populate, which may run again on the same row for a different
 * person. Whatever depends on the person is therefore set both ways, on and off, so nothing is
 * left over from the last one.
 */
namespace Gridvale.Alliances;

/// <summary>One member or applicant in a list of an alliance's members.</summary>
public sealed class UiAllianceMemberPopulator : Component
{
    public SmartText NameText = null!;
    public List<Node> RoleTexts = [];
    public SmartText PrestigeLevelText = null!;
    public SmartText ContributionText = null!;
    public SmartText TreasuryContributionsText = null!;
    public UiTeamHelmetPopulator? Helmet;
    public List<Node> DefaultBackgrounds = [];
    public List<Node> PendingBackgrounds = [];
    public Node UserBackground = null!;
    public Node VipBadge = null!;
    public SmartText TeamRatingText = null!;
    public Node ManageButton = null!;

    /// <summary>
    /// Null until the first Populate; presses before then are ignored.
    /// </summary>
    public AllianceMember? Member { get; private set; }

    /// <summary>The row's place in its list, which picks its background.</summary>
    public int Index { get; set; }

    /// <summary>The profile that the row belongs to, which opens the member's page.</summary>
    public UiAllianceProfileManager? Profile { get; set; }

    /// <summary>The simple page of members that the row belongs to, when it is not a profile's.</summary>
    public UiAllianceMembersManager? Page { get; set; }

    /// <summary>
    /// Both owners are optional, and the one that was set receives the press.
    /// </summary>
    public void OnPressed()
    {
        if (Member is null)
        {
            return;
        }

        Profile?.OnMemberPressed(Member);
        Page?.OnMemberSelected(Member);
    }

    /// <summary>Opens the quick management of the member, from either list of the user's own alliance.</summary>
    public void OnManagePressed()
    {
        if (Member is not null)
        {
            Profile?.OnManagePressed(Member);
            Page?.OnManageSelected(Member);
        }
    }

    /// <summary>
    /// Index must be set before this call, because the background is chosen from it here.
    /// </summary>
    public void Populate(AllianceMember member)
    {
        Member = member;
        var user = AppManager.User;
        var alliances = AppManager.AllianceManager;
        bool isUser = member.IsUser();
        bool ownAlliance = alliances.SelectedAlliance?.AllianceId == alliances.Alliance.AllianceId;
        Node.Name = $"Member_{member.Name}";

        // For the user's own row the name comes from the live user data and not from the member
        // record, as do the VIP badge and the rating.
        NameText.Text = (isUser ? user.Name : member.Name).ToUpperInvariant();
        VipBadge.SetActive(isUser ? user.IsVIP : member.IsVIP);
        PrestigeLevelText.Text = AllianceScreens.Prestige(member.PrestigeLevel);

        ContributionText.Text = Texts.Format("{0:N0}", member.CurrentContributionScore);
        // Hides the parent so that the icon goes with the number. This depends on the rank, not
        // the score shown, and other alliances' rows never show it.
        ContributionText.Node.Parent!.SetActive(member.CurrentContributionRank > 0 && ownAlliance);
        TreasuryContributionsText.Text = Texts.Format("{0:N0}", member.CurrentTreasuryContribution);
        TreasuryContributionsText.Node.Parent!.SetActive(member.CurrentTreasuryContribution > 0 && ownAlliance);

        foreach (var (place, label) in RoleTexts.Index())
        {
            label.SetActive(place == (int)member.Role + 1);
        }

        Helmet?.Populate(member.TeamDesign, member.TeamColor, member.TeamLogo, false);

        UserBackground.SetActive(isUser);
        bool applicant = member.Role == AllianceRole.None;
        foreach (var (place, background) in DefaultBackgrounds.Index())
        {
            // With the next loop and UserBackground, this leaves one background on. An applicant
            // at index 3 gets PendingBackgrounds[1], a member there gets DefaultBackgrounds[1],
            // and the user's row gets neither.
            background.SetActive(!isUser && !applicant && place == Index % 2);
        }

        foreach (var (place, background) in PendingBackgrounds.Index())
        {
            background.SetActive(!isUser && applicant && place == Index % 2);
        }

        ManageButton.SetActive(UiAlliancePlayerManagement.CanManage(member));
        TeamRatingText.Node.SetActive(member.TeamRating != 0);
        TeamRatingText.Text = Texts.Format("<img=ratings1/> {0:F1}", isUser ? user.TeamRating : member.TeamRating);
    }
}
