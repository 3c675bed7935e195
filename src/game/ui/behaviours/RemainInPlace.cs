namespace Gridvale.Ui;

/// <summary>Drifts back to where it started after being pushed.</summary>
public sealed class RemainInPlace : Component
{
    private Vector3 m_originalPos;
    private Quaternion m_originalRotation;

    /// <summary>The fraction of the way home that it covers in a second.</summary>
    public float KeepStrength { get; set; }

    protected override void OnStart() => (m_originalPos, m_originalRotation) = (Node.Position, Node.Rotation);

    protected override void OnUpdate()
    {
        float t = Maths.Clamp01(KeepStrength * Time.Delta);
        Node.Position = Vector3.Lerp(Node.Position, m_originalPos, t);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, m_originalRotation, t);
    }
}
