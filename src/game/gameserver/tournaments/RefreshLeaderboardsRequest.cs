namespace ZT.Online;

/// <summary>Fetches a division tournament's leaderboard.</summary>
public sealed class RefreshLeaderboardsRequest() : EventReadRequest<DivisionTournamentService>(
    (service, eventId) => service.GetLeaderboard(eventId, all: true, division: -1));
