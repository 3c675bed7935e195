namespace Gridvale.Alliances;

/// <summary>The user's alliance, and whatever the alliance screens are acting on.</summary>
public sealed partial class AllianceManager
{
    /// <summary>Whether the server has changed the user's membership behind the client's back.</summary>
    public enum ServerState
    {
        Nsync,
        NotInAlliance,
        AlreadyInAlliance,
    }

    /// <summary>Raised after one of the user's own actions has changed the members.</summary>
    public event Action? AllianceMembersUpdatedEvent;

    public event Action? AlliancePromotingUpdatedEvent;

    /// <summary>Reloaded in place, so screens may hold it. It has the id -1 while the user is in none.</summary>
    public AllianceData Alliance { get; private set; } = new();

    public int PreviousAllianceID { get; private set; }

    public AllianceColorMap ColorMap { get; set; } = new([]);

    public AllianceData? SelectedAlliance { get; set; }

    public int SelectedAllianceId { get; set; } = -1;

    public AllianceMember? SelectedMember { get; set; }

    public int SelectedKickReason { get; set; }

    /// <summary>The notice of being removed or accepted that the user has yet to see.</summary>
    public ZTMessage? CurrentAllianceMessage { get; set; }

    public ServerState SyncState { get; set; }

    /// <summary>The applications that the user has sent to other alliances.</summary>
    public int NumApplications { get; set; }

    public bool UserInAlliance => Alliance.AllianceId >= 0;

    public AllianceRole UserRole => Alliance.FindMember(AppManager.User.ID)?.Role ?? AllianceRole.None;

    public bool UserCanRespondToApplicants => UserInAlliance && UserRole is AllianceRole.Elder or AllianceRole.Leader;

    public void LoadFromData(JsonObject data)
    {
        PreviousAllianceID = Alliance.AllianceId;
        Alliance.LoadFromData(data);
        if (Alliance.AllianceId != PreviousAllianceID)
        {
            // A reload that finds the user in no alliance means that someone else ended the membership.
            AnnounceChange(leftOne: PreviousAllianceID >= 0, sayGoodbye: UserInAlliance);
        }

        AppManager.MultiplayerManager.RefreshUserDetails();
    }

    /// <summary>The user is in no alliance now.</summary>
    /// <param name="byChoice">The user left; one who was removed has no say in the old alliance's chat.</param>
    public void OnAllianceLeft(bool byChoice)
    {
        PreviousAllianceID = Alliance.AllianceId;
        Alliance = new AllianceData();
        NumApplications = 0;
        AnnounceChange(leftOne: true, sayGoodbye: byChoice);
        AppManager.MultiplayerManager.RefreshUserDetails();
        ClearAlliaceSearchParameters();
    }

    public void LoadApplicantsFromData(JsonObject data) => NumApplications = data.GetInt("count", NumApplications);

    public void LoadAlliancePromotingData(JsonObject data)
    {
        Alliance.LoadAlliancePromotingFromData(data);
        AlliancePromotingUpdatedEvent?.Invoke();
    }

    public void OnAppliedToSelectedAlliance() => SelectedAlliance?.Apply();

    // The members page reloads the lists while it is in view, so a member is found again by id, not by the record
    // that a popup was opened with.
    public void RespondedToApplicant(AllianceMember applicant, bool accepted)
    {
        if (accepted)
        {
            applicant.Role = AllianceRole.Member;
            if (Alliance.FindMember(applicant.ID) is null)
            {
                Alliance.AddMember(applicant);
            }

            PostNotice(AllianceMessageType.SystemUserJoined, "0", applicant);
        }

        Alliance.Applicants.RemoveAll(held => held.ID == applicant.ID);
        MembersChanged();
    }

    public void MemberPromotedOrDemoted(AllianceMember member, bool promoted)
    {
        member.Role += promoted ? 1 : -1;
        if (Alliance.FindMember(member.ID) is { } held && held != member)
        {
            held.Role = member.Role;
        }

        var notice = promoted ? AllianceMessageType.SystemUserPromoted : AllianceMessageType.SystemUserDemoted;
        PostNotice(notice, $"{(int)member.Role}", member);
        MembersChanged();
    }

    /// <summary>
    /// The user has handed the lead to a co-leader: the co-leader leads, and the user is a co-leader, in the user's
    /// alliance and in the list of the alliance being viewed.
    /// </summary>
    public void LeadHandedTo(AllianceMember member)
    {
        MemberPromotedOrDemoted(member, promoted: true);
        if (Alliance.FindMember(AppManager.User.ID) is not { } user)
        {
            return;
        }

        MemberPromotedOrDemoted(user, promoted: false);
        if (SelectedAlliance is { } viewed && viewed != Alliance
            && viewed.AllianceMembers.FindIndex(other => other.ID == user.ID) is >= 0 and var place)
        {
            viewed.AllianceMembers[place] = user;
        }
    }

    public void MemberKicked(AllianceMember member)
    {
        Alliance.RemoveMember(member);
        PostNotice(AllianceMessageType.SystemUserKicked, "", member);
        MembersChanged();
    }

    private static void PostNotice(AllianceMessageType type, string text, AllianceMember member) =>
        AppManager.ChatManager.AddMessageToSelectedChannel(type, text, member.ID, member.Name);

    private void MembersChanged()
    {
        Alliance.SortMembers();
        AllianceMembersUpdatedEvent?.Invoke();
    }

    private void AnnounceChange(bool leftOne, bool sayGoodbye)
    {
        if (leftOne)
        {
            AppManager.ChatManager.UnsubscribeFromAllianceChat(sayGoodbye);
            AppManager.ChatManager.ClearMessages();
            AppManager.AllianceTreasuryManager.RefreshAlliance();
        }

        if (UserInAlliance)
        {
            AppManager.ChatManager.Connect();

        }

        AppManager.AllianceMultiplayerManager.RefreshAlliance();
        AppManager.HUD.TopFramePopulator.Refresh();
    }
}
