namespace Gridvale.Match;

/// <summary>The floodlit ground, in metres from the middle of the pitch. The side with the ball attacks along z.</summary>
internal sealed class Stadium
{
    public const float Yard = 0.9144f;
    public const float HalfWidth = FieldLens.HalfWidth * Yard;
    public const float GoalLine = FieldLens.GoalLine * Yard;
    public const float EndLine = FieldLens.EndLine * Yard;

    public static readonly Colour Sky = Colour.FromRgb(0x070D1E);

    private readonly Node m_root;
    private readonly Material m_turf;
    private readonly Material m_farCrest;
    private readonly Material m_nearCrest;

    public Stadium(Node root)
    {
        m_root = root;
        m_turf = Add("TURF", StadiumMeshes.Turf());
        Add("PLAIN", StadiumMeshes.Structure());
        Paint(Add("CROWD", StadiumMeshes.Stands()), isOpponent: false);
        Paint(Add("BOARDS", StadiumMeshes.Boards()), isOpponent: false);
        Paint(AddCrests(0, 8, 0), isOpponent: false);
        m_farCrest = AddCrests(GoalLine + (5 * Yard), 6, -13, 13);
        m_nearCrest = AddCrests(-GoalLine - (5 * Yard), 6, -13, 13);
        Add("NUMBERS", StadiumMeshes.Numbers(), BlendMode.Alpha).MainTexture =
            AthleteFactory.SafeLoadTextureResource(ColorMap.Current.GetTeamDesign(0).NumbersStrip);
        Add("LAMPS", StadiumMeshes.Lamps(), BlendMode.Additive);
    }

    /// <summary>Each side defends the end zone in its own colours.</summary>
    public void Dress(bool userAttacking)
    {
        m_turf.SetColour("_FarEnd", MatchKit.TeamColour(isOpponent: userAttacking));
        m_turf.SetColour("_NearEnd", MatchKit.TeamColour(isOpponent: !userAttacking));
        Paint(m_farCrest, isOpponent: userAttacking);
        Paint(m_nearCrest, isOpponent: !userAttacking);
    }

    private static void Paint(Material material, bool isOpponent)
    {
        var team = MatchKit.Team(isOpponent);
        string logo = ColorMap.Current.GetTeamLogo(team.TeamLogo);
        material.MainTexture = AppManager.DatabaseManager.SwatchManager.LoadTextureFromBundle(logo);
        material.Colour = MatchKit.TeamColour(isOpponent);
        material.SetColour("_Second", ColorMap.Current.GetTeamColors(team.TeamDesign, team.TeamColor).Secondary);
        material.SetColour("_Rival", MatchKit.TeamColour(!isOpponent));
    }

    private Material Add(string keyword, Mesh mesh, BlendMode blend = BlendMode.Opaque) =>
        Place(keyword, mesh, Vector3.Zero).Material = NewMaterial(keyword, blend);

    /// <summary>
    /// A crest on the turf at each distance across, facing the nearer end. Each lies on a node of its own where it is
    /// seen, so that it is drawn in its turn among the other see-through things, such as the athletes' shadows; the
    /// first wears the paint, which the others share.
    /// </summary>
    private Material AddCrests(float z, float size, params float[] across)
    {
        var mesh = StadiumMeshes.Crest(z < 0 ? -size : size);
        var first = Place("CREST", mesh, new Vector3(across[0], 0, z));
        foreach (float x in across.AsSpan(1))
        {
            Place("CREST", mesh, new Vector3(x, 0, z)).Node.Add(new ShareMaterial { MaterialSource = first });
        }

        return first.Material = NewMaterial("CREST", BlendMode.Alpha);
    }

    private MeshRenderer Place(string keyword, Mesh mesh, Vector3 at)
    {
        var node = m_root.AddChild(keyword);
        node.LocalPosition = at;
        return node.Add(new MeshRenderer { Mesh = mesh });
    }

    private static Material NewMaterial(string keyword, BlendMode blend)
    {
        var material = new Material(Shader.Get("stadium")) { Blend = blend, DepthWrite = blend == BlendMode.Opaque };
        material.SetKeyword(keyword, true);
        return material;
    }
}
