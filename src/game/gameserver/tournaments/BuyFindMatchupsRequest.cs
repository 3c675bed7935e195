namespace ZT.Online;

/// <summary>Pays to skip the selected slot's timer.</summary>
public sealed class BuyFindMatchupsRequest() : ServiceCall<DivisionTournamentService>(
    (service, _) => service.BuyFindMatchups());
