namespace Gridvale.Athletes;

/// <summary>What a part is made of. Each is a keyword of the athlete shader.</summary>
internal enum Finish
{
    Face,
    Skin,
    Hair,
    Cloth,
    Helmet,
    Gear,
    Glass,
    Ball,
    Gold,
    Bronze,
    Shadow,
}

/// <summary>
/// One renderer's worth of the model. Its name says where it hangs: "Hair…", "Helmet…" or on the body.
/// </summary>
internal sealed class ModelPart(string name, Finish finish, Action<Sculpt> sculpt, Warp[] warps)
{
    private const float c_coarseDetail = 0.5f;

    // In pixels to the metre. Without a graphics card it is the triangles that cost, however small they are.
    private const float c_faceCloseUp = 270;
    private const float c_closeUp = 400;

    // A squad on a hub's stage is drawn at about a hundred.
    private const float c_distant = 150;

    private static readonly Dictionary<Finish, Material> s_materials = [];

    public string Name => name;
    public Finish Finish => finish;

    public Job<Mesh> Sculpting { get; } = new(() =>
    {
        Mesh At(float detail)
        {
            var work = new Sculpt(detail);
            sculpt(work);
            return work.ToMesh(name, warps);
        }

        var mesh = At(1);
        var coarse = At(c_coarseDetail);
        (mesh.Coarse, mesh.CoarseBelow) = (coarse, finish == Finish.Face ? c_faceCloseUp : c_closeUp);
        (coarse.Coarse, coarse.CoarseBelow) = (At(Sculpt.Distant), c_distant);
        return mesh;
    });

    public static Material MaterialOf(Finish finish)
    {
        if (!s_materials.TryGetValue(finish, out var material))
        {
            var shader = Shader.Get("athlete");
            s_materials[finish] = material = finish is Finish.Glass or Finish.Shadow
                ? new(shader) : Material.Solid(shader);
            material.Cull = finish is Finish.Helmet or Finish.Shadow ? CullMode.None : CullMode.Back;

            // What covers goes first, so that the skin under it is never shaded.
            material.Order = finish is Finish.Helmet or Finish.Hair or Finish.Gear or Finish.Cloth ? -1 : 0;
            material.SetKeyword(finish.ToString().ToUpperInvariant(), true);
        }

        return material;
    }
}
