namespace ZT.Online;

/// <summary>Tells the game server the team's name.</summary>
public sealed class ChangeNameService : ZTOnlineService
{
    public AsyncOperation<ZTUser> ChangeName() =>
        Send(Get("/zt/change_name/", ("team_name", Uri.EscapeDataString(AppManager.User.Name))));
}
