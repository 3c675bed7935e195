namespace ZT.Online;

/// <summary>Upgrades a campus building; the server decides the price and the new level.</summary>
public sealed class CampusUpgradeService : ZTOnlineService
{
    public AsyncOperation<ZTUser> UpgradeCampus(CampusUpgradeType type) =>
        Send(Post("/zt/campus/upgrade", ("type", (int)type)));

    public void OnDataReceived(JsonObject data)
    {
        ApplySpending(data, "Campus upgrade");
        if (data.GetObject("user") is { } user)
        {
            AppManager.User.LoadFromData(user, true);
        }
    }
}
