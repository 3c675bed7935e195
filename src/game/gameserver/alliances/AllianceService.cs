/*
 * Builds the alliance requests and sends them to the game server. Part of their arguments comes
 * from the caller and part from the alliance manager's selection and pending fields, which are
 * read when the method is called, so a screen must fill those in first. Apart from the member
 * list, calls go through Send and wait their turn in this service's queue.
 */
namespace ZT.Online;

/// <summary>The alliance calls. They act on what the screens have selected in the alliance manager.</summary>
public sealed partial class AllianceService : ZTOnlineService
{
    private static AllianceManager Alliances => AppManager.AllianceManager;

    /// <summary>
    /// The exclamation mark only quiets the compiler: with no member selected this throws before a
    /// request is built, so callers must select one first.
    /// </summary>
    private static long SelectedMemberId => Alliances.SelectedMember!.ID;

    public AsyncOperation<ZTUser> QuickJoinAlliance() => Send(Post("/zt/alliance/quick_join"));

    /// <summary>
    /// The flag is sent even when false; a create request always carries is_free.
    /// </summary>
    public AsyncOperation<ZTUser> CreateAlliance() =>
        Send(PostSettings("/zt/2/alliance/create", isFree: Alliances.QuickJoinAttempted));

    /// <summary>
    /// Null keeps is_free out of the request altogether.
    /// </summary>
    public AsyncOperation<ZTUser> UpdateAlliance() => Send(PostSettings("/zt/2/alliance/update", isFree: null));

    public AsyncOperation<ZTUser> SearchAlliances(
        string searchTerms, int type, int prestigeLevelReq, string location, string language) => Send(Post(
        "/zt/alliance/search",
        ("keyword", searchTerms),
        ("application_type", type),
        ("level_req", prestigeLevelReq),
        ("location", location),
        ("language", language)));

    /// <summary>
    /// Needs the selected alliance object itself, and throws without one; the member list below
    /// needs only the selected id.
    /// </summary>
    public AsyncOperation<ZTUser> JoinAlliance() =>
        Send(Post("/zt/alliance/join", ("alliance_id", Alliances.SelectedAlliance!.AllianceId)));

    /// <summary>
    /// Sent beside the queue, so a pending save or join does not hold it up. Lists of two different
    /// alliances can be under way together, while asking twice for the same one shares a single
    /// call.
    /// </summary>
    public AsyncOperation<ZTUser> GetAllianceMembersForSelectedAlliance() =>
        SendAlongside(Get("/zt/alliance/get_members", ("alliance_id", Alliances.SelectedAllianceId)));

    public AsyncOperation<ZTUser> LeaveAlliance() => Send(Post("/zt/alliance/leave"));

    public AsyncOperation<ZTUser> DisbandAlliance() => Send(Post("/zt/alliance/delete"));

    /// <summary>
    /// The enum member's name is what the server receives, so renaming it changes the request.
    /// </summary>
    public AsyncOperation<ZTUser> GetAllianceApplicationsSent() =>
        Send(Get("/zt/alliance/get_user_applications", ("info_level", nameof(AllianceApplicationInfoLevel.CountOnly))));

    public AsyncOperation<ZTUser> GetAllianceApplicants(AllianceApplicationInfoLevel infoLevel) =>
        Send(Get("/zt/alliance/get_applications", ("info_level", infoLevel.ToString())));

    public AsyncOperation<ZTUser> RespondToApplicant(bool allow) =>
        Send(Post("/zt/alliance/respond", ("allow", allow), ("applicant_user_pid", SelectedMemberId)));

    public AsyncOperation<ZTUser> KickMember() =>
        Send(Post("/zt/alliance/kick", ("kick_user_pid", SelectedMemberId), ("reason", Alliances.SelectedKickReason)));

    /// <summary>
    /// The selected member's id travels under a different key in each call that uses it: user_id
    /// here, kick_user_pid and applicant_user_pid above.
    /// </summary>
    public AsyncOperation<ZTUser> PromoteOrDemoteMember(bool promote) =>
        Send(Post("/zt/alliance/promote", ("promote", promote), ("user_id", SelectedMemberId)));

    public AsyncOperation<ZTUser> GetUserMessage() => Send(Post("/zt/alliance/msg"));

    public AsyncOperation<ZTUser> ClaimUserMessage() => Send(Post("/zt/alliance/msg_claim"));

    public AsyncOperation<ZTUser> RefreshAllianceTreasury() => Send(Post("/zt/alliance/refresh_treasury"));

    public AsyncOperation<ZTUser> DoAlliancePromoting() => Send(Post("/zt/alliance/promoting"));

    /// <summary>
    /// Shares its path with the call above. The request type is part of a call's identity, so
    /// neither is taken for a repeat of the other.
    /// </summary>
    public AsyncOperation<ZTUser> GetAlliancePromotingStatus() => Send(Get("/zt/alliance/promoting"));

    private Request PostSettings(string path, bool? isFree)
    {
        var request = Post(
            path,
            ("name", Alliances.PendingAllianceName),
            ("description", Alliances.PendingAllianceDescription),
            ("language", "en"),
            ("region", Alliances.SelectedRegion.ShortCode),
            ("application_type", (int)Alliances.PendingAllianceType),
            ("level_req", Alliances.PendingAllianceRequiredPrestige));
        if (isFree is not null)
        {
            request.SetArgument("is_free", isFree);
        }

        // Arguments have to be complete before Send sees the request, because a call's identity is
        // computed there from them.
        request.SetArgument("logo", Alliances.PendingAllianceIcon);
        request.SetArgument("colour", Alliances.PendingAllianceColor);
        return request;
    }
}
