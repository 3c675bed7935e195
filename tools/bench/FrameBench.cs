using System.Diagnostics;
using Gridvale.Server;
using World = Gridvale.Engine.World;

namespace Gridvale.Tools;

/// <summary>
/// Plays through the hubs, two long lists and a match with every frame drawn to its end. Nothing is warmed up: each
/// screen is met for the first time, as it is after a launch.
/// </summary>
internal sealed class FrameBench(Player player)
{
    private const int c_floorFrames = 300;
    private const int c_plainTurns = 6;
    private const int c_highlightTurns = 3;
    private const double c_frameBudgetMs = 1000.0 / 30;

    // A screen may draw twice what the floor draws: its backdrop, its panels and what lies on them.
    private const double c_framesOverFloor = 2;
    private const double c_sceneChangeMs = 150;

    private static readonly string[] s_hubs = ["Campus", "RecruitScreen", "ManageScreen", "PlayHub"];

    private readonly FrameLog m_log = new(player);
    private readonly Dictionary<string, List<FrameCost>> m_idle = [];
    private int m_portraitsWhileScrolling;

    public static bool Run() => Measure(() => new Journey(unloadsGames: false));

    /// <summary>
    /// The same journey inside the published game, where only what its image lacks is compiled at run time: a scene
    /// met for the first time there pays for that, and for nothing else.
    /// </summary>
    public static bool RunPublished() => PublishedGame.Run(Errand.Frames);

    /// <summary>Measures the game that this process holds, and ends the process, with 1 for a missed figure.</summary>
    public static void RunInGame() => Environment.Exit(Measure(() => new Journey(inPlace: true)) ? 0 : 1);

    // The floor is measured before the journey's server starts, which would otherwise be busy beside it.
    private static bool Measure(Func<Journey> start)
    {
        double floor = MeasureFloor();
        using var journey = start();
        return journey.Play(player =>
        {
            using var renderer = new OffscreenHost(drawEveryFrame: true);
            MatchWarmUp.Allowed = true;
            player.StartAtCampus(WithFullBench);
            var bench = new FrameBench(player);
            bench.VisitHubs();
            bench.Scroll();
            bench.PlayMatch();
            return bench.Report(floor);
        });
    }

    private static double MeasureFloor()
    {
        using var renderer = new OffscreenHost(drawEveryFrame: true);
        var canvas = new Node("Floor").Add<Canvas>().Node;
        var layers = new List<Image>();
        for (int layer = 0; layer < 4; layer++)
        {
            layers.Add(canvas.AddChild("Layer").Stretch().Add(new Image { Colour = new Colour(1, 1, 1, 0.5f) }));
        }

        var frames = new List<double>();
        var cpu = Environment.CpuUsage.TotalTime;
        while (frames.Count < c_floorFrames)
        {
            // The back layer changes by a step of its alpha every frame, so that every frame fills all four: a screen
            // that stays as it was is laid from a copy kept of it.
            layers[0].Colour = new Colour(1, 1, 1, frames.Count % 2 == 0 ? 0.5f : 0.5f + (1 / 255f));
            long start = Stopwatch.GetTimestamp();
            World.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        double cpuMs = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds / c_floorFrames;
        Figures.Print("frame_floor_ms", frames.Median(), $"cpu {cpuMs:0.#}; {Display.GraphicsDeviceName}");
        World.Reset();
        return frames.Median();
    }

    private static void WithFullBench(StagedPlayer account)
    {
        account.SetPrestige(5).SetCampaignProgress(3);
        for (int quarterback = 1; quarterback < 20; quarterback++)
        {
            account.GrantAthlete(quarterback, level: quarterback);
        }
    }

    private static (string Where, double Value) Worst(
        IEnumerable<KeyValuePair<string, List<FrameCost>>> places, Func<List<FrameCost>, double> measure) =>
        places.Select(place => (place.Key, Value: measure(place.Value))).MaxBy(place => place.Value);

    private static double MedianMs(List<FrameCost> frames) => frames.Select(frame => frame.Ms).Median();

    private void VisitHubs()
    {
        foreach (string hub in s_hubs)
        {
            player.GoTo(hub);
            var frames = m_log.Record(hub, () => player.Wait(3));
            int settled = frames.Count;
            m_log.Record(hub, () => player.Wait(4));
            m_idle[hub] = frames[settled..];

            // A hub may greet the player with a popup, such as the tournament's table; the next tab lies behind it.
            while (AppManager.TransitionManager.IsPopupVisible)
            {
                player.ClosePopup();
            }
        }
    }

    private void Scroll()
    {
        m_log.Record("scroll_map", DragUpAndDown);
        player.GoTo("ManageScreen");
        player.Click("Athlete0/AthleteTile");
        m_log.Record("popup", () => player.Wait(2));
        player.ClosePopup();
        player.Click("Position0");
        player.WaitForScreen("AthleteSelection");
        int portraits = CountPortraitsWhile(() => m_log.Record("scroll_athletes", DragUpAndDown));
        m_portraitsWhileScrolling = portraits;
        player.Click("Back");
        player.WaitForScreen("ManageScreen");
    }

    /// <returns>How many portraits came into view while the script ran.</returns>
    private int CountPortraitsWhile(Action script)
    {
        var shown = new HashSet<(UiAthleteCardImage, AthleteInstance?)>();
        int arrived = 0;
        void Look(TimeSpan _)
        {
            foreach (var image in Scenes.FindAll<UiAthleteCardImage>())
            {
                if (image.AthleteImage.Node.ActiveSelf && shown.Add((image, image.AthleteInstance)))
                {
                    arrived++;
                }
            }
        }

        Look(TimeSpan.Zero);
        arrived = 0;
        player.Stepped += Look;
        script();
        player.Stepped -= Look;
        return arrived;
    }

    private void DragUpAndDown()
    {
        var (low, high) = (new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.5f));
        foreach (var (from, to) in new[] { (low, high), (low, high), (high, low), (high, low) })
        {
            player.Drag(from, to);
            player.Wait(1);
        }
    }

