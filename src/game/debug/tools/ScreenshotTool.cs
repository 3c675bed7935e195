using System.Globalization;

namespace Gridvale.QA;

/// <summary>Saves a picture of the screen, at a multiple of its size, when its key is typed or its button pressed.</summary>
public sealed class ScreenshotTool : Component
{
    public List<Node> ObjectsToHide = [];

    /// <summary>Where the pictures go; by default the profile's own folder of them.</summary>
    public string ScreenshotDir { get; set; } = Path.Combine(Host.DataFolder, "screenshots");

    /// <summary>The key, typed while no field has the keyboard, that takes a picture.</summary>
    public char ShortcutKey { get; set; } = 'f';

    public int SizeMultiplier { get; set; } = 1;

    /// <summary>The last file written.</summary>
    public string? LastPath { get; private set; }

    public static void ShowObjects(List<Node>? objects, bool active) => objects?.ForEach(node => node.SetActive(active));

    public static string FileName(DateTime time) =>
        $"screenshot_{time.ToString("yyyyMMdd_HHmmssffff", CultureInfo.InvariantCulture)}.png";

    public string GenerateFilePath()
    {
        Directory.CreateDirectory(ScreenshotDir);
        return Path.Combine(ScreenshotDir, FileName(Time.LocalNow));
    }

    public void TakeScreenshot() => StartRoutine(Capture());

    protected override void OnUpdate()
    {
        if (!Input.WantsText && Input.TypedText.Contains(ShortcutKey, StringComparison.OrdinalIgnoreCase))
        {
            TakeScreenshot();
        }
    }

    // The frame is laid out and drawn again at the larger size, read back, and the display given back its size.
    private IEnumerator Capture()
    {
        ShowObjects(ObjectsToHide, false);
        string path = GenerateFilePath();
        var size = Display.Size;
        Display.Size = size * Math.Max(1, SizeMultiplier);
        yield return Layout.LaidOut(Scenes.Active.Root);

        try
        {
            Rendering.DrawFrame();
            File.WriteAllBytes(path, Rendering.CaptureScreen().EncodePng());
        }
        catch (IOException failure)
        {
            Log.Warning($"The screenshot could not be written: {failure.Message}");
        }
        finally
        {
            Display.Size = size;
        }

        LastPath = path;
        Log.Info($"Screenshot saved at {path}");
        yield return null;
        ShowObjects(ObjectsToHide, true);
    }
}
