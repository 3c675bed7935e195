/*
 * Checks that each listed shader input shows on screen, by changing one at a time and comparing
 * rendered pictures. The constructor dresses two models, one with a helmet and one without, and
 * sets up a distant and a close camera. The test renders both pictures once as a baseline; then,
 * for each input, it changes the value on all the models' renderers, renders again, restores the
 * old values and compares. Because each round starts from restored values, one baseline serves
 * them all.
 */
namespace Gridvale.Game.Tests;

/// <summary>The athlete as the real renderer draws him.</summary>
public sealed class AthletePictureTests : DataFixture
{
    // Fade hair under a headband, so that all three hair colours are drawn; beard, brows, face paint and two tattoos.
    private const string c_look = """
        {"object_visibilities":[0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1],"colors":[0,0,0,0,0,0,0,0],
         "textures":[0,0,0],"decals":[{"decal":0},{"decal":0},{"decal":1}]}
        """;

    /// <summary>
    /// Has to differ visibly from the colours the look already has, or a working input would be
    /// reported as unseen.
    /// </summary>
    private static readonly Colour s_odd = new(0.9f, 0.1f, 0.8f);

    /// <summary>
    /// Field initialisers run before the base constructor, so this is the size from before the
    /// fixture or the host could change it.
    /// </summary>
    private readonly Vector2 m_displaySize = Display.Size;
    private readonly OffscreenHost m_host;
    private readonly Node[] m_models;
    private readonly (Camera Camera, RenderTexture Picture)[] m_shots;

    // The fixture resets the world first, so the renderer is attached only after it.
    public AthletePictureTests()
    {
        AppManager.Instance.StopAllRoutines();
        m_host = new OffscreenHost(16, 16);
        Tables.AthleteTextureManager.Initialise(LocalContent.Bundle("athletetextures")!);
        m_models = [AthleteKit.Model(Poses.Idle, helmet: true), AthleteKit.Model(Poses.Idle)];
        // With a 25 degree view, the first camera sees about 2.7 units across at a distance of 6,
        // enough for both models. The second sees about 0.44 at a distance of 1, aimed high on the
        // model at x 0.5, the one without a helmet.
        m_shots = [Shot(0, 1, 6, 192), Shot(0.5f, 1.7f, 1, 128)];
        var look = new AthleteAppearance();
        look.DeserialiseFromDictionary(Parse(c_look));
        foreach (var (index, model) in m_models.Index())
        {
            model.LocalPosition = new Vector3(index - 0.5f, 0, 0);
            AthleteFactory.HideObjects(model, look.ObjectVisibilities, removeHidden: false);
            Factory.SetBlendShapes(model, look.ShapeParams, helmetVisible: index == 0);
            Factory.SetMaterialProperties(model, look, 12, design: 0, color: 0);
        }

        Step(2);
    }

    private static AthleteFactory Factory => AppManager.AthleteFactory;

    public override void Dispose()
    {
        m_host.Dispose();
        Display.Size = m_displaySize;
        base.Dispose();
    }

