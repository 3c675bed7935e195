using System.Runtime;

namespace Gridvale.Tools;

/// <summary>What one frame cost.</summary>
/// <param name="CpuMs">Of every thread, those of a software renderer included.</param>
internal readonly record struct FrameCost(double Ms, double CpuMs, int DrawCalls, long Bytes);

/// <summary>All the frames from the request for a scene to the one that shows it taking input, added up.</summary>
/// <param name="CompileMs">Of the game's thread, spent compiling code met for the first time.</param>
/// <param name="PausedMs">Of every thread, stopped by the collector.</param>
internal readonly record struct SceneChange(string Scene, double Ms, double CompileMs, int Compiled, double PausedMs)
{
    public override string ToString() =>
        $"{Scene} {Ms:0} (compiling {CompileMs:0} for {Compiled} methods, collecting {PausedMs:0})";
}

/// <summary>Files each frame of a game under what the script is doing, or under the change of scene it belongs to.</summary>
internal sealed class FrameLog
{
    private const string c_highlight = "highlight";

    private string? m_activity;
    private TimeSpan m_cpu = Environment.CpuUsage.TotalTime;
    private (TimeSpan Compiling, long Compiled, TimeSpan Paused) m_runtime = RuntimeSpent();
    private SceneChange m_change;

    public FrameLog(Player player) => player.Stepped += File;

    public OrderedDictionary<string, List<FrameCost>> Activities { get; } = [];

    public List<FrameCost> Highlights => Activities.GetValueOrDefault(c_highlight) ?? [];

    public List<SceneChange> SceneChanges { get; } = [];

    public List<FrameCost> Record(string activity, Action script)
    {
        m_activity = activity;
        script();
        m_activity = null;
        return Activities[activity];
    }

    private static (TimeSpan Compiling, long Compiled, TimeSpan Paused) RuntimeSpent() =>
        (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true),
            GC.GetTotalPauseDuration());

    private void File(TimeSpan took)
    {
        var cpu = Environment.CpuUsage.TotalTime;
        var cost = new FrameCost(
            took.TotalMilliseconds, (cpu - m_cpu).TotalMilliseconds, Rendering.DrawCalls, World.AllocatedBytes);
        m_cpu = cpu;
        var (compiling, compiled, paused) = RuntimeSpent();
        var change = m_change with
        {
            Ms = m_change.Ms + cost.Ms,
            CompileMs = m_change.CompileMs + (compiling - m_runtime.Compiling).TotalMilliseconds,
            Compiled = m_change.Compiled + (int)(compiled - m_runtime.Compiled),
            PausedMs = m_change.PausedMs + (paused - m_runtime.Paused).TotalMilliseconds,
        };
        m_runtime = (compiling, compiled, paused);
        if (!AppManager.TransitionManager.IsIdle)
        {
            m_change = change;
        }
        else if (m_change.Ms > 0)
        {
            SceneChanges.Add(change with { Scene = Scenes.Loaded[^1].Name });
            m_change = default;
        }
        else if (m_activity is not null)
        {
            bool isHighlight = MatchFlowManager.Exists && !MatchFlowManager.Instance.IsHighlightSequenceComplete();
            string activity = isHighlight ? c_highlight : m_activity;
            Activities.TryAdd(activity, []);
            Activities[activity].Add(cost);
        }
    }
}
