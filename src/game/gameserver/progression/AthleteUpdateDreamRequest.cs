namespace ZT.Online;

/// <summary>Saves a dream's progress, given the athlete's id and a fraction.</summary>
public sealed class AthleteUpdateDreamRequest() : ServiceCall<AthleteTrainingService>(
    (service, parameters) => service.UpdateDream((int)parameters[0]!, (float)parameters[1]!));
