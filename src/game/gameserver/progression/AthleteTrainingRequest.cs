namespace ZT.Online;

/// <summary>Trains the athlete with the given id.</summary>
public sealed class AthleteTrainingRequest() : ServiceCall<AthleteTrainingService>(
    (service, parameters) => service.TrainAthlete((int)parameters[0]!));
