namespace ZT.Online;

/// <summary>Brings the pack table up to date.</summary>
public sealed class UpdateGachaDatabaseRequest() : ServiceCall<RecruitService>(
    (service, _) => service.GetGachaDatabase());
