namespace ZT.Online;

/// <summary>Fetches an alliance tournament's leaderboard.</summary>
public sealed class RefreshAllianceLeaderboardRequest() : EventReadRequest<AllianceTournamentService>(
    (service, eventId) => service.GetLeaderboard(eventId));
