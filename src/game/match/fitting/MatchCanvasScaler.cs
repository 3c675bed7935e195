namespace Gridvale.Match;

/// <summary>
/// Fits the match's 16:9 stage to the window: by its width on a tall window, with the height beyond 16:9 left over
/// as a trim above and below, and by its height on a wider one. Each safe zone beneath it is handed the trim.
/// </summary>
public sealed class MatchCanvasScaler : CanvasScaler
{
    private const float c_stageAspect = 1.778f;

    private Vector2 m_currentScreenSize;
    private bool m_started;

    /// <summary>In canvas units, at the top and again at the foot.</summary>
    public float VerticalTrim { get; private set; }

    public override float GetScale(Vector2 targetSize) => targetSize.Y < c_stageAspect * targetSize.X
        ? targetSize.Y / ReferenceSize.Y
        : targetSize.X / ReferenceSize.X;

    /// <summary>Works the scale and the trim out again, if the window has changed size since the last time.</summary>
    public void Refit()
    {
        var size = Display.Size;
        if (m_started && Vector2.DistanceSquared(size, m_currentScreenSize) < 1e-10f)
        {
            return;
        }

        m_currentScreenSize = size;
        Diagnostics.Info($"Screen size = {size}, scale = {size.X / ReferenceSize.X}");
        float stage = c_stageAspect * size.X;
        VerticalTrim = size.Y > stage ? (size.Y - stage) / stage * 0.5f * ReferenceSize.Y : 0;

        var zones = Node.GetAllInChildren<MatchSafeZone>(includeInactive: true);
        for (int i = 0; i < zones.Count; i++)
        {
            Diagnostics.Info($"adjusting child {i}, {zones[i].Node.Name}, verticalTrim = {VerticalTrim}");
            zones[i].TakeScaler(this);
        }
    }

    protected override void OnEnable()
    {
        m_currentScreenSize.X = 0;
        Refit();
    }

    // The scene is whole by now, so every safe zone in it, shown or not, hears of the trim.
    protected override void OnStart()
    {
        Refit();
        m_started = true;
    }

    protected override void OnLateUpdate() => Refit();
}
