/*
 * Holds the names by which the athlete model and its material properties are looked up, with two
 * small rules on size and on finding a child node. The names are matched as plain text, so a
 * changed value has to change wherever the same text is declared. Neither method keeps state or
 * alters what it is given: one turns a height into a scale, the other searches a node's children.
 */
namespace AthleteModel;

/// <summary>The names and rules shared by everything that dresses an athlete.</summary>
public static class ModelHelpers
{
    public const string AthletePath = "AthleteModels/Athlete";

    public const string StencilIDProp = "_Stencil";
    public const string UniformChannelsTextureProp = "_uniform_channels";
    public const string UniformSpecTextureProp = "_uniform_spec";
    public const string NumberChannelsTextureProp = "_number_channels";
    public const string PropChannelsTextureProp = "_prop_channels";
    public const string TeamColor01Prop = "_team_color_01";
    public const string TeamColor02Prop = "_team_color_02";
    public const string TeamColor03Prop = "_team_color_03";
    public const string NumberColor01Prop = "_number_color_01";
    public const string NumberColor02Prop = "_number_color_02";
    public const string TeamLogoProp = "_TeamLogo";
    public const string AthleteNumberProp = "_Number";
    public const string HeadDiffuseTextureProp = "_HeadDiffuse";
    public const string BodyDiffuseTextureProp = "_BodyDiffuse";
    public const string SkinTintProp = "_SkinTint";
    public const string FacialHairTextureProp = "_FacialHair";
    public const string UseFacialHairProp = "_UseFacialHair";
    public const string FacialHairLightTintProp = "_FacialHairTint01";
    public const string FacialHairDarkTintProp = "_FacialHairTint02";
    public const string UseFacePaintProp = "_UseFacePaint";
    public const string FacePaintTextureProp = "_FacePaint";
    public const string FacePaintSliceOffsetProp = "_FacePaintSliceOffset";
    public const string FacePaintScaleXProp = "_FacePaintScaleX";
    public const string FacePaintScaleYProp = "_FacePaintScaleY";
    public const string FacePaintTileProp = "_FacePaintTile";
    /// <summary>
    /// The value need not echo the constant's name: this one drops the "Skin" that the texture and
    /// tile names keep.
    /// </summary>
    public const string UseSkinDecal01Prop = "_UseDecal01";
    public const string SkinDecal01TextureProp = "_SkinDecal01";
    public const string SkinDecal01TileProp = "_SkinDecal01Tile";
    public const string UseSkinDecal02Prop = "_UseDecal02";
    public const string SkinDecal02TextureProp = "_SkinDecal02";
    public const string SkinDecal02TileProp = "_SkinDecal02Tile";
    /// <summary>
    /// Slice, offset and scale have a single name for both decals, whereas the switch, texture and
    /// tile are numbered for each.
    /// </summary>
    public const string SkinDecalSliceProp = "_SkinDecalSlice";
    public const string SkinDecalOffsetProp = "_SkinDecalOffset";
    public const string SkinDecalScaleProp = "_SkinDecalScale";
    public const string EyebrowsTextureProp = "_EyebrowDiffuse";
    public const string EyebrowsLightTintProp = "_EyebrowLight";
    public const string EyebrowsDarkTintProp = "_EyebrowDark";
    public const string HairColor01Prop = "_color_01";
    public const string HairColor02Prop = "_color_02";
    public const string HairColor03Prop = "_color_03";
    public const string WrapLightColorProp = "_WrapLightColour";
    public const string WrapLightDirProp = "_WrapLightDirection";

    /// <summary>
    /// In inches. Here the difference is zero, which leaves 100 * 0.01, a scale of 1 on each axis.
    /// </summary>
    private const float c_unitHeight = 70;

    /// <summary>A model is of unit scale at 70 inches. Taller athletes grow faster in height than in width.</summary>
    public static Vector3 GetModelScaleFromHeight(float height)
    {
        // Percent gained for each inch over 70, then made a fraction. At 76 inches the width is (6
        // * 0.5 + 100) * 0.01 = 1.03 and the height 1.036; at 64 they are 0.97 and 0.964. Nothing
        // clamps the result.
        float Grown(float perInch) => (((height - c_unitHeight) * perInch) + 100) * 0.01f;
        return new Vector3(Grown(0.5f), Grown(0.6f), Grown(0.5f));
    }

    /// <summary>
    /// Looks at direct children only, not deeper, and by exact, case-sensitive name. The first of
    /// several namesakes wins, and null means that there is none.
    /// </summary>
    public static Node? FindObjectNamed(Node parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name);
}
