/*
 * Builds the alliance tournament's calls and hands them to the base class for sending, returning
 * an operation that the caller can wait on. Reads go out as GET and the claim as POST; the
 * leaderboard and the result details use SendAlongside, the rest Send.
 */
namespace ZT.Online;

/// <summary>The alliance tournament's standings, contributions and prizes.</summary>
public sealed class AllianceTournamentService : ZTOnlineService
{
    public AsyncOperation<ZTUser> GetLeaderboard(int eventId) =>
        SendAlongside(Get("/zt/alliance_tourn/lb", ("event_id", eventId)));

    public AsyncOperation<ZTUser> GetResultDetails(int eventId, int messageId) =>
        SendAlongside(Get("/zt/alliance_tourn/result", ("event_id", eventId), ("msg_id", messageId)));

    public AsyncOperation<ZTUser> GetMemberContributions(int eventId) =>
        Send(Get("/zt/alliance_tourn/contributions", ("event_id", eventId)));

    public AsyncOperation<ZTUser> ClaimReward(int eventId, int messageId) =>
        Send(Post("/zt/alliance_tourn/claim", ("event_id", eventId), ("msg_id", messageId)));
}
