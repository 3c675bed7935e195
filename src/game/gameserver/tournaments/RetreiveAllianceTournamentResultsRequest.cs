/*
 * Supplies the alliance side of the result loading whose steps are in TournamentResultsRequest:
 * which messages count, where known events and pending results are kept, and how details are
 * fetched. The state itself belongs to AllianceMultiplayerManager.
 */
namespace ZT.Online;

/// <summary>Loads the results of the alliance tournaments whose rewards are waiting in the inbox.</summary>
public sealed class RetreiveAllianceTournamentResultsRequest : TournamentResultsRequest<AllianceTournamentResult>
{
    protected override IReadOnlyList<TournamentEvent> Tournaments => Manager.AllianceTournamentEvents;

    protected override List<AllianceTournamentResult> PendingResults => Manager.PendingAllianceResults;

    private static AllianceMultiplayerManager Manager => AppManager.AllianceMultiplayerManager;

    protected override bool IsForThisKind(ZTInboxMessageType type, Message message)
    {
        // Only a message addressed to an alliance is compared with the user's own; one with
        // another recipient type passes this check whatever its RecipientID.
        var isForAnotherAlliance = message.RecipientType == Message.MessageRecipientType.Alliance &&
            (int)message.RecipientID != AppManager.AllianceManager.Alliance.AllianceId;
        // The "or" belongs to the type pattern, so the alliance check applies to both message
        // types.
        return !isForAnotherAlliance &&
            type is ZTInboxMessageType.PinnedMessage or ZTInboxMessageType.AllianceTournamentReward;
    }

    protected override AllianceTournamentResult CreateResult(TournamentEvent tournament, int messageId) =>
        new(tournament, messageId);

    protected override AsyncOperation<ZTUser> GetDetails(int eventId, int messageId) =>
        Session.GetZTService<AllianceTournamentService>().GetResultDetails(eventId, messageId);

    protected override void AnnounceResults() => Manager.InvokeResultsRefreshed();
}
