namespace Melvon.Social;

/// <summary>Hands a text, a picture or a part of the screen to the device's share chooser.</summary>
public sealed class SocialSharing : Singleton<SocialSharing>
{
    /// <summary>Set by the host. Without it nothing is shared.</summary>
    public static IShareChooser? Chooser { get; set; }

    public static void ShareMessage(string message, string appUrl) => Chooser?.Share($"{message} {appUrl}", null);

    public static Routine DoSocialScreenshot(ScreenshotShareInfo info) => Instance.StartRoutine(DoScreenShot(info));

    public static void ShareScreenshot(ScreenshotShareInfo info, Texture texture)
    {
        if (Chooser is null)
        {
            return;
        }

        string path = Path.Combine(Host.DataFolder, "cache", $"{info.LocalStorageName}_ScreenShot_{Guid.NewGuid()}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, texture.EncodePng());
        Log.Debug(path);
        Chooser.Share($"{info.TwitterShareText} {info.ShareLink}", path);
    }

    private static IEnumerator DoScreenShot(ScreenshotShareInfo info)
    {
        yield return Wait.EndOfFrame;
        using var capture = Rendering.CaptureScreen(info.AreaOn(Display.Size));
        ShareScreenshot(info, capture);
    }
}
