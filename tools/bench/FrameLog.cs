namespace Gridvale.Tools;

/// <summary>What one frame cost.</summary>
/// <param name="CpuMs">Of every thread, those of a software renderer included.</param>
internal readonly record struct FrameCost(double Ms, double CpuMs, int DrawCalls, long Bytes);

/// <summary>Files each frame of a game under what the script is doing, or under the change of scene it belongs to.</summary>
internal sealed class FrameLog
{
    private const string c_highlight = "highlight";

    private string? m_activity;
    private double m_changeMs;
    private TimeSpan m_cpu = Environment.CpuUsage.TotalTime;

    public FrameLog(Player player) => player.Stepped += File;

    public OrderedDictionary<string, List<FrameCost>> Activities { get; } = [];

    public List<FrameCost> Highlights => Activities.GetValueOrDefault(c_highlight) ?? [];

    /// <summary>All the frames from the request for a scene to the one that shows it taking input, added up.</summary>
    public List<(string Scene, double Ms)> SceneChanges { get; } = [];

    public List<FrameCost> Record(string activity, Action script)
    {
        m_activity = activity;
        script();
        m_activity = null;
        return Activities[activity];
    }

    private void File(TimeSpan took)
    {
        var cpu = Environment.CpuUsage.TotalTime;
        var cost = new FrameCost(
            took.TotalMilliseconds, (cpu - m_cpu).TotalMilliseconds, Rendering.DrawCalls, World.AllocatedBytes);
        m_cpu = cpu;
        if (!AppManager.TransitionManager.IsIdle)
        {
            m_changeMs += cost.Ms;
        }
        else if (m_changeMs > 0)
        {
            SceneChanges.Add((Scenes.Loaded[^1].Name, m_changeMs + cost.Ms));
            m_changeMs = 0;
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
