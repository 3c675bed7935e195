namespace ZT.Online;

/// <summary>Posts the result of a tournament match.</summary>
public sealed class SubmitTournamentMatchResultRequest() : ServiceCall<DivisionTournamentService>(
    (service, _) => service.SubmitResult());
