using Melvon.Graphics;

namespace Gridvale.Athletes;

/// <summary>Image effects for the camera of an <see cref="AthleteStage"/>.</summary>
public static class StageEffects
{
    private static Texture ColdGrade => field ??= PostEffectColourGradingSettings.BakeLut(colour =>
        Colour.Lerp(colour, new Colour(0.72f * colour.Luminance, 0.8f * colour.Luminance, colour.Luminance), 0.6f));

    /// <summary>Softens whoever stands behind the front of the stage. It is costly, so keep it for stills.</summary>
    public static Node FocusedOnTheFront(this Node stage) => stage.Filtered(new PostEffectDepthOfField
    {
        FocalTransform = stage.Require<AthleteStage>().World,
        FocalSize = 0.12f,
        Aperture = 25,
        MaxBlurSize = 1,
    });

    /// <summary>Drains the warmth from the stage while the effect is enabled, which at first it is not.</summary>
    public static Node Chilled(this Node stage, out Component effect) => stage.Filtered(
        effect = new PostEffectOverlayColourGrade
        {
            Enabled = false,
            Mode = PostEffectOverlayColourGrade.OverlayMode.ColourGrade,
            ColourGradeSettings = { LUT = ColdGrade },
        });

    /// <summary>Lets a clip overexpose the stage, with highlights that roll off rather than clip.</summary>
    public static Node Exposed(this Node stage, out PostEffectTonemapping exposure) =>
        stage.Filtered(exposure = new PostEffectTonemapping());

    private static Node Filtered(this Node stage, Component effect)
    {
        stage.Require<AthleteStage>().Camera.Node.With<PostEffects>().Add(effect);
        return stage;
    }
}
