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
        Paint(Add("CREST", StadiumMeshes.Crests(0, 8, 0), BlendMode.Alpha), isOpponent: false);
        m_farCrest = Add("CREST", StadiumMeshes.Crests(GoalLine + (5 * Yard), 6, -13, 13), BlendMode.Alpha);
        m_nearCrest = Add("CREST", StadiumMeshes.Crests(-GoalLine - (5 * Yard), 6, -13, 13), BlendMode.Alpha);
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

    private Material Add(string keyword, Mesh mesh, BlendMode blend = BlendMode.Opaque)
    {
        var material = new Material(Shader.Get("stadium")) { Blend = blend, DepthWrite = blend == BlendMode.Opaque };
        material.SetKeyword(keyword, true);
        m_root.AddChild(keyword).Add(new MeshRenderer { Mesh = mesh, Material = material });
        return material;
    }
}
