namespace Gridvale.Match;

/// <summary>The ground between where a play began and where the ball is now.</summary>
internal sealed class GainBand : GroundGraphic
{
    public float From { get; set => SetShape(ref field, value); }

    public float To { get; set => SetShape(ref field, value); }

    protected override void FillMesh(UiMesh mesh) => AddPatch(
        mesh, -FieldLens.HalfWidth, FieldLens.HalfWidth, From, To, Colour.WithAlpha(0.2f), Colour.WithAlpha(0.55f));
}
