using System.Runtime.InteropServices;

namespace Gridvale.Tools;

/// <summary>
/// Plays twenty whole matches, with the screens between them, inside the published game, whose process also holds the
/// server, as a player's does. The game runs there with its code as a player gets it, compiled ahead of time into one
/// image with its runtime. The tools' own process, which compiles all of it at run time instead, held some tens of
/// megabytes less than the published game after twenty matches.
/// </summary>
internal static class MemoryBench
{
    private const int c_matches = 20;
    private const int c_settledAfter = 5;
    private const int c_rivals = 10;
    private const int c_framesPerPicture = 20;

    private const double c_mostMb = 400;

    // Past the collector's ebb and flow, memory that still grows is memory that something keeps.
    private const double c_levelWithinPercent = 5;

    public static bool Run() => PublishedGame.Run(Errand.Memory);

    /// <summary>Measures the game that this process holds, and ends the process, with 1 for a missed figure.</summary>
    public static void RunInGame() => Environment.Exit(Measure() ? 0 : 1);

    private static bool Measure()
    {
        using var journey = new Journey(inPlace: true);
        NativeHeap? native = null;
        IReadOnlyList<(string Part, double Mb)>? mapping = null;
        var sizes = journey.Play(player =>
        {
            using var renderer = new OffscreenHost(drawEveryFrame: true);
            DrawNowAndThen();
            player.StartAtCampus(account => account.SetPrestige(5).SetCampaignProgress(c_rivals));
            var afterEach = Enumerable.Range(0, c_matches).Select(match => PlayRound(player, match)).ToList();

            // Beside the collector's, what the driver, the rasteriser and the other native libraries hold through the
            // C allocator, while the renderer still has its textures.
            native = OperatingSystem.IsLinux() ? MallocInfo() : null;
            mapping = OperatingSystem.IsLinux() ? MemoryMap.Read() : null;
            return afterEach;
        });

        Console.WriteLine($"  rss_mb_by_match: {string.Join(' ', sizes.Select(size => $"{size:0}"))}");

        // What the collector holds, beside what it has live, is the share of the whole that its settings decide.
        var heap = GC.GetGCMemoryInfo();
        Figures.Print("gc_committed_mb", heap.TotalCommittedBytes / (1024.0 * 1024), "after the last match");
        Figures.Print("gc_live_mb", heap.HeapSizeBytes / (1024.0 * 1024), "after the last collection");
        Figures.Print(
            "gc_large_objects_mb", heap.GenerationInfo[3].SizeAfterBytes / (1024.0 * 1024), "after the last collection");
        Figures.Print("gc_full_collections", GC.CollectionCount(2), "over the whole journey");

        if (native is { } held)
        {
            Figures.Print("native_heap_mb", (held.InUse + held.Mapped) / (1024.0 * 1024), "after the last match");
            Figures.Print("native_free_mb", held.Free / (1024.0 * 1024), "freed, and kept by the C allocator");
        }

        // Code that the ahead-of-time image lacks is compiled on first use, and its compiled code and the runtime's
        // tables for it are held to the end.
        Figures.Print("compiled_methods", System.Runtime.JitInfo.GetCompiledMethodCount(), "at run time, in all");
        Figures.Print("compile_ms", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds, "on every thread");

        if (mapping is not null)
        {
            Figures.Print("rss_peak_mb", MemoryMap.PeakMb(), "the most held at once");
            MemoryMap.Print(mapping);
        }

        double growth = 100 * ((sizes[^1] / sizes[c_settledAfter - 1]) - 1);
        return Figures.AtMost("rss_mb", sizes[^1], c_mostMb)
            & Figures.AtMost("rss_growth_pct", growth, c_levelWithinPercent, "from the fifth match on");
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern NativeHeap MallocInfo();

    // That is enough to bring every picture into memory, in a fraction of the time.
    private static void DrawNowAndThen()
    {
        var draw = World.Draw!;
        World.Draw = () =>
        {
            if (Time.Frame % c_framesPerPicture == 0)
            {
                draw();
            }
        };
    }

    /// <returns>The megabytes resident afterwards.</returns>
    private static double PlayRound(Player player, int match)
    {
        foreach (string hub in new[] { "ManageScreen", "RecruitScreen", "PlayHub" })
        {
            player.Open(hub);
            player.Wait(2);
        }

        player.StartMatch(level: match % c_rivals);
        MatchFlowManager.Instance.SelectionManager.SetNufHighlightOverride(forceOn: true, forceOff: false);
        player.TakeTurn();
        player.WaitForTurn();
        player.PlayOutMatch();
        player.Wait(3);
        player.LeavePostMatch();
        return Environment.WorkingSet / (1024.0 * 1024);
    }

    /// <summary>The C allocator's own account of its heap, in bytes, as it lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct NativeHeap(
        nuint Arena,
        nuint FreeChunks,
        nuint FastChunks,
        nuint MappedChunks,
        nuint Mapped,
        nuint MostInUse,
        nuint FastFree,
        nuint InUse,
        nuint Free,
        nuint Releasable);
}
