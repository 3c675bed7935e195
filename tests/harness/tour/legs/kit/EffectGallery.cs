/*
 * Builds a small scene with depth in it and offers the camera effects to try there. Build sets up
 * the camera, a backdrop and the tiles; Effects and ToneCurves map a name to a function that adds
 * one effect to the camera's node and returns it, so that the caller can remove it before the
 * next.
 */
using Melvon.Graphics;

namespace Gridvale.Harness;

/// <summary>Two lines of tiles running into the distance, to show the camera's image effects on.</summary>
internal static class EffectGallery
{
    /// <summary>Each puts one effect on the camera.</summary>
    public static Dictionary<string, Func<Node, Component>> Effects { get; } = new()
    {
        ["depth-of-field"] = camera => camera.Add(
            new PostEffectDepthOfField { FocalLength = 9, Aperture = 20, MaxBlurSize = 3 }),
        ["overlay-and-grade"] = camera => camera.Add<PostEffectOverlayColourGrade>(effect =>
        {
            effect.OverlaySettings.Texture = Sprites.Get("kit/rays").Texture;
            effect.OverlaySettings.BlendMode = PostEffectScreenOverlaySettings.OverlayBlendMode.ScreenBlend;
            effect.OverlaySettings.Intensity = 0.4f;
            // The table is baked from brightness alone: black becomes the night colour, white the
            // lightened gold, and the rest falls between.
            effect.ColourGradeSettings.LUT = PostEffectColourGradingSettings.BakeLut(
                colour => Colour.Lerp(Theme.Night, Theme.Gold.Lighten(0.5f), colour.Luminance));
        }),
        ["focus"] = camera => camera.Add(
            new PostEffectDepthOfField { FocalLength = 9, Aperture = 20, VisualizeFocus = true }),
    };

    /// <summary>The tone mapper with each of its curves.</summary>
    public static Dictionary<string, Func<Node, Component>> ToneCurves { get; } =
        Enum.GetValues<PostEffectTonemapping.TonemapperType>().ToDictionary(
            type => $"tonemapping-{type}",
            Func<Node, Component> (type) =>
                camera => camera.Add(new PostEffectTonemapping { Type = type, ExposureAdjustment = 4 }));

    public static void Build(Scene scene)
    {
        var camera = scene.Add("Camera").With<PostEffects>();
        camera.Add(new Camera { Background = Theme.Night, Far = 60 });
        // At 50 the backdrop stands behind the last tiles, yet within the camera's far limit of
        // 60.
        AddCard(scene, "backdrops/stadium", new Vector3(0, 0, 50), new Vector2(34, 60));
        for (int i = 0; i < 6; i++)
        {
            // Gives 4, 9, 14, 19, 24 and 29. The second pair stands at 9, the number that both
            // depth-of-field entries use as FocalLength.
            float distance = 4 + (i * 5);
            AddCard(scene, "icons/style_kick", new Vector3(-1 + (i * 0.5f), -1.6f + (i * 0.5f), distance), new(1.2f));
            AddCard(scene, "icons/pep_talk_1", new Vector3(1 + (i * 0.8f), -1.6f, distance), new(1.2f));
        }
    }

    private static void AddCard(Scene scene, string sprite, Vector3 position, Vector2 size)
    {
        // Depth of field works from the depth buffer, so the cards must write their depth to be
        // told apart by distance.
        var material = new Material(Shader.Unlit) { MainTexture = Sprites.Get(sprite).Texture, DepthWrite = true };
        var card = scene.Add(sprite).Add(new MeshRenderer { Mesh = Mesh.Quad(size.X, size.Y), Material = material });
        card.Node.Position = position;
    }
}
