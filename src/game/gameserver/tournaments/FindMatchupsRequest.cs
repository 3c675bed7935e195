namespace ZT.Online;

/// <summary>Finds challengers for the selected slot.</summary>
public sealed class FindMatchupsRequest() : ServiceCall<DivisionTournamentService>(
    (service, _) => service.FindMatchups());
