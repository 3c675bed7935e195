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

/// <summary>One renderer's worth of the model. Its name says where it hangs: "Hair…", "Helmet…" or on the body.</summary>
internal sealed class ModelPart(string name, Finish finish, Action<Sculpt> sculpt, Warp[] warps)
{
    private const float c_coarseDetail = 0.5f;
    private const float c_closeUpPixelsPerMetre = 270;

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
        (mesh.Coarse, mesh.CoarseBelow) = (At(c_coarseDetail), c_closeUpPixelsPerMetre);
        return mesh;
    });

    public static Material MaterialOf(Finish finish)
    {
        if (!s_materials.TryGetValue(finish, out var material))
        {
            var shader = Shader.Get("athlete");
            s_materials[finish] = material = finish is Finish.Glass or Finish.Shadow ? new(shader) : Material.Solid(shader);
            material.Cull = finish is Finish.Helmet or Finish.Shadow ? CullMode.None : CullMode.Back;
            material.SetKeyword(finish.ToString().ToUpperInvariant(), true);
        }

        return material;
    }
}
