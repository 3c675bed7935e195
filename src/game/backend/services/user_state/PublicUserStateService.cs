namespace Qorbit;

/// <summary>Publishes the player's public state, and fetches and remembers those of other users.</summary>
public sealed class PublicUserStateService : OnlineService
{
    private readonly Dictionary<long, PublicUserState> m_states = [];

    public delegate void StatesRetrieved(bool success, List<PublicUserState>? states);

    public PublicUserState? GetState(long userID) => m_states.GetValueOrDefault(userID);

    public PublicUserState? GetCurrentUserState() => Account is { } user ? GetState(user.QorbitID) : null;

    public AsyncQorbitOperation<bool> SetCurrentUserState(string newUserState, Action<bool>? onCompleteCallback = null)
    {
        var request = SessionRequest("/public/user/state/update", new() { ["state"] = newUserState });
        return Call(request, Remember, onCompleteCallback);

        bool Remember(Request done)
        {
            if (done.IsSuccessful && Account is { } user)
            {
                UpdateState(user.QorbitID, newUserState);
            }

            return done.IsSuccessful;
        }
    }

    public AsyncQorbitOperation<List<PublicUserState>>? FetchCurrentUserState(
        StatesRetrieved? onStateRetrieved = null) =>
        Account is { } user ? FetchStates([user.QorbitID], onStateRetrieved) : null;

    public AsyncQorbitOperation<List<PublicUserState>> FetchStates(
        IEnumerable<long> userIDs, StatesRetrieved? onStatesRetrieved = null)
    {
        var request = new Request("/public/user/state/get") { RequiresSession = false, ["users"] = userIDs.ToList() };
        var operation = new AsyncQorbitOperation<List<PublicUserState>>(request);
        Post(request, _ =>
        {
            var states = request.IsSuccessful ? request.Reply.RecordsAt("states", ReadState) ?? [] : null;
            onStatesRetrieved?.Invoke(request.IsSuccessful, states);
            operation.Complete(states);
        });
        return operation;
    }

    private PublicUserState? ReadState(JsonObject entry) =>
        entry.NumberAt<long>("id") is { } id && entry.GetString("state") is { } state ? UpdateState(id, state) : null;

    private PublicUserState UpdateState(long userID, string state)
    {
        var record = m_states[userID] = GetState(userID) ?? new PublicUserState(userID);
        record.State = state;
        record.LastReadTime = Time.Real;
        return record;
    }
}
