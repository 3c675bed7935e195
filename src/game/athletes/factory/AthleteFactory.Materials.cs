/*
 * Turns an athlete's appearance and a team's design into shader values and puts them on a model's
 * skinned renderers. SetMaterialProperties and DressCharacter run the Write methods, which look
 * the choices up in ColorMap.Current and collect the results in the shared m_propertyBlock; Apply
 * then passes the block to the renderers. WriteUniform must run before WriteHair, which can borrow
 * the team's colours. Nothing here clears the block between models, so beard, face paint and body
 * decals each have a switch that is written whether they are on or off.
 */
using static AthleteModel.ModelHelpers;

namespace Gridvale.Athletes;

public sealed partial class AthleteFactory
{
    private const int c_noNumber = -1;

    /// <summary>
    /// These three stand in for team or hair colours that the tables do not have.
    /// </summary>
    private static readonly Colour s_red = new(1, 0, 0);
    private static readonly Colour s_green = new(0, 1, 0);
    private static readonly Colour s_blue = new(0, 0, 1);

    private readonly MaterialValues m_propertyBlock = new();

    /// <summary>Dresses a model in the colours of the user, or of the current match's opponent.</summary>
    public void SetMaterialProperties(Node model, AthleteAppearance appearance, int athleteNumber, bool isOpponent)
    {
        // With no opponent in the match data, the user's team is worn instead, but isOpponent is
        // still passed on, so WriteUniform still tests for clashing colours.
        var team = (isOpponent ? AppManager.CurrentMatchMeta.Opponent : null) ?? (ZTPlayer)AppManager.User;
        SetMaterialProperties(
            model, appearance, athleteNumber, team.TeamDesign, team.TeamColor, isOpponent, team.TeamLogo);
    }

    /// <summary>
    /// Dresses a model at once in any design and palette, as for a preview. The logo defaults to the user's.
    /// </summary>
    public void SetMaterialProperties(
        Node model,
        AthleteAppearance appearance,
        int athleteNumber,
        int design,
        int color,
        bool isOpponent = false,
        int? logo = null)
    {
        // Leaves before anything is written, so the model keeps the values it had.
        if (appearance.Textures.Count == 0 || appearance.Colors.Count == 0)
        {
            Log.Warning($"AthleteAppearance {appearance.Id} has no Textures or Colors");
            return;
        }

        var teamColours = WriteUniform(design, color, isOpponent);
        m_propertyBlock.SetFloat(AthleteNumberProp, athleteNumber);
        string logoName = ColorMap.Current.GetTeamLogo(logo ?? AppManager.User.TeamLogo);
        m_propertyBlock.SetTexture(
            TeamLogoProp, AppManager.DatabaseManager.SwatchManager.LoadTextureFromBundle(logoName));
        WriteSkin(appearance);
        WriteHair(appearance, teamColours);
        WriteFacialHair(appearance);
        WriteFacePaint(appearance);
        WriteBodyDecals(appearance);
        WriteWrapLight(m_propertyBlock, -WrapLight.Node.Forward);
        Apply(model, m_propertyBlock);
    }

    /// <summary>Dresses a model in plain clothes at once: a sheet in three colours, or else in the user's.</summary>
    public void DressCharacter(Node model, AthleteAppearance look, string outfit, IReadOnlyList<Colour> colours)
    {
        HideObjects(model, look.ObjectVisibilities, removeHidden: false);
        SetBlendShapes(model, look.ShapeParams, helmetVisible: false);
        SetMaterialProperties(model, look, c_noNumber, isOpponent: false);
        // The call above has already put the user's uniform in the block and on the model. These
        // writes replace part of it in the block, and the second Apply below brings them to the
        // model. An outfit called "hoodie" loads "hoodie" and "hoodie_Finish".
        Write(UniformChannelsTextureProp, outfit);
        Write(UniformSpecTextureProp, $"{outfit}_Finish");
        // The shader numbers the tertiary colour second, so the sheet's second colour goes to
        // TeamColor03 and its third to TeamColor02. Zip stops at the shorter list: with two
        // colours given, TeamColor02 keeps the user's tertiary, and with none all three stay the
        // user's.
        foreach (var (property, colour) in new[] { TeamColor01Prop, TeamColor03Prop, TeamColor02Prop }.Zip(colours))
        {
            Write(property, colour);
        }

        Apply(model, m_propertyBlock);
        model.Require<AthleteModelComponent>().Initialise(null, m_layerValues);
    }

