namespace ZT.Online;

/// <summary>Replays a lost tournament match; run with true when a video paid for it.</summary>
public sealed class RetryTournamentMatchRequest() : ServiceCall<DivisionTournamentService>(
    (service, parameters) => service.RetryMatch(Optional(parameters, 0, false)));
