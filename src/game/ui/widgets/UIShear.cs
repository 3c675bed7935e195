/*
 * Shifts vertices along one axis in proportion to their place on the other.
 */
namespace Gridvale.Ui;

/// <summary>Slants its widget. A positive amount leans the top to the left.</summary>
public sealed class UIShear : MeshModifier
{
    public float ShearAmount { get; set => SetShape(ref field, value); } = 3;
    public Axis Direction { get; set => SetShape(ref field, value); }

    protected override void Modify(UiMesh mesh)
    {
        var (shifted, measured) = ((int)Direction, 1 - (int)Direction);
        var bounds = mesh.MeasureBounds();
        // A flat mesh has no extent to interpolate over.
        if (bounds.Size[measured] == 0)
        {
            return;
        }

        foreach (ref var vertex in mesh.Vertices)
        {
            float along = Maths.InverseLerp(bounds.Min[measured], bounds.Max[measured], vertex.Position[measured]);
            // With the pivot at 0.5 and an amount of 3, the low edge (along 0) moves by 1.5 and
            // the high edge (along 1) by -1.5.
            vertex.Position[shifted] += ShearAmount * (1 - Node.Pivot[shifted] - along);
        }
    }
}
