/*
 * Offers facts about the device and build as static properties and counts sessions on the side.
 * Device facts pass through Device, whose call to Start creates the instance on first use; that
 * reads the advertising info, counts a session and subscribes to pause notices. Values from
 * ProjectConfig do not start anything. Platform has to be set before the first device fact is
 * read, or the advertising info comes from the default one.
 */
namespace Melvon.Core;

/// <summary>The facts about the device and the build that the servers, analytics and links are told.</summary>
public sealed class Parameters
{
    public const string UnknownParamString = "unknown";
    public const int UnknownParamInt = 0;
    public const string SessionCountKey = "param:sc";

    private static Parameters? s_instance;

    /// <summary>
    /// Read once, before the constructor's body runs, and kept with the instance; setting another
    /// Platform later changes the other device facts but not this.
    /// </summary>
    private readonly (string Id, bool TrackingEnabled) m_advertising = ReadAdvertisingInfo();

    private Parameters()
    {
        // Passing false counts the start itself as if it were a resume.
        CountSession(paused: false);
        Application.ApplicationPaused += CountSession;
    }

    /// <summary>Set by the host before the first frame.</summary>
    public static ParametersPlatform Platform { get; set; } = new();

    public static string OS => Device.OS;
    public static string OsVersion => Device.OsVersion;
    public static string DeviceName => Device.DeviceName;
    public static string DeviceShortName => Device.DeviceShortName;
    public static string DeviceType => IsTablet ? "tablet" : "phone";
    public static bool IsTablet => Device.IsTablet;
    public static string Language => Device.Language;
    public static SystemLanguage SystemLanguage => SystemLanguageHeaderMappings.GetSystemLanguageFromCode(Language);
    public static string Locale => Device.Locale;
    /// <summary>
    /// The pattern fails for null and for empty text alike, so both give the unknown value.
    /// </summary>
    public static string Carrier => Device.Carrier is { Length: > 0 } carrier ? carrier : UnknownParamString;
    public static string UDID => Device.UDID;
    public static string AppVersion => Device.AppVersion;
    public static string AppVersionCode => Device.AppVersionCode;
    public static string BundleIdentifier => Device.BundleIdentifier;
    public static string AdvertisingID => Start().m_advertising.Id;
    public static string AdvertisingIDType => Device.AdvertisingIDType;
    public static bool IsAdvertisingTrackingEnabled => Start().m_advertising.TrackingEnabled;
    public static int SecurityScore { get; set; }

    public static string AppName => ProjectConfig.Instance.AppName;
    public static string AppShortName => ProjectConfig.Instance.AppShortName;
    public static string BuildNumber => ProjectConfig.Instance.BuildNumber;
    public static string BuildTime => ProjectConfig.Instance.BuildTime;
    public static string ITunesApplicationId => ProjectConfig.Instance.ITunesApplicationIdentifier;
    public static string GooglePlayProjectId => ProjectConfig.Instance.GooglePlayProjectIdentifier;

    /// <summary>Starts plus resumes, over the life of the installation.</summary>
    public static int SessionCount
    {
        get
        {
            // Starting first makes the count include this run: with 4 stored by earlier runs, the
            // first read gives 5.
            Start();
            return KeyValueStorage.GetValue(SessionCountKey, 0);
        }

        set => KeyValueStorage.SetValue(SessionCountKey, value);
    }

    private static ParametersPlatform Device
    {
        get
        {
            Start();
            return Platform;
        }
    }

    /// <summary>
    /// Reading the device facts for this line also starts the session if nothing has done so yet.
    /// </summary>
    public static void LogAll() => Log.Debug(
        $"Paramaters: AppName: {AppName}, AppShortName: {AppShortName}, AppVersion: {AppVersion}, "
        + $"AppVersionCode: {AppVersionCode}, BuildNumber: {BuildNumber}, BuildTime: {BuildTime}, Carrier: {Carrier}, "
        + $"DeviceName: {DeviceName}, DeviceShortName: {DeviceShortName}, DeviceType: {DeviceType}, "
        + $"IsTablet: {IsTablet}, Language: {Language}, Locale: {Locale}, OS: {OS}, OsVersion: {OsVersion}, "
        + $"UDID: {UDID}");

    /// <summary>Forgets this run, so that the next use counts as a start.</summary>
    internal static void Reset()
    {
        // Without this the next instance would add the same static handler a second time, and each
        // resume would count twice.
        Application.ApplicationPaused -= CountSession;
        s_instance = null;
    }

    private static Parameters Start() => s_instance ??= new Parameters();

    private static void CountSession(bool paused)
    {
        if (!paused)
        {
            // Reads the storage directly because the constructor gets here before s_instance is
            // assigned; the getter of SessionCount would call Start and construct again without
            // end.
            SessionCount = KeyValueStorage.GetValue(SessionCountKey, 0).ToInt32() + 1;
        }
    }

    private static (string, bool) ReadAdvertisingInfo()
    {
        // This runs while the instance is being made, so an exception that escaped would make each
        // device fact fail with it. A missing reader and a failing one give the same result, but
        // only the failure is logged.
        try
        {
            return Platform.ReadAdvertisingInfo?.Invoke() ?? (UnknownParamString, false);
        }
        catch (Exception exception)
        {
            Log.Warning("There is no advertising id: " + exception.Message);
            return (UnknownParamString, false);
        }
    }
}
