namespace Gridvale.Match;

/// <summary>Something painted in the pitch's perspective, and painted again whenever the camera moves.</summary>
public abstract class GroundGraphic : Graphic
{
    private const float c_feather = 2;

    // The stage never shows the ground further below the spot in focus than this, in canvas units: half the stage's
    // height, the focus's own height above its middle and the view's furthest pan up, with room to spare for the
    // screen's shake. However wide the window, the stage is always as tall.
    private const float c_lowestShown = -1200;

    public float Focus
    {
        get => Lens.Focus;
        set
        {
            if (value != Lens.Focus)
            {
                Lens.Focus = value;
                MarkVerticesDirty();
            }
        }
    }

    protected FieldLens Lens { get; } = new();

    /// <summary>An area of the ground, between two lines across it and two along it.</summary>
    protected void AddPatch(
        UiMesh mesh, float left, float right, float near, float far, Colour colour, Colour? farColour = null) =>
        mesh.AddQuad(
            new UiVertex(Lens.Project(left, near), colour),
            new UiVertex(Lens.Project(left, far), farColour ?? colour),
            new UiVertex(Lens.Project(right, far), farColour ?? colour),
            new UiVertex(Lens.Project(right, near), colour));

    /// <summary>A line with soft edges between two points, given as yards across, along and above.</summary>
    /// <param name="width">In canvas units, as it would be at the focus.</param>
    protected void AddStroke(UiMesh mesh, Vector3 from, Vector3 to, float width, Colour colour)
    {
        var (a, b) = (Lens.Project(from.X, from.Y, from.Z), Lens.Project(to.X, to.Y, to.Z));
        if (a == b || MathF.Max(from.Y, to.Y) < Lens.Nearest)
        {
            return;
        }

        var (nearThickness, farThickness) = (width * Lens.ScaleAt(from.Y), width * Lens.ScaleAt(to.Y));
        var margin = new Vector2((MathF.Max(nearThickness, farThickness) / 2) + c_feather);
        if (IsOutOfSight(Rect.FromCorners(Vector2.Min(a, b) - margin, Vector2.Max(a, b) + margin)))
        {
            return;
        }

        var side = Vector2.Normalize(new Vector2(a.Y - b.Y, b.X - a.X));
        int first = mesh.VertexCount;
        for (int rail = 0; rail < 4; rail++)
        {
            AddRail(a, nearThickness, rail);
            AddRail(b, farThickness, rail);
        }

        // Without a core at either end its two rails meet, and the triangles between them have no area.
        bool hasCore = MathF.Max(nearThickness, farThickness) > c_feather;
        for (int i = first; i < mesh.VertexCount - 2; i++)
        {
            if (hasCore || i - first is < 2 or >= 4)
            {
                mesh.AddTriangle(i, i + 1, i + 2);
            }
        }

        // A line too thin to have a core grows fainter instead, so that it does not flicker as it moves.
        void AddRail(Vector2 end, float thickness, int rail)
        {
            bool isEdge = rail is 0 or 3;
            float reach = (MathF.Max(thickness - c_feather, 0) / 2) + (isEdge ? c_feather : 0);
            float opacity = isEdge ? 0 : MathF.Min(thickness / c_feather, 1);
            mesh.AddVertex(end + (side * (rail < 2 ? -reach : reach)), colour.WithAlpha(colour.A * opacity));
        }
    }

    /// <summary>
    /// Whether an area, in canvas units from the spot in focus, lies wholly below what the stage ever shows. What lies
    /// there is left out of the mesh, since every triangle costs the drawing something even off the screen.
    /// </summary>
    protected static bool IsOutOfSight(Rect bounds) => bounds.Max.Y < c_lowestShown;

    protected void AddLineAcross(UiMesh mesh, float left, float right, float yard, float width, Colour colour) =>
        AddStroke(mesh, new Vector3(left, yard, 0), new Vector3(right, yard, 0), width, colour);
}
