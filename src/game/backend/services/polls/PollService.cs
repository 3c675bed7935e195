using static Qorbit.PollServiceModel;
using Polls = System.Collections.Generic.List<Qorbit.PollServiceModel.PollAndEvent?>;
using Results = System.Collections.Generic.List<Qorbit.PollServiceModel.QuestionAndResult?>;

namespace Qorbit;

/// <summary>Lists polls, votes in them and reads their results. An unreadable entry keeps its place as null.</summary>
public sealed class PollService : OnlineService
{
    public override string ServiceURLName => "poll";

    public override string ServiceVersionString => "v1.2";

    public Polls AllPolls { get; private set; } = [];

    public Results VoteResults { get; private set; } = [];

    public Results PollResults { get; private set; } = [];

    public Results UserResponse { get; private set; } = [];

    public AsyncQorbitOperation<Polls> GetAll(Action<Polls>? onServiceCompleted = null)
    {
        AllPolls = [];
        return Call(SessionRequest("all"), done => AllPolls = ReadPolls(done), onServiceCompleted);
    }

    public AsyncQorbitOperation<Results> Vote(
        int eventId, Dictionary<string, int> response, Action<Results>? onServiceCompleted = null)
    {
        VoteResults = [];
        var request = SessionRequest("user/vote", new() { ["event_id"] = eventId, ["response"] = response });
        return Call(request, done => VoteResults = ReadResults(done), onServiceCompleted);
    }

    public AsyncQorbitOperation<Results> GetResult(int eventId, Action<Results>? onServiceCompleted = null)
    {
        PollResults = [];
        var request = SessionRequest("results", new() { ["event_id"] = eventId });
        return Call(request, done => PollResults = ReadResults(done), onServiceCompleted);
    }

    /// <summary>Reads how a user voted; without a user id, how the player did.</summary>
    public AsyncQorbitOperation<Results> GetUserResponse(
        int eventId, int userId = 0, Action<Results>? onServiceCompleted = null)
    {
        UserResponse = [];
        var voter = userId > 0 ? userId : Account?.QorbitID;
        var request = SessionRequest("user/status", new() { ["event_id"] = eventId, ["user_id"] = voter });
        return Call(request, done => UserResponse = ReadResults(done), onServiceCompleted);
    }

    private static Polls ReadPolls(Request request) =>
        request.Reply.GetArray("polls")?.ConvertAll(poll => PollAndEvent.CreateFromDataTree(poll as JsonObject)) ?? [];

    private static Results ReadResults(Request request) =>
    [
        .. request.Reply.Values
            .OfType<JsonArray>()
            .SelectMany(entries => entries)
            .Select(entry => QuestionAndResult.CreateFromDataTree(entry as JsonObject)),
    ];
}
