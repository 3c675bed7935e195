namespace Gridvale.Engine;

/// <summary>
/// A ribbon along the way that its node has come. Its colour and its material's "_Colour" both tint it.
/// </summary>
public sealed class Trail : EffectGraphic
{
    private static readonly Sprite s_band = Sprites.FromSvg("trail-band", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 32">
          <linearGradient id="across" x2="0" y2="1">
            <stop offset="0" stop-color="#fff" stop-opacity="0"/>
            <stop offset="0.3" stop-color="#fff"/>
            <stop offset="0.7" stop-color="#fff"/>
            <stop offset="1" stop-color="#fff" stop-opacity="0"/>
          </linearGradient>
          <rect width="8" height="32" fill="url(#across)"/>
        </svg>
        """);

    // Oldest first.
    private readonly List<(Vector3 Position, float Time)> m_points = [];

    /// <summary>Stretched from the head (u = 0) to the tail.</summary>
    public Sprite Sprite { get; set; } = s_band;

    /// <summary>While false, the ribbon stops following and dies away.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>How many seconds a point of the ribbon lasts.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>In the node's own units.</summary>
    public float Width { get; set; } = 32;

    public Curve WidthOverLife { get; set; } = new((0, 1), (1, 0));
    public Gradient ColourOverLife { get; set; } = new((0, Colour.White), (1, Colour.White.WithAlpha(0)));
    public bool IsShowing => m_points.Count > 1;
    public override Texture Texture => Sprite.Texture;

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear() => m_points.Clear();

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected internal override void OnLateUpdate()
    {
        // One dead point is kept, so that the tail runs out smoothly.
        while (m_points.Count > 1 && LifeAt(1) >= 1)
        {
            m_points.RemoveAt(0);
        }

        if (!IsEmitting)
        {
            return;
        }

        if (m_points is [var only] && only.Position == Node.Position)
        {
            m_points.Clear();
        }

        if (m_points.Count == 0 || m_points[^1].Position != Node.Position)
        {
            m_points.Add((Node.Position, Time.Now));
        }
    }

    protected override void AddShapes(UiMesh mesh, Vector3 right, Vector3 up)
    {
        float halfWidth = Width * MathF.Abs(Node.WorldScale.Y) / 2;
        for (int i = 0; IsShowing && i < m_points.Count; i++)
        {
            var way = m_points[Math.Min(i + 1, m_points.Count - 1)].Position - m_points[Math.Max(i - 1, 0)].Position;
            var (sin, cos) = MathF.SinCos(MathF.Atan2(Vector3.Dot(way, up), Vector3.Dot(way, right)));
            float life = LifeAt(i);
            var side = ((up * cos) - (right * sin)) * halfWidth * WidthOverLife.Evaluate(life);
            var colour = ColourOverLife.Evaluate(life);
            int first = mesh.AddVertex(new UiVertex(m_points[i].Position - side, colour, Sprite.Uv.At(new(life, 0))));
            mesh.AddVertex(new UiVertex(m_points[i].Position + side, colour, Sprite.Uv.At(new(life, 1))));
            if (i > 0)
            {
                mesh.AddTriangle(first - 2, first - 1, first);
                mesh.AddTriangle(first, first - 1, first + 1);
            }
        }
    }

    private float LifeAt(int point) => Maths.Clamp01((Time.Now - m_points[point].Time) / Lifetime);
}
