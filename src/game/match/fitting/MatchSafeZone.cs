namespace Gridvale.Match;

/// <summary>A panel that keeps its anchors but gives up its scaler's trim at the top and at the foot.</summary>
public sealed class MatchSafeZone : Component
{
    private MatchCanvasScaler? m_parentScaler;
    private float m_verticalTrim = -1;

    internal void TakeScaler(MatchCanvasScaler scaler)
    {
        m_parentScaler = scaler;
        ApplyTrim(scaler.VerticalTrim);
    }

    protected override void OnEnable()
    {
        if (m_parentScaler is null && Node.GetInParent<MatchCanvasScaler>() is { } scaler)
        {
            TakeScaler(scaler);
        }
    }

    private void ApplyTrim(float trim)
    {
        if (trim == m_verticalTrim)
        {
            return;
        }

        m_verticalTrim = trim;
        Node.OffsetMin = new Vector2(0, trim);
        Node.OffsetMax = new Vector2(0, -trim);
    }
}
