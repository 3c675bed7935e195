/*
 * Walks the inbox's reward messages one after another and makes sure that each fitting one has a
 * pending result with its details loaded. Subclasses supply the message filter, the lists and the
 * service call; the order of steps is fixed here.
 */
namespace ZT.Online;

/// <summary>Turns the inbox's tournament reward messages into waiting results, and loads their standings.</summary>
public abstract class TournamentResultsRequest<TResult> : ServiceRequest
    where TResult : TournamentResult
{
    protected abstract IReadOnlyList<TournamentEvent> Tournaments { get; }

    /// <summary>
    /// Must be the live list, not a copy: LoadResult adds to it, and ProcessRequest reads it again
    /// afterwards.
    /// </summary>
    protected abstract List<TResult> PendingResults { get; }

    protected abstract bool IsForThisKind(ZTInboxMessageType type, Message message);

    protected abstract TResult CreateResult(TournamentEvent tournament, int messageId);

    protected abstract AsyncOperation<ZTUser> GetDetails(int eventId, int messageId);

    protected abstract void AnnounceResults();

    protected sealed override IEnumerator ProcessRequest(object?[] parameters)
    {
        var events = Session.GetQorbitService<LimitedTimeEventService>();
        foreach (var reward in AppManager.InboxManager.GetTournamentRewardMessages())
        {
            if (reward.Message is { EventID: int eventId } message &&
                IsForThisKind(reward.MessageType, message) &&
                events.CurrentEvents.ContainsKey(eventId))
            {
                yield return LoadResult(eventId, message.TypedMessageID);
            }
        }

        // The first pending result decides: ready then unready succeeds, unready then ready fails.
        // An empty list succeeds too, but announces nothing.
        IsSuccessful = PendingResults is [] or [{ IsReady: true }, ..];
        if (IsSuccessful && PendingResults.Count > 0)
        {
            AnnounceResults();
        }
    }

    private IEnumerator LoadResult(int eventId, int messageId)
    {
        if (Tournaments.FirstOrDefault(known => known.ID == eventId) is not { } tournament)
        {
            Log.Debug($"Missing TournamentEvent for LTE {eventId}");
            yield break;
        }

        // Matching by event keeps a repeated run from adding a second result for the same
        // tournament.
        var result = PendingResults.Find(waiting => waiting.Tournament.ID == eventId);
        if (result is null)
        {
            result = CreateResult(tournament, messageId);
            PendingResults.Add(result);
        }

        if (!result.IsReady)
        {
            // The operation's own outcome is not examined; IsReady is what ProcessRequest checks
            // afterwards.
            yield return GetDetails(eventId, messageId);
        }
    }
}