    [Fact]
    public void EveryInputOfTheShadersShowsOnTheAthlete()
    {
        var checks = AthleteFactory.SafeLoadTextureResource(ColorMap.Current.TeamDesigns[3].StripChannels);
        var blank = new Texture(4, 4);
        // The key only names the input in the failure message; the action makes the change. An
        // input with no entry goes untested, so a new one has to be added here or to the colours
        // below.
        Dictionary<string, Action<MaterialValues>> changes = new()
        {
            ["_uniform_channels"] = values => values.SetTexture("_uniform_channels", checks),
            ["_uniform_spec"] = values => values.SetTexture("_uniform_spec", blank),
            ["_number_channels"] = values => values.SetTexture("_number_channels", checks),
            ["_prop_channels"] = values => values.SetTexture("_prop_channels", checks),
            ["_Number"] = values => values.SetFloat("_Number", 88),
            ["_HeadDiffuse"] = values => values.SetTexture("_HeadDiffuse", checks),
            ["_BodyDiffuse"] = values => values.SetTexture("_BodyDiffuse", checks),
            ["_UseFacialHair"] = values => values.SetFloat("_UseFacialHair", 0),
            ["_FacialHair"] = values => values.SetTexture("_FacialHair", blank),
            ["_EyebrowDiffuse"] = values => values.SetTexture("_EyebrowDiffuse", blank),
            ["_UseFacePaint"] = values => values.SetFloat("_UseFacePaint", 0),
            ["_FacePaint"] = values => values.SetTexture("_FacePaint", checks),
            ["_FacePaintSliceOffset"] = values => Shift(values, "_FacePaintSliceOffset", new Vector4(0, 0, 0.1f, 0.1f)),
            ["_FacePaintScaleX"] = values => Shift(values, "_FacePaintScaleX", new Vector4(-0.3f, 0, 0, 0)),
            ["_FacePaintScaleY"] = values => Shift(values, "_FacePaintScaleY", new Vector4(-0.3f, 0, 0, 0)),
            ["_FacePaintTile"] = values => Shift(values, "_FacePaintTile", Vector4.UnitX),
            ["_UseDecal01"] = values => values.SetFloat("_UseDecal01", 0),
            ["_SkinDecal01"] = values => values.SetTexture("_SkinDecal01", checks),
            ["_SkinDecal01Tile"] = values => Shift(values, "_SkinDecal01Tile", Vector4.UnitX),
            ["_UseDecal02"] = values => values.SetFloat("_UseDecal02", 0),
            ["_SkinDecal02"] = values => values.SetTexture("_SkinDecal02", checks),
            ["_SkinDecal02Tile"] = values => Shift(values, "_SkinDecal02Tile", Vector4.UnitX),
            ["_SkinDecalOffset"] = values => Shift(values, "_SkinDecalOffset", new Vector4(0.1f)),
            ["_SkinDecalScale"] = values => Shift(values, "_SkinDecalScale", new Vector4(0.1f)),
            ["_SkinDecalSlice"] = values => Shift(values, "_SkinDecalSlice", new Vector4(1)),
            ["_WrapLightDirection"] = values => Shift(values, "_WrapLightDirection", new Vector4(0, 2, 0, 0)),
        };
        string[] colours =
        [
            "_team_color_01", "_team_color_02", "_team_color_03", "_number_color_01", "_number_color_02", "_SkinTint",
            "_color_01", "_color_02", "_color_03", "_FacialHairTint01", "_FacialHairTint02", "_EyebrowLight",
            "_EyebrowDark", "_WrapLightColour",
        ];
        foreach (string colour in colours)
        {
            // Each pass has its own loop variable, so each action keeps its own name and not the
            // last one.
            changes[colour] = values => values.SetColour(colour, s_odd);
        }

        var before = Pictures();
        // Collects every input that made no difference, so that one run names them all instead of
        // stopping at the first.
        var unseen = changes.Where(change => !Changes(before, change.Value)).Select(change => change.Key).ToList();
        Assert.True(unseen.Count == 0, string.Join(", ", unseen));
    }

    private static (Camera, RenderTexture) Shot(float x, float y, float distance, int pixels)
    {
        // Disabled, so that it draws only when Pictures calls Render.
        var camera = new Node("Camera") { LocalPosition = new Vector3(x, y, -distance) }.Add(
            new Camera { Enabled = false, FieldOfView = 25, Near = 0.2f, Far = 20 });
        return (camera, new RenderTexture(pixels, pixels, 16));
    }

    /// <summary>
    /// Adds to the current value, so components with 0 in the offset stay as they are.
    /// </summary>
    private static void Shift(MaterialValues values, string name, Vector4 by) =>
        values.SetVector(name, values.GetVector(name) + by);

    private bool Changes(Texture[] before, Action<MaterialValues> change)
    {
        var renderers = m_models.SelectMany(model => model.GetAllInChildren<SkinnedMeshRenderer>()).ToList();
        // ConvertAll runs at once, so all the renderers are copied and changed before the pictures
        // are taken. The copy must come before the change, as it is what gets put back.
        var kept = renderers.ConvertAll(renderer =>
        {
            var values = new MaterialValues();
            values.CopyValuesFrom(renderer.Values);
            change(renderer.Values);
            return values;
        });
        var after = Pictures();
        // Without this the next input would be compared with a baseline that no longer holds.
        renderers.Zip(kept).ToList().ForEach(pair => pair.First.Values.CopyValuesFrom(pair.Second));
        return before.Zip(after).Any(pair => Differs(pair.First, pair.Second));
    }

    /// <summary>
    /// Each call renders into the same two targets, so the comparison rests on ReadPixels giving a
    /// separate texture each time.
    /// </summary>
    private Texture[] Pictures() => Array.ConvertAll(m_shots, shot =>
    {
        shot.Camera.Target = shot.Picture;
        shot.Camera.Render();
        shot.Camera.Target = null;
        return shot.Picture.ReadPixels();
    });

    private static bool Differs(Texture a, Texture b)
    {
        // Takes its bounds from the first picture alone, so both must have the same size; Zip sees
        // to that by pairing pictures of the same shot.
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                // One pixel is enough. The distance covers all four channels; in a single channel,
                // 0.02 is about 5 steps of 255, and anything up to that counts as equal.
                if (Vector4.Distance(a.GetPixel(x, y).ToVector(), b.GetPixel(x, y).ToVector()) > 0.02f)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
