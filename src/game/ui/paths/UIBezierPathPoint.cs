namespace Gridvale.Ui;

/// <summary>
/// A point of a <see cref="UIBezierPath"/>. Index 0 is its in handle, 1 its out handle, 2 the point itself.
/// </summary>
public sealed class UIBezierPathPoint : Component
{
    public const int InHandle = 0;
    public const int OutHandle = 1;
    public const int Centre = 2;

    private readonly Vector2[] m_tangentsUIPos = [new(-50, 0), new(50, 0)];

    /// <summary>Whether moving one handle mirrors the other.</summary>
    public bool KeepTangentsAligned { get; set; } = true;

    /// <summary>In world space.</summary>
    public Vector3 GetPointAtIndex(int index) =>
        index > OutHandle ? Node.Position : Node.ToWorld(new Vector3(m_tangentsUIPos[index], 0));

    public Vector2 GetUIPointAtIndex(int index) => index > OutHandle ? Node.Offset : m_tangentsUIPos[index];

    public void SetPointAtIndex(int index, Vector3 point)
    {
        if (index > OutHandle)
        {
            return;
        }

        m_tangentsUIPos[index] = Node.ToLocal(point).XY();
        if (KeepTangentsAligned)
        {
            AlignTangents(1 - index);
        }
    }

    public void AlignTangents(int targetIdx) => m_tangentsUIPos[targetIdx] = -m_tangentsUIPos[1 - targetIdx];

    public void Set(Vector2 offset, Vector2 inHandle, Vector2 outHandle) =>
        (Node.Offset, m_tangentsUIPos[InHandle], m_tangentsUIPos[OutHandle]) = (offset, inHandle, outHandle);
}
