namespace Gridvale.Ui;

/// <summary>
/// Drifts back to where it started after being pushed. Its place is kept in its parent's space, so that a layout which
/// moves a stage, or a window that changes shape, moves the place along with it.
/// </summary>
public sealed class RemainInPlace : Component
{
    private Vector3 m_originalPos;
    private Quaternion m_originalRotation;

    /// <summary>The fraction of the way home that it covers in a second.</summary>
    public float KeepStrength { get; set; }

    protected override void OnStart() => (m_originalPos, m_originalRotation) = (Node.LocalPosition, Node.LocalRotation);

    protected override void OnUpdate()
    {
        float t = Maths.Clamp01(KeepStrength * Time.Delta);
        Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, m_originalPos, t);
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, m_originalRotation, t);
    }
}
