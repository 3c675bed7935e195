namespace Gridvale.Match;

/// <summary>The uprights at both ends.</summary>
public sealed class GoalPosts : GroundGraphic
{
    // Wider than real ones, so that a kick can be seen to be good or wide.
    private const float c_halfGap = 5.5f;
    private const float c_crossbar = 3.3f;
    private const float c_top = 13;

    protected override void FillMesh(UiMesh mesh)
    {
        foreach (float yard in (ReadOnlySpan<float>)[FieldLens.EndLine, -FieldLens.EndLine])
        {
            // The near posts would stand in front of the play, so they only show as the ball comes to them.
            var colour = Theme.Gold.WithAlpha(Maths.InverseLerp(-9, -3, yard - Focus));
            AddStroke(mesh, new(0, yard, 0), new(0, yard, c_crossbar), 14, colour.Darken(0.2f));
            AddStroke(
                mesh, new(-c_halfGap - 0.25f, yard, c_crossbar), new(c_halfGap + 0.25f, yard, c_crossbar), 10, colour);
            AddStroke(mesh, new(-c_halfGap, yard, c_crossbar), new(-c_halfGap, yard, c_top), 9, colour);
            AddStroke(mesh, new(c_halfGap, yard, c_crossbar), new(c_halfGap, yard, c_top), 9, colour);
        }
    }
}