    private void PlayMatch()
    {
        player.GoToPlayTab("Campaign");
        player.Click("Level4");
        player.WaitForScreen("Prematch");
        m_log.Record("Prematch", () => player.Wait(2));
        player.KickOff();
        m_log.Record("Match", () =>
        {
            player.WaitForKickOff(userReceives: true);
            // The results are set, so that the drive goes on and ends in the plays that have highlights.
            var selection = MatchFlowManager.Instance.SelectionManager;
            for (int turn = 0; turn < c_plainTurns + c_highlightTurns; turn++)
            {
                player.WaitForTurn();
                bool isShown = turn >= c_plainTurns;
                selection.SetNufHighlightOverride(isShown, !isShown);
                selection.SetNufOverrides(
                    isShown ? PlayResult.CriticalSuccess : PlayResult.Success, true, isShown ? 10 : 4, -1,
                    DefensivePlayStyle.Balance);
                player.TakeTurn();
            }

            player.WaitForTurn();
        });
        player.FinishMatch(21, 14);
        m_log.Record("PostMatch", () => player.Wait(4));
        player.LeavePostMatch();
    }

    private bool Report(double floor)
    {
        foreach (var (activity, frames) in m_log.Activities)
        {
            Figures.Print($"  {activity}_ms_median", MedianMs(frames), Describe(frames));
        }

        Console.WriteLine($"  scene_changes_ms: {string.Join(", ", m_log.SceneChanges)}");
        var worstChanges = m_log.SceneChanges.GroupBy(change => change.Scene)
            .Select(scene => scene.MaxBy(change => change.Ms)).OrderByDescending(change => change.Ms);
        Console.WriteLine($"  scene_change_ms_worst: {Listed(worstChanges)}");
        var screens = m_log.Activities.Where(pair => pair.Key is "Match" or "PostMatch" || s_hubs.Contains(pair.Key));
        var ratios = screens.Select(screen => $"{screen.Key} {MedianMs(screen.Value) / floor:0.##}");
        Console.WriteLine($"  frame_ratio_by_screen: {string.Join(", ", ratios)}");
        var slowest = Worst(screens, MedianMs);
        var calls = Worst(m_log.Activities.Where(pair => s_hubs.Contains(pair.Key)), hub => hub.Max(f => f.DrawCalls));
        var bytes = Worst(m_idle, hub => hub.Average(frame => frame.Bytes));
        var change = m_log.SceneChanges.MaxBy(change => change.Ms);
        var roster = m_log.Activities["scroll_athletes"];
        int slow = roster.Count(frame => frame.Ms > c_frameBudgetMs);
        double rosterFps = roster.Count * 1000 / roster.Sum(frame => frame.Ms);
        Console.WriteLine(
            $"  scroll_athletes_slow_frames: {slow} of {roster.Count} over {c_frameBudgetMs:0.#} ms, "
            + $"{m_portraitsWhileScrolling} portraits arrived");
        double p99 = m_log.Activities.Values.SelectMany(frames => frames).Select(frame => frame.Ms).Percentile(0.99);
        Figures.Print("frame_ms_median", slowest.Value, slowest.Where);
        return Figures.AtMost("frame_ratio", slowest.Value / floor, c_framesOverFloor, slowest.Where)
            & Figures.AtMost("frame_ms_p99", p99, 33)
            & Figures.AtLeast("scroll_athletes_fps", rosterFps, 30)
            & Figures.AtMost("highlight_ms_median", MedianMs(m_log.Highlights), 16)
            & Figures.AtMost("scene_change_ms_max", change.Ms, c_sceneChangeMs, change.Scene)
            & Figures.AtMost("draw_calls_max", calls.Value, 80, calls.Where)
            & Figures.AtMost("idle_bytes_per_frame", bytes.Value, 1000, bytes.Where);

        static string Listed(IEnumerable<SceneChange> changes) =>
            string.Join(", ", changes.Select(change => $"{change.Scene} {change.Ms:0}"));

        static string Describe(List<FrameCost> frames) =>
            $"p99 {frames.Select(frame => frame.Ms).Percentile(0.99):0}, max {frames.Max(frame => frame.Ms):0}, "
            + $"cpu {frames.Select(frame => frame.CpuMs).Median():0.#}, {frames.Max(frame => frame.DrawCalls)} calls, "
            + $"{frames.Select(frame => (double)frame.Bytes).Median():0} bytes, {frames.Count} frames";
    }
}
