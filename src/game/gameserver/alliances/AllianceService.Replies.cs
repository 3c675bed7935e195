/*
 * Turns the alliance objects of a reply into changes on the alliance manager. Creating, joining,
 * updating and notices of outside changes meet in Apply, which loads the alliance, the spending
 * and the applicants; leaving and disbanding meet in LeaveIf. Only the user's own actions may
 * announce a new member in the chat, and only if the alliance id changed.
 */
namespace ZT.Online;

// Applies the alliance keys of a reply.
public sealed partial class AllianceService
{
    /// <summary>
    /// Used when a notice gives no reason, whether its data object or just the reason inside is
    /// missing.
    /// </summary>
    private const int c_unstatedKickReason = 3;

    /// <summary>The results of the last search.</summary>
    public List<AllianceData> FoundAlliances { get; private set; } = [];

    /// <summary>Applies the outcome of creating, joining or updating an alliance.</summary>
    public void OnDataReceived(JsonObject data) => Apply(data, announceJoin: true);

    public void OnAllianceSearchDataReceived(JsonObject data)
    {
        // A new list replaces the old one, so a search without results leaves an empty list and
        // whoever holds the earlier list keeps it unchanged.
        FoundAlliances = [];
        foreach (var result in data.GetObjects("results"))
        {
            var alliance = new AllianceData();
            alliance.LoadFromData(result);
            FoundAlliances.Add(alliance);
        }
    }

    public void OnMemberDataReceived(JsonObject data)
    {
        if (data.GetObject("alliance") is { } alliance)
        {
            // Member details belong to the alliance selected for viewing; with none selected they
            // are dropped.
            Alliances.SelectedAlliance?.LoadFromData(alliance);
        }
    }

    public void OnAllianceLeaveDataReceived(JsonObject data) => LeaveIf(data.GetBool("did_leave"));

    public void OnDisbandDataReceived(JsonObject data) => LeaveIf(data.GetBool("was_deleted"));

    public void OnAlliancePromotingDataReceived(JsonObject data) => Alliances.LoadAlliancePromotingData(data);

    /// <summary>Applies the notice of a change that somebody else made to the user's membership.</summary>
    public void OnAllianceMessageDataReceived(JsonObject data)
    {
        // The leader who accepted the user has told the alliance already.
        Apply(data, announceJoin: false);
        OnAllianceLeaveDataReceived(data);
        // Without a name there is nothing to tell the player, but the membership changes applied
        // above still stand.
        if (data.GetString("name") is not { } allianceName)
        {
            return;
        }

        var type = (ZTInboxMessageType)data.GetInt("code");
        var reason = data.GetObject("data")?.GetInt("reason", c_unstatedKickReason) ?? c_unstatedKickReason;
        // Only being kicked or accepted moves the sync state. Any other code, even one the enum
        // doesn't define, keeps it and still becomes a message below.
        Alliances.SyncState = type switch
        {
            ZTInboxMessageType.AllianceUserKicked => AllianceManager.ServerState.NotInAlliance,
            ZTInboxMessageType.AllianceUserAccepted => AllianceManager.ServerState.AlreadyInAlliance,
            _ => Alliances.SyncState,
        };
        Alliances.CurrentAllianceMessage =
            new ZTMessage(type, new JsonObject { ["AllianceName"] = allianceName, ["Reason"] = reason });
    }

    private void Apply(JsonObject data, bool announceJoin)
    {
        if (data.GetObject("alliance") is { } alliance)
        {
            LoadUsersAlliance(alliance, announceJoin);
        }

        ApplySpending(data, "Creating alliance");
        // Receives the surrounding object, not the alliance inside it, and runs even when the
        // reply holds no alliance.
        Alliances.LoadApplicantsFromData(data);
    }

    private static void LoadUsersAlliance(JsonObject alliance, bool announceJoin)
    {
        if (alliance.GetObject("alliance_boost") is { } boost)
        {
            AppManager.AllianceTreasuryManager.LoadFromData(boost);
        }

        // Must be read before LoadFromData replaces it. Updating alliance 12 leaves 12 on both
        // sides and announces nothing, while moving from 12 to 15 does announce.
        var previousId = Alliances.Alliance.AllianceId;
        Alliances.LoadFromData(alliance);
        if (announceJoin && Alliances.Alliance.AllianceId != previousId)
        {
            AppManager.Instance.StartRoutine(WaitForSubscription());
        }
    }

    /// <summary>Announces the new member as soon as the alliance's channel is open.</summary>
    private static IEnumerator WaitForSubscription()
    {
        var chat = AppManager.ChatManager;
        yield return Wait.Until(() => chat.IsSubscribed);
        // Read after the wait, so the announcement carries the name the user has once the channel
        // opens.
        var user = AppManager.User;
        chat.AddMessageToSelectedChannel(AllianceMessageType.SystemUserJoined, "0", user.ID, user.Name);
    }

    private static void LeaveIf(bool hasLeft)
    {
        if (hasLeft)
        {
            Alliances.OnAllianceLeft(byChoice: true);
        }
    }
}
