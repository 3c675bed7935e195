namespace ZT.Online;

/// <summary>Saves the team's colours, uniform and logo.</summary>
public sealed class UpdateTeamDesignRequest() : ServiceCall<UpdateTeamService>(
    (service, _) => service.UpdateTeamDesign());
