/*
 * Keeps the known events in m_events, mirrored in key-value storage so that they outlast a
 * restart. Start loads that cache, and fetches and purges write it back whole. RefreshEvents sends
 * the hashes of held events to the backend, then downloads only the changed ones and those not yet
 * held; with nothing held, or when forced, it downloads directly. Results reach the caller through
 * Finish, as a list or as null on failure.
 */
using System.Globalization;
using EventList = System.Collections.Generic.IReadOnlyList<Qorbit.LimitedTimeEvent>;

namespace Qorbit;

/// <summary>Knows the events that the player can see, and downloads only those that are new or changed.</summary>
public sealed class LimitedTimeEventService : OnlineService
{
    private const string c_cacheKey = "qorb.lte.all";

    /// <summary>
    /// Keyed by event id. LoadCache and Fetch fill it and PurgeEvents removes from it; a change
    /// made elsewhere must also call StoreCache to persist.
    /// </summary>
    private readonly Dictionary<int, LimitedTimeEvent> m_events = [];

    public override string ServiceURLName => "event";

    public override string ServiceVersionString => "v1";

    public IReadOnlyDictionary<int, LimitedTimeEvent> CurrentEvents => m_events;

    public override void Start(IRequestManager requestManager, IOnlineServiceManager serviceManager)
    {
        base.Start(requestManager, serviceManager);
        // Follows the base start, so the service is set up before cached events appear.
        LoadCache();
    }

    public void PurgeEvents(IEnumerable<int> eventIds)
    {
        // The ids are copied first because PurgeAllExpiredEvents passes a lazy query over
        // m_events, which would otherwise run while entries are being removed.
        foreach (var id in eventIds.ToList())
        {
            m_events.Remove(id);
        }

        StoreCache();
    }

    /// <summary>Drops the events that ended long enough ago; false when the time is too unreliable to tell.</summary>
    public bool PurgeAllExpiredEvents(int withDaysGrace = 0, IReadOnlySet<int>? excluded = null)
    {
        if (FindService<TimeService>() is not { ServerTimeReliability: TimeService.Reliability.TimeReliable } time)
        {
            return false;
        }

        // With withDaysGrace 2, an event that ended 49 hours ago is dropped and one that ended 47
        // hours ago stays.
        var threshold = time.ComputedCurrentServerTime.AddDays(-withDaysGrace);
        PurgeEvents(m_events.Keys.Where(id => m_events[id].EndTime < threshold && excluded?.Contains(id) != true));
        return true;
    }

    /// <summary>Refreshes the events that inbox messages refer to; null without a messaging service.</summary>
    public AsyncQorbitOperation<EventList>? RefreshInboxEvents(bool force, Action<EventList?>? eventDataReceived = null)
    {
        if (FindService<MessagingService>() is not { } messaging)
        {
            return null;
        }

        var ids = messaging.AllMessages.Where(message => message.LinkedToEvent).Select(message => message.EventID);
        return RefreshEvents(ids, force, eventDataReceived);
    }

    public AsyncQorbitOperation<EventList> RefreshEvents(
        IEnumerable<int> eventIds, bool force, Action<EventList?>? eventDataReceived = null)
    {
        // If 1 and 2 are held and 1, 2 and 3 are asked for, cached is [1, 2] and wanted is [3].
        // With force, all three go to wanted and the hash check is skipped.
        var byCached = eventIds.ToLookup(id => !force && m_events.ContainsKey(id));
        // Several messages may name the same event, and Revalidate's ToDictionary throws on a
        // repeated key.
        List<int> cached = [.. byCached[true].Distinct()];
        List<int> wanted = [.. byCached[false]];
        if (cached.Count > 0)
        {
            return Revalidate(cached, wanted, eventDataReceived);
        }

        var operation = new AsyncQorbitOperation<EventList>(FetchRequest(wanted));
        Fetch(operation.Request!, unchanged: [], Finish(operation, eventDataReceived));
        return operation;
    }

    public AsyncQorbitOperation<LeaderboardSubmitResult>? SubmitScoreForEvent(
        LimitedTimeEvent limitedTimeEvent, long score, string? scoreMetaData, Action<LeaderboardSubmitResult>? callback)
    {
        var request = SessionRequest("submit_score", new() { ["score"] = score, ["event_id"] = limitedTimeEvent.ID });
        if (!string.IsNullOrEmpty(scoreMetaData))
        {
            request["score_metadata"] = scoreMetaData;
        }

        // Without a session nothing is sent, the result is null and the callback is not called.
        return HasSession ? Call(request, LeaderboardSubmitResult.Read, callback) : null;
    }

    public AsyncQorbitOperation<RankedRewardResult>? GetRankedRewardData(
        LimitedTimeEvent limitedTimeEvent, Action<RankedRewardResult>? callback = null)
    {
        var request = SessionRequest("get_ranked_reward", new() { ["event_id"] = limitedTimeEvent.ID });
        return HasSession ? Call(request, ReadRankedReward, callback) : null;
    }

