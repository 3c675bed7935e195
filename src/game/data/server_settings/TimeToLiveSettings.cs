namespace Gridvale.Data;

/// <summary>How long sessions and gifts last, and the oldest versions of the game that are let in.</summary>
public sealed class TimeToLiveSettings
{
    public long UserSession { get; set; }
    public long FreeGift { get; set; }
    public string AndroidVersion { get; set; } = "";
    public string IOSVersion { get; set; } = "";
    public string DefaultVersion { get; set; } = "";

    internal void Bind(SettingsFields fields)
    {
        UserSession = fields.Value("user_session_ttl", UserSession);
        FreeGift = fields.Value("free_gift_ttl", FreeGift);
        AndroidVersion = fields.Value("android_app_version", AndroidVersion);
        IOSVersion = fields.Value("ios_app_version", IOSVersion);
        DefaultVersion = fields.Value("default_app_version", DefaultVersion);
    }
}
