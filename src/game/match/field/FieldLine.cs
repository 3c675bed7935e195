namespace Gridvale.Match;

/// <summary>A glowing line across the pitch: the line of scrimmage, or the line to gain.</summary>
public sealed class FieldLine : GroundGraphic
{
    private const float c_glowYards = 1.6f;

    public float Position { get; set => SetShape(ref field, value); }

    protected override void FillMesh(UiMesh mesh)
    {
        const float side = FieldLens.HalfWidth;
        var (glow, clear) = (Colour.WithAlpha(0.3f), Colour.WithAlpha(0));
        AddPatch(mesh, -side, side, Position, Position + c_glowYards, glow, clear);
        AddPatch(mesh, -side, side, Position, Position - c_glowYards, glow, clear);
        AddLineAcross(mesh, -side, side, Position, 8, Colour);
    }
}
