namespace ZT.Online;

/// <summary>Asks how many tournament games are left today.</summary>
public sealed class RefreshGamesLimitRequest() : EventReadRequest<DivisionTournamentService>(
    (service, eventId) => service.GetLimitGamesDetails(eventId));
