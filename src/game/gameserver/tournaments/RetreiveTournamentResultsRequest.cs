/*
 * Supplies the division side of the result loading whose steps are in TournamentResultsRequest,
 * with MultiplayerManager holding the events and the pending results. Unlike the alliance variant,
 * it picks messages by type alone.
 */
namespace ZT.Online;

/// <summary>Loads the results of the division tournaments whose rewards are waiting in the inbox.</summary>
public sealed class RetreiveTournamentResultsRequest : TournamentResultsRequest<TeamTournamentResult>
{
    protected override IReadOnlyList<TournamentEvent> Tournaments => AppManager.MultiplayerManager.TournamentEvents;

    protected override List<TeamTournamentResult> PendingResults => AppManager.MultiplayerManager.PendingResults;

    protected override bool IsForThisKind(ZTInboxMessageType type, Message message) =>
        type == ZTInboxMessageType.TournamentReward;

    protected override TeamTournamentResult CreateResult(TournamentEvent tournament, int messageId) =>
        new(tournament, messageId);

    /// <summary>
    /// The message id goes unused here, because the division call finds its details by event alone.
    /// </summary>
    protected override AsyncOperation<ZTUser> GetDetails(int eventId, int messageId) =>
        Session.GetZTService<DivisionTournamentService>().GetResultDetails(eventId);

    protected override void AnnounceResults() => AppManager.MultiplayerManager.InvokeResultsRefreshed();
}
