namespace ZT.Online;

/// <summary>Fetches the slots' refresh prices for the event with the given id.</summary>
public sealed class TournamentRetryCostsRequest() : ServiceCall<DivisionTournamentService>(
    (service, parameters) => service.GetRetryCosts(Optional(parameters, 0, -1)));
