using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;

namespace Gridvale.Tools;

/// <summary>What a launch is for.</summary>
internal enum Errand
{
    /// <summary>An empty window and an empty server, in place of the game.</summary>
    Floor,
    Title,

    /// <summary>Sits on the title for a while, then as if minimised.</summary>
    Rest,

    /// <summary>Plays matches in place of the game's own start, for <see cref="MemoryBench"/>.</summary>
    Memory,

    /// <summary>Plays the frame bench's journey in place of the game's own start.</summary>
    Frames,
}

/// <summary>Rides inside a launched game, and prints each moment of note with the processor time used so far.</summary>
internal sealed class LaunchProbe : Component
{
    public const string ErrandVariable = "GRIDVALE_BENCH_ERRAND";
    public const string Drawn = "drawn";
    public const string Ready = "ready";
    public const string Settled = "settled";
    public const string Idled = "idled";
    public const string Rested = "rested";

    /// <summary>How long the game's thread had spent compiling code by the title.</summary>
    public const string Compiled = "compiled";

    /// <summary>How long the collector had stopped the game by the title.</summary>
    public const string Paused = "paused";

    /// <summary>How many bytes the game had allocated by the title.</summary>
    public const string Allocated = "allocated";

    private const int c_restSeconds = 4;

    public static Errand Errand { get; } = Enum.Parse<Errand>(Environment.GetEnvironmentVariable(ErrandVariable)!);

    public static void Begin()
    {
        if (Errand == Errand.Floor)
        {
            OpenEmpty();
        }

        new Node(nameof(LaunchProbe)).Add<LaunchProbe>().Node.KeepAcrossLoads();
    }

    protected override void OnStart() => StartRoutine(Watch());

    private static void Announce(string moment) => Console.WriteLine($"{moment} {Environment.CpuUsage.TotalTime.Ticks}");

    private static void Tell(string spent, TimeSpan time) => Console.WriteLine($"{spent} {time.Ticks}");

    private static void OpenEmpty()
    {
        var server = Task.Run(() =>
        {
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
            builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
            return builder.Build().StartAsync();
        });
        using (new WindowHost("Floor", new Vector2(540, 960)))
        {
            World.Step();
            server.Wait();
            Announce(Ready);
        }

        Environment.Exit(0);
    }

    private static IEnumerator Watch()
    {
        yield return Wait.Until(() => AppManager.Exists);
        yield return Wait.EndOfFrame;
        Announce(Drawn);
        while (AppManager.TransitionManager is not { CurrentScreenName: "Title", IsIdle: true })
        {
            if (Scenes.Loaded[^1] is { Name: "ConsentPopup" } popup && PointerEvents.Enabled)
            {
                Click(popup.Root.Subtree().First(node => node.Name == "Accept"));
            }

            yield return null;
        }

        yield return Wait.EndOfFrame;
        Announce(Ready);
        Tell(Compiled, System.Runtime.JitInfo.GetCompilationTime(currentThread: true));
        Tell(Paused, GC.GetTotalPauseDuration());
        Console.WriteLine($"{Allocated} {GC.GetTotalAllocatedBytes(precise: true)}");
        if (Errand == Errand.Rest)
        {
            yield return Rest();
        }
        else
        {
            Host.RequestQuit();
        }
    }

    private static void Click(Node button)
    {
        if (Sight.PointThatReaches(button) is { } point)
        {
            InputQueue.MovePointer(point);
            InputQueue.Press();
            InputQueue.Release();
        }
    }

    private static IEnumerator Rest()
    {
        yield return Wait.RealSeconds(c_restSeconds);
        Announce(Settled);
        yield return Wait.RealSeconds(c_restSeconds);
        Announce(Idled);

        // Minimising takes a window manager, so the probe does what the window does on hearing of it. No frame follows.
        Host.SetPaused(true);
        _ = Task.Delay(TimeSpan.FromSeconds(c_restSeconds)).ContinueWith(_ =>
        {
            Announce(Rested);
            Host.RequestQuit();
        });
    }
}
