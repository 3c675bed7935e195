namespace Gridvale.Match;

/// <summary>The grass with its markings and end zones, and the walls round it.</summary>
public sealed class Turf : GroundGraphic
{
    /// <summary>Where the stands begin, from the middle of the pitch.</summary>
    public const float SideWall = 34;

    public const float EndWall = 66;
    public const float WallHeight = 2;

    private const float c_side = FieldLens.HalfWidth;
    private const float c_hashMarks = 6.2f;

    private static readonly Colour s_apron = Theme.Turf.Darken(0.28f);
    private static readonly Colour s_paint = Colour.FromRgb(0xF2FAF3);

    public Colour TeamEndZone { get; init; }

    public Colour OpponentEndZone { get; init; }

    /// <summary>
    /// Whether it draws what is painted on the ground and what stands on it, rather than the ground itself. The ground
    /// is a graphic of its own, wholly opaque, so that the largest thing on the screen is laid without blending.
    /// </summary>
    public bool IsMarkings { get; init; }

    protected override void FillMesh(UiMesh mesh)
    {
        if (IsMarkings)
        {
            AddMarkings(mesh);
        }
        else
        {
            AddGround(mesh);
        }
    }

    /// <summary>The aprons, the grass and the end zones. The night beyond them is the window's own colour.</summary>
    private void AddGround(UiMesh mesh)
    {
        AddPatch(mesh, -c_side, c_side, -EndWall, -FieldLens.EndLine, s_apron);
        AddPatch(mesh, -c_side, c_side, FieldLens.EndLine, EndWall, s_apron);
        foreach (int sign in (ReadOnlySpan<int>)[-1, 1])
        {
            AddPatch(mesh, sign * c_side, sign * SideWall, -EndWall, EndWall, s_apron);
        }

        for (int yard = -50; yard < 50; yard += 5)
        {
            AddPatch(mesh, -c_side, c_side, yard, yard + 5, yard % 10 == 0 ? Theme.Turf : Theme.TurfStripe);
        }

        AddEndZone(mesh, -1, TeamEndZone);
        AddEndZone(mesh, 1, OpponentEndZone);
    }

    /// <summary>The benches, the walls and the lines.</summary>
    private void AddMarkings(UiMesh mesh)
    {
        foreach (int sign in (ReadOnlySpan<int>)[-1, 1])
        {
            var bench = sign < 0 ? TeamEndZone : OpponentEndZone;
            AddPatch(mesh, sign * (c_side + 2.5f), sign * (SideWall - 1.5f), -25, 25, bench.WithAlpha(0.3f));
            AddWall(mesh, new(sign * SideWall, -EndWall, 0), new(sign * SideWall, EndWall, 0), bench);
        }

        AddWall(mesh, new(-SideWall, EndWall, 0), new(SideWall, EndWall, 0), OpponentEndZone);
        AddWall(mesh, new(-SideWall, -EndWall, 0), new(SideWall, -EndWall, 0), TeamEndZone);
        AddYardLines(mesh);
        foreach (int sign in (ReadOnlySpan<int>)[-1, 1])
        {
            float x = sign * c_side;
            AddLineAcross(mesh, -c_side, c_side, sign * FieldLens.GoalLine, 7, s_paint);
            AddLineAcross(mesh, -c_side, c_side, sign * FieldLens.EndLine, 10, s_paint);
            AddStroke(mesh, new(x, -FieldLens.EndLine, 0), new(x, FieldLens.EndLine, 0), 13, s_paint);
        }
    }

    private void AddEndZone(UiMesh mesh, int end, Colour colour) =>
        AddPatch(mesh, -c_side, c_side, end * FieldLens.GoalLine, end * FieldLens.EndLine, colour, colour.Darken(0.3f));

    private void AddWall(UiMesh mesh, Vector3 from, Vector3 to, Colour colour)
    {
        var (foot, top) = (colour.Darken(0.6f), colour.Darken(0.25f));
        mesh.AddQuad(
            new UiVertex(Lens.Project(from.X, from.Y), foot),
            new UiVertex(Lens.Project(from.X, from.Y, WallHeight), top),
            new UiVertex(Lens.Project(to.X, to.Y, WallHeight), top),
            new UiVertex(Lens.Project(to.X, to.Y), foot));
        AddStroke(mesh, from, to, 4, foot);
        var rise = new Vector3(0, 0, WallHeight);
        AddStroke(mesh, from + rise, to + rise, 5, colour.Lighten(0.3f));
    }

    private void AddYardLines(UiMesh mesh)
    {
        for (int yard = -49; yard < 50; yard++)
        {
            if (yard % 5 == 0)
            {
                AddLineAcross(mesh, -c_side, c_side, yard, 3, s_paint.WithAlpha(yard % 10 == 0 ? 0.7f : 0.45f));
                continue;
            }

            foreach (float x in (ReadOnlySpan<float>)[1.3f - c_side, -c_hashMarks, c_hashMarks, c_side - 1.3f])
            {
                AddLineAcross(mesh, x - 0.45f, x + 0.45f, yard, 2, s_paint.WithAlpha(0.4f));
            }
        }
    }
}
