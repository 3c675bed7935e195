using System.Globalization;
using System.Text;

namespace Gridvale.QA;

/// <summary>An on-screen panel of the last 30 log lines of the run, filled whether or not it is shown.</summary>
public sealed class ConsoleViewer : Component
{
    public const int MaxLogs = 30;

    public Node Panel = null!;
    public SmartText Text = null!;

    private readonly Queue<string> m_logs = new();
    private readonly StringBuilder m_builder = new();

    public IReadOnlyCollection<string> Entries => m_logs;

    public void ToggleConsole() => Panel.SetActive(!Panel.ActiveSelf);

    public void OnLogMessage(string message, string stackTrace, LogType type)
    {
        m_logs.Enqueue($"<color=#05F>[{type}]</color> {message}\n{stackTrace}");
        while (m_logs.Count > MaxLogs)
        {
            m_logs.Dequeue();
        }

        m_builder.Clear();
        foreach (string entry in m_logs)
        {
            m_builder.Append(entry).Append('\n');
        }

        Text.Text = m_builder.ToString();
    }

    protected override void OnWake()
    {
        Diagnostics.Logged += OnLogged;
        Log.Info("Console Viewer Initialized");
    }

    protected override void OnDestroy() => Diagnostics.Logged -= OnLogged;

    private void OnLogged(Severity severity, string message) => OnLogMessage(
        message,
        "",
        severity switch
        {
            Severity.Error => LogType.Error,
            Severity.Warning => LogType.Warning,
            _ => LogType.Log,
        });
}

/// <summary>A label of the measured frame rate, renewed on a grid of half seconds.</summary>
public sealed class FPSCounter : Component
{
    public SmartText Text = null!;

    private Routine? m_routine;

    /// <summary>Seconds between two readings.</summary>
    public float UpdateFrequency { get; set; } = 0.5f;

    /// <summary>The next reading's time after one at <paramref name="now"/>: the first step of the grid past it.</summary>
    public static float NextReading(float next, float now, float interval) =>
        next + (interval * MathF.Max(1, MathF.Ceiling((now - next) / interval)));

    public static string Format(int frames, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:f2} fps", frames / seconds);

    protected override void OnEnable() => m_routine = StartRoutine(Count());

    protected override void OnDisable() => m_routine?.Stop();

    private IEnumerator Count()
    {
        float last = Time.Real;
        float now = last;
        float next = now + UpdateFrequency;
        int frames = 0;
        while (true)
        {
            do
            {
                yield return null;
                frames++;
                now = Time.Real;
            }
            while (now < next);

            Text.Text = Format(frames, now - last);
            next = NextReading(next, now, UpdateFrequency);
            last = now;
            frames = 0;
        }
    }
}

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

/// <summary>Plain colour textures for a tool's panels.</summary>
public static class UIHelpers
{
    public static Texture CreateColourTexture(Colour colour, int width, int height)
    {
        var texture = new Texture(width, height) { Repeats = true };
        texture.Pixels.Fill(colour.Pack());
        texture.Apply();
        return texture;
    }

    public static Texture CreateGreyTexture() => CreateColourTexture(new Colour(0.25f, 0.25f, 0.25f), 1, 1);

    public static Texture CreateBlueTexture() => CreateColourTexture(new Colour(0.25f, 0.3f, 0.7f), 1, 1);

    public static Texture CreateLightTexture() => CreateColourTexture(new Colour(0.95f, 0.95f, 0.95f), 1, 1);
}
