namespace Gridvale.Ui;

/// <summary>Where a map puts one point of a path, with its two handles as offsets from it.</summary>
public readonly record struct MapPathPoint(
    Vector2 UIPosXY, Vector2 RelativeInTangentUIXY, Vector2 RelativeOutTangentUIXY);

/// <summary>A chain of cubic curves through points, which <see cref="UIBezierPathImage"/> widgets draw.</summary>
public sealed class UIBezierPath : Component
{
    private IReadOnlyList<MapPathPoint> m_targetMap = [];

    public List<UIBezierPathPoint> Points { get; } = [];
    public List<UIBezierPathImage> DependantImages { get; } = [];

    public void SetTargetMap(IReadOnlyList<MapPathPoint> mapPathPoints)
    {
        m_targetMap = mapPathPoints;
        RevertToTargetMap();
    }

    public void RevertToTargetMap()
    {
        foreach (var (point, (position, inHandle, outHandle)) in Points.Zip(m_targetMap))
        {
            point.Set(position, inHandle, outHandle);
        }

        OnPointChanged();
    }

    public void OnPointChanged() => DependantImages.ForEach(image => image.SetPathAndRedraw(this));

    /// <summary>The world point a fraction of the way from one point to the next.</summary>
    public Vector3 GetPoint(int segment, float t) => BezierUtilities.GetPointCubic(
        Points[segment].Node.Position,
        Points[segment].GetPointAtIndex(UIBezierPathPoint.OutHandle),
        Points[segment + 1].GetPointAtIndex(UIBezierPathPoint.InHandle),
        Points[segment + 1].Node.Position,
        t);

    protected override void OnWake() => OnPointChanged();
}
