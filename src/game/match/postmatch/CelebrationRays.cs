namespace Gridvale.Match;

/// <summary>
/// The rays behind a winning team, laid only where the picture has something to show. The picture is fifteen thin
/// wedges, one every 24° from twelve o'clock, that fade out towards its rim: drawn whole, most of the large square
/// that turns behind the athletes is clear, and without a graphics card every clear pixel costs as much as one that is
/// not. So its mesh is a small disc in the middle and a strip along each wedge, with room on either side for the
/// picture's soft edges, and the pixels between the wedges are never drawn.
/// </summary>
internal sealed class CelebrationRays : Image
{
    private const int c_rays = 15;
    private const float c_halfWidth = 6.1f * MathF.PI / 180;

    // Fractions of the picture's side: the disc that the wedges meet in, and how far beyond a wedge's edge its
    // painting may reach, once softened and filtered.
    private const float c_disc = 0.15f;
    private const float c_room = 0.012f;

    // Beyond the rim, so that even a wedge's corners lie inside it.
    private const float c_reach = 0.53f;

    public static Node Of(Colour colour, float size) =>
        new Node("Rays").Add(new CelebrationRays
        {
            Sprite = Sprites.Get("kit/rays"),
            Colour = colour,
        }).Node.Sized(size).At(Anchor.Centre).Spinning(seconds: 24);

    protected override void FillMesh(UiMesh mesh)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var (rect, uv) = (Node.Rect, sprite.Uv);
        int Add(Vector2 point) => mesh.AddVertex(rect.At(Anchor.Centre + point), Colour, uv.At(Anchor.Centre + point));

        float inner = c_halfWidth + MathF.Asin(c_room / c_disc);
        float outer = c_halfWidth + MathF.Asin(c_room / c_reach);
        int middle = Add(Vector2.Zero);
        int first = -1, previous = -1;
        Span<Vector2> strip = stackalloc Vector2[8];
        for (int ray = 0; ray < c_rays; ray++)
        {
            float angle = ray * MathF.Tau / c_rays;
            var (left, right) = (Towards(angle - inner, c_disc), Towards(angle + inner, c_disc));
            int at = mesh.VertexCount;
            int count = Clip([left, right, Towards(angle + outer, c_reach), Towards(angle - outer, c_reach)], strip);
            foreach (var point in strip[..count])
            {
                Add(point);
            }

            // The strip keeps its two inner corners as they are, and shares them with the disc.
            for (int corner = 2; corner < count; corner++)
            {
                mesh.AddTriangle(at, at + corner - 1, at + corner);
            }

            if (previous >= 0)
            {
                mesh.AddTriangle(middle, previous, at);
            }

            mesh.AddTriangle(middle, at, at + 1);
            (first, previous) = (first < 0 ? at : first, at + 1);
        }

        mesh.AddTriangle(middle, previous, first);
    }

    // Clockwise from twelve o'clock, as the picture's own wedges are counted.
    private static Vector2 Towards(float angle, float distance)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(sin, cos) * distance;
    }

    /// <summary>Cuts a convex shape down to the picture's square, whose middle is at zero.</summary>
    /// <returns>How many corners it then has, which it writes to the span given.</returns>
    private static int Clip(ReadOnlySpan<Vector2> shape, Span<Vector2> into)
    {
        Span<Vector2> work = stackalloc Vector2[8];
        shape.CopyTo(work);
        int count = shape.Length;
        for (int side = 0; side < 4; side++)
        {
            int axis = side % 2;
            float sign = side < 2 ? 1 : -1;
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                var (from, to) = (work[i], work[(i + 1) % count]);
                bool fromIn = sign * from[axis] <= 0.5f, toIn = sign * to[axis] <= 0.5f;
                if (fromIn)
                {
                    into[kept++] = from;
                }

                if (fromIn != toIn)
                {
                    float share = ((0.5f * sign) - from[axis]) / (to[axis] - from[axis]);
                    into[kept++] = Vector2.Lerp(from, to, share);
                }
            }

            into[..kept].CopyTo(work);
            count = kept;
        }

        work[..count].CopyTo(into);
        return count;
    }
}
