using System.Diagnostics;
using System.Runtime.CompilerServices;
using Gridvale.Desktop;
using Gridvale.Server;
using Microsoft.Extensions.Time.Testing;
using Diagnostics = Gridvale.Engine.Diagnostics;

namespace Gridvale.Harness;

/// <summary>
/// Plays one running game as a person would, through the pointer and the keys. Any error that the game logs, and
/// anything it reports missing, fails the script at the end of that frame.
/// </summary>
public sealed partial class Player : IDisposable
{
    private const int c_keptLogLines = 2000;

    private static readonly TimeSpan s_longestRequest = TimeSpan.FromSeconds(60);

    private readonly List<string> m_errors = [];
    private readonly List<string> m_expectedErrors = [];
    private readonly Queue<string> m_log = [];

    internal Player(GridvaleServer server, FakeTimeProvider clock, string folder, int seed)
    {
        Server = server;
        Clock = clock;
        Time.Clock = clock;
        Rng.Shared = new Rng(seed);
        Rng.Cosmetic = new Rng(seed);
        Network.Handler = Line;

        // Each frame waits for every reply, so the chat asks often rather than holding a poll open.
        ChatServiceClient.LongPollSeconds = 0;
        Diagnostics.Logged += Record;
        Folder = folder;
        AllowNotificationsUnlessAnswered();
        GameHost.Start(folder, new Uri(server.Address), qa: server.OpensAdminPaths);
    }

    /// <summary>Raised after each frame, with the real time that it took.</summary>
    public event Action<TimeSpan>? Stepped;

    public GridvaleServer Server { get; }

    /// <summary>The game's and the server's. Advance it to let days pass between two frames.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>The profile.</summary>
    public string Folder { get; }

    /// <summary>Delete it before the first frame to be asked about notifications, which are otherwise allowed.</summary>
    public string PermissionsFile => Path.Combine(GameHost.ServicesFolder(Folder), "permissions.json");

    public string SharesFolder => Path.Combine(GameHost.ServicesFolder(Folder), "shares");

    public Line Line { get; } = new();

    /// <summary>The length of a frame; a script with a long way to go may stretch it.</summary>
    public float FrameSeconds { get; set; } = 1f / 30;

    /// <summary>The latest lines of the game's log.</summary>
    public IReadOnlyCollection<string> Log => m_log;

    /// <summary>From now on, errors that contain the text do not fail the script.</summary>
    public void ExpectError(string text) => m_expectedErrors.Add(text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            HoldClockForReplies();
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            long start = Stopwatch.GetTimestamp();
            World.Step(FrameSeconds);
            Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
            ThrowLoggedErrors();
        }
    }

    public void Wait(float seconds) => Step(Maths.CeilingToInt(seconds / FrameSeconds));

    public void WaitFor(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
            {
                throw Failure($"Waited {seconds} s for {what}.");
            }

            Step();
        }
    }

    /// <summary>Waits until the scene is the topmost one and takes input.</summary>
    public void WaitForScene(string name, float seconds = 30) =>
        WaitFor(() => Scenes.Loaded[^1].Name == name && !Scenes.IsLoading && PointerEvents.Enabled, seconds, name);

    /// <summary>Closes the window, and waits for the game to end.</summary>
    public void Quit()
    {
        Host.RequestQuit();
        WaitFor(() => Host.HasQuit);
    }

    /// <summary>An exception that also says where the game is and what it shows.</summary>
    public JourneyException Failure(string message) => new($"""
        {message}
        Scenes: {string.Join(", ", Scenes.Loaded)}; input is {(PointerEvents.Enabled ? "on" : "off")}
        Controls within reach: {string.Join(", ", ReachableControls().Select(node => node.Name))}
        Texts: {string.Join(" | ", VisibleTexts().Take(60))}
        Log: {string.Join("\n     ", m_log.TakeLast(8).Select(line => line[..Math.Min(line.Length, 200)]))}
        """);

    void IDisposable.Dispose()
    {
        Diagnostics.Logged -= Record;
        World.Reset();
        m_renderer?.Dispose();
        Line.Dispose();
        World.Close();
    }

    private void AllowNotificationsUnlessAnswered()
    {
        if (!File.Exists(PermissionsFile))
        {
            Directory.CreateDirectory(GameHost.ServicesFolder(Folder));
            File.WriteAllText(PermissionsFile, """{"android.permission.POST_NOTIFICATIONS": true}""");
        }
    }

    private void HoldClockForReplies()
    {
        long start = Stopwatch.GetTimestamp();
        while (!Network.WaitForReplies(TimeSpan.FromMilliseconds(2)) && !Line.IsHanging)
        {
            if (Stopwatch.GetElapsedTime(start) > s_longestRequest)
            {
                throw Failure("The server did not answer.");
            }
        }
    }

    private void Record(Severity severity, string message)
    {
        m_log.Enqueue(message);
        if (m_log.Count > c_keptLogLines)
        {
            m_log.Dequeue();
        }

        bool isFault = severity == Severity.Error || message.StartsWith(Diagnostics.MissingPrefix, StringComparison.Ordinal);
        if (isFault && !m_expectedErrors.Exists(message.Contains))
        {
            m_errors.Add(message);
        }
    }

    private void ThrowLoggedErrors()
    {
        if (m_errors.Count > 0)
        {
            string errors = string.Join('\n', m_errors.Distinct().Take(12));
            m_errors.Clear();
            throw Failure($"The game logged:\n{errors}");
        }
    }
}
