namespace Gridvale.Ui;

/// <summary>Narrows or widens one side of its widget, making a trapezoid of it.</summary>
public sealed class UISkew : MeshModifier
{
    public enum Side
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>The scale of that side; 1 leaves it as it is.</summary>
    public float SkewAmount { get; set => SetShape(ref field, MathF.Max(value, 0)); } = 1;

    public Side Edge { get; set => SetShape(ref field, value); } = Side.Right;

    protected override void Modify(UiMesh mesh)
    {
        var (tested, scaled) = Edge is Side.Left or Side.Right ? (0, 1) : (1, 0);
        float outwards = Edge is Side.Right or Side.Top ? 1 : -1;
        var bounds = mesh.MeasureBounds();
        var centre = (bounds.Min + bounds.Max) * Node.Pivot[scaled];
        foreach (ref var vertex in mesh.Vertices)
        {
            if ((vertex.Position[tested] - centre[tested]) * outwards > 0)
            {
                vertex.Position[scaled] = float.Lerp(centre[scaled], vertex.Position[scaled], SkewAmount);
            }
        }
    }
}
