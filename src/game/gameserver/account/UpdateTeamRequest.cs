namespace ZT.Online;

/// <summary>Saves the line-up and the play book.</summary>
public sealed class UpdateTeamRequest() : ServiceCall<UpdateTeamService>(
    (service, _) => service.UpdateTeam());