    /// <summary>
    /// Score, rank and reward must all be readable, or the result has zeros and a null Reward. The
    /// request's status is passed on in both cases, so a null Reward is what marks an unreadable
    /// reply.
    /// </summary>
    private static RankedRewardResult ReadRankedReward(Request request) =>
        request.ResponseData is { } reply
        && reply.NumberAt<long>("score") is { } score
        && reply.NumberAt<long>("rank") is { } rank
        && Reward.CreateFromDataTree(reply.GetObject("reward")) is { } reward
            ? new(score, rank, reply.NumberAt<short>("partition"), reply.GetString("meta"), reward, request.Status)
            : new(0, 0, null, null, null, request.Status);

    /// <summary>
    /// Completes the operation before the callback runs, so a callback that looks at the operation
    /// finds it finished.
    /// </summary>
    private static Action<EventList?> Finish(AsyncQorbitOperation<EventList> operation, Action<EventList?>? callback) =>
        events =>
        {
            operation.Complete(events);
            callback?.Invoke(events);
        };

    private static string KeyOf(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns at once with one operation that covers the hash check and, if needed, the download
    /// that follows it.
    /// </summary>
    private MultiPartAsyncQorbitOperation<EventList> Revalidate(
        List<int> cached, List<int> wanted, Action<EventList?>? callback)
    {
        var hashes = cached.ToDictionary(KeyOf, object? (id) => m_events[id].Hash);
        var request = SessionRequest("hashes/valid", new() { ["hashes"] = hashes });
        var operation = new MultiPartAsyncQorbitOperation<EventList>(request);
        var finish = Finish(operation, callback);
        Post(request, _ =>
        {
            // Without a readable list nobody can tell which copies are good, so the refresh ends
            // with null; m_events stays as it was.
            if (request.Reply.GetArray("changed_hashes") is not { } changed)
            {
                finish(null);
                return;
            }

            // JSON integers arrive as long, hence the cast. With cached [1, 2], wanted [3] and
            // changed [2], stale becomes [3, 2] and only 1 is passed on as unchanged.
            List<int> stale = [.. wanted, .. changed.OfType<long>().Select(id => (int)id).Except(wanted)];
            if (stale.Count == 0)
            {
                finish([.. Held(cached)]);
                return;
            }

            var fetch = FetchRequest(stale);
            // The second request joins the operation before it is posted, so the operation already
            // knows of it when the reply comes.
            operation.AddRequest(fetch);
            Fetch(fetch, unchanged: cached.Except(stale), finish);
        });
        return operation;
    }

    private Request FetchRequest(List<int> ids) => SessionRequest("ids/get", new() { ["ids"] = ids });

    private void Fetch(Request request, IEnumerable<int> unchanged, Action<EventList?> finish) =>
        Post(request, _ =>
        {
            var fetched = request.Reply.RecordsAt("events", LimitedTimeEvent.CreateFromDataTree);
            // Must come before Held below: Except compares references, so an event that is both
            // fetched and unchanged is dropped as a duplicate only once m_events holds the fetched
            // instance.
            fetched?.ForEach(record => m_events[record.ID] = record);
            finish(fetched is null ? null : [.. fetched, .. Held(unchanged).Except(fetched)]);
            StoreCache();
        });

    /// <summary>
    /// Skips ids that are no longer held, as an event may be purged while a request is under way.
    /// </summary>
    private IEnumerable<LimitedTimeEvent> Held(IEnumerable<int> ids) =>
        ids.Where(m_events.ContainsKey).Select(id => m_events[id]);

    private void LoadCache()
    {
        if (!KeyValueStorage.TryGetKeyValue(c_cacheKey, out DictionaryValue? cache))
        {
            return;
        }

        foreach (var (key, value) in cache)
        {
            // Each cached value is an event tree serialised as text. One that does not decode to
            // an object becomes null, and CreateFromDataTree then rejects it, so that entry alone
            // is skipped.
            var dataTree = RecordReading.Decode(value.ToString()) as JsonObject;
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var id)
                && LimitedTimeEvent.CreateFromDataTree(dataTree) is { } record)
            {
                m_events[id] = record;
            }
        }
    }

    /// <summary>
    /// Rewrites the whole dictionary, so events removed from m_events vanish from storage too.
    /// </summary>
    private void StoreCache()
    {
        KeyValueStorage.SetDictionary(
            c_cacheKey,
            m_events.ToDictionary(held => KeyOf(held.Key), held => JSON.Serialise(held.Value.GenerateDataTree())));
        KeyValueStorage.Flush();
    }

    /// <summary>Where the player finished in an event, and what that earned.</summary>
    public sealed record RankedRewardResult(
        long Score, long Rank, short? Partition, string? ScoreMetaData, Reward? Reward, RequestStatus? RequestResult);
}
