namespace ZT.Online;

/// <summary>Saves which tips have been seen and has the challenger slots' timers reset.</summary>
public sealed class PushContextualNufAndResetSlotsRequest() : ServiceCall<NUFService>(
    (service, _) => service.UpdateNUFAndResetTournamentSlots());
