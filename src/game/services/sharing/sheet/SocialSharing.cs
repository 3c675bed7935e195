namespace Melvon.Social;

/// <summary>Hands a text, a picture or a part of the screen to the device's share chooser.</summary>
public sealed class SocialSharing : Singleton<SocialSharing>
{
    /// <summary>Set by the host. Without it nothing is shared.</summary>
    public static IShareChooser? Chooser { get; set; }

    public static void ShareMessage(string message, string appUrl) => Chooser?.Share($"{message} {appUrl}", null);

    /// <summary>Shares the area of the screen that the record names, once this frame has been drawn.</summary>
    public static void DoSocialScreenshot(ScreenshotShareInfo info) =>
        Screenshot.Instance.GetScreenShot(info.ScreenshotAreaZeroToOne, info.ConstrainAspectRatio, capture =>
        {
            using (capture)
            {
                ShareScreenshot(info, capture);
            }
        });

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
}