    /// <summary>Takes every value off a model but the light, which here comes from the far side.</summary>
    public void ApplyWrapLight(Node model)
    {
        // A separate block leaves the shared one untouched and holds nothing but the light.
        var block = new MaterialValues();
        // A full negation would point back at the light; leaving Z as it is moves the light to the
        // far side. Forward (0.3, -0.5, 0.8) gives (-0.3, 0.5, 0.8) here and (-0.3, 0.5, -0.8) in
        // SetMaterialProperties.
        WriteWrapLight(block, WrapLight.Node.Forward * new Vector3(-1, -1, 1));
        Apply(model, block);
    }

    private static void Apply(Node model, MaterialValues block)
    {
        // Inactive parts are included, so that one shown later has its values too.
        model.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true)
            .ForEach(renderer => renderer.Values.CopyValuesFrom(block));
        model.Get<AthleteFigure>()?.ShowExpression();
    }

    private static int Choice(AthleteAppearance look, ModelColorMap entry) =>
        Choice(look, look.Colors, (int)entry, "Colors");

    private static int Choice(AthleteAppearance look, ModelTextureMap entry) =>
        Choice(look, look.Textures, (int)entry, "Textures");

    /// <summary>
    /// A list that is too short logs a warning and yields 0, which then picks a table's first
    /// entry: index 5 in a list of 3 gives 0. The number returned is not checked against that
    /// table.
    /// </summary>
    private static int Choice(AthleteAppearance look, List<int> list, int index, string listName)
    {
        if (index >= list.Count)
        {
            WarnOfSize(look, listName);
        }

        return list.ElementAtOrDefault(index);
    }

    private static void WarnOfSize(AthleteAppearance look, string listName) =>
        Log.Warning($"AthleteAppearance {look.Id} {listName} array has incorrect size");

    private static T? Entry<T>(IReadOnlyList<T> table, int index, string what)
    {
        // The cast covers negative indices in the same test: -1 becomes 4294967295, past the end
        // of any list. The lookup below gives the default for such an index, so it warns but does
        // not throw.
        if ((uint)index >= table.Count)
        {
            Log.Warning($"{what} {index} does not exist");
        }

        return table.ElementAtOrDefault(index);
    }

    /// <summary>
    /// Moves a bad index to 0 before the lookup, so 7 in a table of 4 gives the first entry without
    /// a warning. An empty table still warns.
    /// </summary>
    private static T? EntryOrFirst<T>(IReadOnlyList<T> table, int index, string what) =>
        Entry(table, (uint)index < table.Count ? index : 0, what);

    /// <summary>
    /// Resolves a decal in two steps, the place on the body and then one of that place's sheets,
    /// and returns null if either index is outside its table. Both body decals share one table;
    /// face paint has its own.
    /// </summary>
    private static ChosenDecal? DecalOf(AthleteAppearance look, ModelDecalMap entry)
    {
        if ((int)entry >= look.Decals.Count)
        {
            WarnOfSize(look, "Decals");
            return null;
        }

        var config = look.Decals[(int)entry];
        var table = entry == ModelDecalMap.Decal_FacePaint ? ColorMap.Current.FaceDecals : ColorMap.Current.BodyDecals;
        return table.ElementAtOrDefault(config.Decal) is { } place
            && place.DecalTextures.ElementAtOrDefault(config.Texture) is { } sheet
            ? new ChosenDecal(sheet.Texture, place.Offset, place.Scale, sheet.Slicing, config.Tile)
            : null;
    }

    /// <summary>
    /// Names the textures that the look itself chooses, leaving out uniform and logo. It uses the
    /// same lookups as the Write methods, so a change to theirs belongs here too. An entry is null
    /// where nothing is found.
    /// </summary>
    private static string?[] TextureNamesOf(AthleteAppearance look)
    {
        var skin = ColorMap.Current.SkinTints.ElementAtOrDefault(Choice(look, ModelTextureMap.Skin));
        return
        [
            skin?.BodyDiffTexture,
            skin?.HeadDiffTexture,
            ColorMap.Current.EyebrowTextures.ElementAtOrDefault(Choice(look, ModelTextureMap.Eyebrows)),
            ColorMap.Current.FacialHairTextures.ElementAtOrDefault(Choice(look, ModelTextureMap.FacialHair)),
            DecalOf(look, ModelDecalMap.Decal_FacePaint)?.Texture,
            DecalOf(look, ModelDecalMap.Decal_Body01)?.Texture,
            DecalOf(look, ModelDecalMap.Decal_Body02)?.Texture,
        ];
    }

    private void Write(string property, string textureName) =>
        m_propertyBlock.SetTexture(property, SafeLoadTextureResource(textureName));

    private void Write(string property, Colour colour) => m_propertyBlock.SetColour(property, colour);

    private void Write(string property, bool isOn) => m_propertyBlock.SetFloat(property, isOn ? 1 : 0);

    /// <summary>
    /// Packs two pairs into one vector: the first in X and Y, the second in Z and W.
    /// </summary>
    private void Write(string property, Vector2 first, Vector2 second) =>
        m_propertyBlock.SetVector(property, new Vector4(first, second.X, second.Y));

    /// <returns>The primary, tertiary and secondary colours, in the order that the shader numbers them.</returns>
    private Colour[] WriteUniform(int designIndex, int colorIndex, bool isOpponent)
    {
        if (EntryOrFirst(ColorMap.Current.TeamDesigns, designIndex, "Team design") is not { } design)
        {
            return [s_red, s_green, s_blue];
        }

        Write(UniformChannelsTextureProp, design.StripChannels);
        Write(UniformSpecTextureProp, design.Specular);
        Write(NumberChannelsTextureProp, design.NumbersStrip);
        Write(PropChannelsTextureProp, design.PropStrip);
        if (EntryOrFirst(design.Colors, colorIndex, "Team Color") is not { } palette)
        {
            return [s_red, s_green, s_blue];
        }

        // An opponent whose main colour equals the user's switches to the palette's alternative
        // primary, secondary and number colours, so that the teams can be told apart. The tertiary
        // stays.
        bool clashes = isOpponent && palette.MainColor == ColorMap.Current.GetUserTeamColors().MainColor;
        Colour[] colours = clashes
            ? [palette.OpponentPrimary, palette.Tertiary, palette.OpponentSecondary]
            : [palette.Primary, palette.Tertiary, palette.Secondary];
        Write(TeamColor01Prop, colours[0]);
        Write(TeamColor02Prop, colours[1]);
        Write(TeamColor03Prop, colours[2]);
        Write(NumberColor01Prop, clashes ? palette.OpponentNumberPrimary : palette.NumberPrimary);
        Write(NumberColor02Prop, clashes ? palette.OpponentNumberOutline : palette.NumberOutline);
        return colours;
    }

    private void WriteSkin(AthleteAppearance look)
    {
        if (Entry(ColorMap.Current.SkinTints, Choice(look, ModelTextureMap.Skin), "Skin Texture") is not { } skin)
        {
            return;
        }

        Write(HeadDiffuseTextureProp, skin.HeadDiffTexture);
        Write(BodyDiffuseTextureProp, skin.BodyDiffTexture);
        // A missing tint or one with zero alpha is not written.
        if (Entry(skin.Tints, Choice(look, ModelColorMap.SkinColor), "Skin Color") is { A: > 0 } tint)
        {
            Write(SkinTintProp, tint);
        }
    }

    private void WriteHair(AthleteAppearance look, Colour[] team)
    {
        var hair = Entry(ColorMap.Current.HairColors, Choice(look, ModelColorMap.HairColor), "Hair Color")
            ?? new(s_red, s_green, s_blue);
        var prop = Entry(ColorMap.Current.PropColors, Choice(look, ModelColorMap.PropColor), "Prop Color")
            ?? new(Colour.White, Colour.Black);
        if (ColorMap.Current.HairStyles.ElementAtOrDefault(Choice(look, ModelColorMap.HairType)) is { } style
            && EntryOrFirst(style.Variants, Choice(look, ModelColorMap.HairVariant), "Hair Variant") is { } variant)
        {
            // The variant's channels are positions in this list, so its order is fixed: 0 to 2 are
            // the team's primary, tertiary and secondary, 3 to 5 the hair's, 6 and 7 the prop's.
            // An RChannel of 4 therefore takes hair.Color02. WriteUniform must return three
            // colours even when it fails, or the later positions would shift.
            Colour[] sources = [.. team, hair.Color01, hair.Color02, hair.Color03, prop.Color01, prop.Color02];
            Write(HairColor01Prop, sources[(int)variant.RChannel]);
            Write(HairColor02Prop, sources[(int)variant.GChannel]);
            Write(HairColor03Prop, sources[(int)variant.BChannel]);
        }
    }

    private void WriteFacialHair(AthleteAppearance look)
    {
        var map = ColorMap.Current;
        string? beard = map.FacialHairTextures.ElementAtOrDefault(Choice(look, ModelTextureMap.FacialHair));
        var beardTint = map.FacialHairTints.ElementAtOrDefault(Choice(look, ModelColorMap.FacialHair));
        // A beard needs both texture and tint. The switch is written when off as well, or the
        // previous model's beard would stay in the block.
        Write(UseFacialHairProp, beard is not null && beardTint is not null);
        if (beard is not null && beardTint is not null)
        {
            Write(FacialHairTextureProp, beard);
            Write(FacialHairLightTintProp, beardTint.LightColor);
            Write(FacialHairDarkTintProp, beardTint.DarkColor);
        }

        // Eyebrows have no switch, and their texture and tints are written independently.
        if (map.EyebrowTextures.ElementAtOrDefault(Choice(look, ModelTextureMap.Eyebrows)) is { } brows)
        {
            Write(EyebrowsTextureProp, brows);
        }

        if (map.FacialHairTints.ElementAtOrDefault(Choice(look, ModelColorMap.EyebrowColor)) is { } browTint)
        {
            Write(EyebrowsLightTintProp, browTint.LightColor);
            Write(EyebrowsDarkTintProp, browTint.DarkColor);
        }
    }

    private void WriteFacePaint(AthleteAppearance look)
    {
        var chosen = DecalOf(look, ModelDecalMap.Decal_FacePaint);
        WriteDecal(chosen, UseFacePaintProp, FacePaintTextureProp, FacePaintTileProp);
        if (chosen is { } paint)
        {
            Write(FacePaintSliceOffsetProp, paint.Slicing, paint.Offset);
            m_propertyBlock.SetFloat(FacePaintScaleXProp, paint.Scale.X);
            m_propertyBlock.SetFloat(FacePaintScaleYProp, paint.Scale.Y);
        }
    }

    private void WriteBodyDecals(AthleteAppearance look)
    {
        var (first, second) = (DecalOf(look, ModelDecalMap.Decal_Body01), DecalOf(look, ModelDecalMap.Decal_Body02));
        WriteDecal(first, UseSkinDecal01Prop, SkinDecal01TextureProp, SkinDecal01TileProp);
        WriteDecal(second, UseSkinDecal02Prop, SkinDecal02TextureProp, SkinDecal02TileProp);
        // The two decals share these vectors, so they are written together if either exists. A
        // missing one contributes zeros, and its own switch is already off: with just the second,
        // the offset is (0, 0, X, Y).
        if ((first ?? second) is not null)
        {
            var (one, two) = (first.GetValueOrDefault(), second.GetValueOrDefault());
            Write(SkinDecalOffsetProp, one.Offset, two.Offset);
            Write(SkinDecalScaleProp, one.Scale, two.Scale);
            Write(SkinDecalSliceProp, one.Slicing, two.Slicing);
        }
    }

    private void WriteDecal(ChosenDecal? chosen, string switchProperty, string textureProperty, string tileProperty)
    {
        Write(switchProperty, chosen is not null);
        if (chosen is { } decal)
        {
            Write(textureProperty, decal.Texture);
            m_propertyBlock.SetFloat(tileProperty, decal.Tile);
        }
    }

    /// <summary>
    /// The callers choose the direction, which points towards the light; the colour is the same for
    /// both.
    /// </summary>
    private void WriteWrapLight(MaterialValues block, Vector3 towardsLight)
    {
        block.SetVector(WrapLightDirProp, new Vector4(towardsLight, 0));
        block.SetColour(WrapLightColorProp, WrapLight.Colour);
    }

    /// <summary>
    /// Gathers what the place, the sheet and the athlete's own choice each contribute, so that the
    /// writers need no further lookups.
    /// </summary>
    private readonly record struct ChosenDecal(
        string Texture, Vector2 Offset, Vector2 Scale, Vector2 Slicing, int Tile);
}
