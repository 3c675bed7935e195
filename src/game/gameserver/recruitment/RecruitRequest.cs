namespace ZT.Online;

/// <summary>Draws from a pack, given its name and step index.</summary>
public sealed class RecruitRequest : PurchaseRequest
{
    protected override AsyncOperation<ZTUser> Purchase(string gachaId, object?[] parameters) =>
        Session.GetZTService<RecruitService>()
            .Recruit(gachaId, (string)parameters[0]!, (int)parameters[1]!, AppManager.User.IsVIP);
}
