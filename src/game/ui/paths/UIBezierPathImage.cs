/*
 * Turns the leading part of a path into a textured mesh. A UIBezierPath hands itself over through
 * SetPathAndRedraw when its points change, and FillMesh samples the curve in this node's local
 * space, then lays one joined strip or separate tiles along the samples. FillValue counts points
 * from 1 while the start value is a zero-based segment index, so Sample takes 1 off the former
 * before comparing. AnimatePathToFillValue raises FillValue frame by frame until it meets its
 * target.
 */
namespace Gridvale.Ui;

/// <summary>How a texture is laid along a path.</summary>
public enum UIBezierPathType
{
    RepeatImageAlongLine,
    StrecthImageAlongLine,
}

/// <summary>Draws a leading part of a <see cref="UIBezierPath"/> as a band, or as a row of tiles.</summary>
public sealed class UIBezierPathImage : RawImage
{
    /// <summary>
    /// Shared by the whole path, not spent per segment: a path of four segments gets 50 samples on
    /// each.
    /// </summary>
    private const int c_samples = 200;
    private const float c_segmentsPerSecond = 3;

    private UIBezierPath? m_path;
    private Routine? m_animation;
    private int m_startFillValue;

    public UIBezierPathType PathType { get; set => SetShape(ref field, value); } =
        UIBezierPathType.StrecthImageAlongLine;

    /// <summary>Half the band's width.</summary>
    public float Width { get; set => SetShape(ref field, value); } = 5;

    /// <summary>
    /// Kept at 1 or more because AddTiles steps forward by this length, and a step of zero would
    /// never end its loop.
    /// </summary>
    public float QuadLength { get; set => SetShape(ref field, MathF.Max(value, 1)); } = 10;

    /// <summary>How far the path is drawn, counting its first point as 1.</summary>
    public float FillValue { get; private set => SetShape(ref field, value); } = 15;

    public void SetPathAndRedraw(UIBezierPath path)
    {
        m_path = path;
        MarkAllDirty();
    }

    public void SetPathFillValue(float targetFillValue) => FillValue = targetFillValue;

    /// <summary>Sets the first segment drawn.</summary>
    public void SetPathStartFillValue(int startFillValue, bool redraw = true)
    {
        m_startFillValue = startFillValue;
        if (redraw)
        {
            MarkVerticesDirty();
        }
    }

    /// <summary>Draws the path onwards, never back. Does nothing while it is already doing so.</summary>
    public void AnimatePathToFillValue(float targetFillValue, Action? finishAnimationCallback = null)
    {
        // A call made while the routine runs is dropped together with its target and its callback.
        if (m_animation is not { IsRunning: true })
        {
            m_animation = StartRoutine(Grow(targetFillValue, finishAnimationCallback));
        }
    }

    protected override void FillMesh(UiMesh mesh)
    {
        if (m_path is not { Points.Count: > 1 } || Sample(m_path, out var end) is not { Count: > 0 } points)
        {
            return;
        }

        if (PathType == UIBezierPathType.StrecthImageAlongLine)
        {
            AddStrip(mesh, end is { } last ? [.. points, last] : points);
        }
        else
        {
            AddTiles(mesh, points, end);
        }
    }

    private IEnumerator Grow(float target, Action? finished)
    {
        // The minimum below lands exactly on the target, which ends the loop. If the fill is
        // already there, the callback runs without waiting for a frame.
        while (FillValue < target)
        {
            FillValue = MathF.Min(FillValue + (Time.Delta * c_segmentsPerSecond), target);
            yield return null;
        }

        finished?.Invoke();
    }

    /// <param name="end">The path's point at which the fill ends, if it ends exactly at one.</param>
    private List<Vector2> Sample(UIBezierPath path, out Vector2? end)
    {
        int segments = path.Points.Count - 1;
        // With 4 points and a fill of 2.5, segments is 3 and reach 1.5, so samples 0 to 99 are
        // kept. Keeping samples strictly below reach also ensures that GetPoint finds a point
        // after the segment.
        float reach = Math.Clamp(FillValue - 1, 0, segments);
        end = float.IsInteger(reach) ? Node.ToLocal(path.Points[(int)reach].Node.Position).XY() : null;
        return
        [
            .. Enumerable.Range(0, c_samples)
                .Select(i => (float)i * segments / c_samples)
                .Where(along => along >= m_startFillValue && along < reach)
                .Select(along => Node.ToLocal(path.GetPoint((int)along, along % 1)).XY()),
        ];
    }

    private void AddStrip(UiMesh mesh, List<Vector2> points)
    {
        for (int i = 0; points.Count > 1 && i < points.Count; i++)
        {
            // The last point has no successor, so it reuses the direction of the pair before it.
            int from = Math.Min(i, points.Count - 2);
            AddPair(mesh, points[i], BandOffset(points[from], points[from + 1]), u: 0, joined: i > 0);
        }
    }

    private void AddTiles(UiMesh mesh, List<Vector2> points, Vector2? end)
    {
        var start = points[0];
        foreach (var point in points)
        {
            // Distance is measured straight from the end of the last tile. With a length of 10, a
            // sample 25 away yields two tiles and leaves 5 for later samples.
            while (Vector2.Distance(start, point) >= QuadLength)
            {
                var next = start + (Vector2.Normalize(point - start) * QuadLength);
                AddTile(mesh, start, next);
                start = next;
            }
        }

        // The rest is closed with a shorter tile, its texture squeezed, only when the fill ends at
        // a point. Between points it stays undrawn until it is a full tile long.
        if (end is { } last)
        {
            AddTile(mesh, start, last);
        }
    }

    private void AddTile(UiMesh mesh, Vector2 from, Vector2 to)
    {
        var offset = BandOffset(from, to);
        AddPair(mesh, from, offset, u: 0, joined: false);
        AddPair(mesh, to, offset, u: 1, joined: true);
    }

    private void AddPair(UiMesh mesh, Vector2 point, Vector2 offset, float u, bool joined)
    {
        mesh.AddVertex(point + offset, Colour, new Vector2(u, 0));
        int last = mesh.AddVertex(point - offset, Colour, new Vector2(u, 1));
        if (joined)
        {
            // Joins this pair to the two vertices added just before it, so a joined pair must
            // directly follow its predecessor in the mesh.
            mesh.AddTriangle(last - 3, last - 2, last - 1);
            mesh.AddTriangle(last - 1, last - 2, last);
        }
    }

    private Vector2 BandOffset(Vector2 from, Vector2 to)
    {
        var across = new Vector2(to.Y - from.Y, from.X - to.X);
        // Coinciding points have no direction, and normalizing a zero vector would give NaN, so
        // the band closes to nothing there.
        return across.Length() > 1e-5f ? Vector2.Normalize(across) * Width : Vector2.Zero;
    }
}
