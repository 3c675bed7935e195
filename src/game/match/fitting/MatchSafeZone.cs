namespace Gridvale.Match;

/// <summary>A panel that fills its canvas, less what a tall window has beyond 16:9.</summary>
public sealed class MatchSafeZone : Component
{
    private MatchCanvasScaler Scaler => field ??= Node.GetInParent<MatchCanvasScaler>()!;

    protected override void OnEnable() => ApplyTrim();

    protected override void OnLateUpdate() => ApplyTrim();

    private void ApplyTrim() => Node.Stretch(Edges.Symmetric(0, Scaler.VerticalTrim));
}
