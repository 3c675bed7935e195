namespace AthleteModel;

/// <summary>What each entry of an appearance's texture list chooses.</summary>
public enum ModelTextureMap
{
    Skin,
    FacialHair,
    Eyebrows,
    Length,
}

/// <summary>What each entry of an appearance's colour list chooses.</summary>
public enum ModelColorMap
{
    SkinColor,
    FacialHair,
    HairType,
    HairVariant,
    HairColor,
    PropColor,
    Decal_FacePaint,
    EyebrowColor,
    Length,
}

/// <summary>What each entry of an appearance's decal list chooses.</summary>
public enum ModelDecalMap
{
    Decal_FacePaint,
    Decal_Body01,
    Decal_Body02,
    Length,
}

/// <summary>The sets of poses that an athlete can be asked to strike.</summary>
public enum ModelPoseMap
{
    Card,
    Match,
    Story,
    Position,
    None,
}
