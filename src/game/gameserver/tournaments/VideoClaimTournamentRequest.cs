namespace ZT.Online;

/// <summary>Doubles a tournament match's winnings after a video.</summary>
public sealed class VideoClaimTournamentRequest() : ServiceCall<DivisionTournamentService>(
    (service, _) => service.ClaimVideo());
