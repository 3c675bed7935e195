/*
 * Gives each vertex its offset from the centre of its character and keeps the two end scales in
 * the material. The material holds a scale less one, so its zero means full size.
 */
namespace Melvon.UI;

/// <summary>The fade sweep, with each character scaled about its own centre as it comes and goes.</summary>
public sealed class SmartTextScaleFadeFX : SmartTextFadeFX
{
    public SmartTextScaleFadeFX()
        : base("text-scale-fade") => (FadeInScale, FadeOutScale) = (0, 2);

    public float FadeInScale
    {
        get => Material.GetFloat("_fadeInScale") + 1;
        set => Material.SetFloat("_fadeInScale", value - 1);
    }

    public float FadeOutScale
    {
        get => Material.GetFloat("_fadeOutScale") + 1;
        set => Material.SetFloat("_fadeOutScale", value - 1);
    }

    protected override void Modify(UiMesh mesh)
    {
        base.Modify(mesh);
        for (int first = 0; first < mesh.VertexCount; first += 4)
        {
            var quad = mesh.Vertices.Slice(first, 4);
            // Corners 0 and 2 are taken as opposite: (10, 0) and (30, 20) give the centre (20, 10)
            // and the offset (-10, -10) for the first.
            var centre = (quad[0].Position + quad[2].Position) / 2;
            foreach (ref var corner in quad)
            {
                corner.Offset = (corner.Position - centre).XY();
            }
        }
    }
}
