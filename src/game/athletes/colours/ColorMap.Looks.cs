namespace Gridvale.Athletes;

public sealed partial class ColorMap
{
    /// <summary>A skin type and the tones it comes in.</summary>
    public sealed class SkinTint
    {
        public string HeadDiffTexture { get; init; } = "";
        public string BodyDiffTexture { get; init; } = "";
        public IReadOnlyList<Colour> Tints { get; init; } = [];
    }

    /// <summary>The two tints of facial hair and eyebrows.</summary>
    public sealed record FacialHairStyle(Colour DarkColor, Colour LightColor);

    /// <summary>A hair style and the ways to colour it.</summary>
    public sealed record HairStyle(IReadOnlyList<HairVariant> Variants);

    /// <summary>Where each channel of a hair style takes its colour from.</summary>
    public sealed record HairVariant(
        HairVariant.Source RChannel,
        HairVariant.Source GChannel,
        HairVariant.Source BChannel)
    {
        public enum Source
        {
            TeamColor01,
            TeamColor02,
            TeamColor03,
            HairColor01,
            HairColor02,
            HairColor03,
            PropColor01,
            PropColor02,
        }
    }

    /// <summary>The three shades of one hair colour.</summary>
    public sealed record HairColorPallete(Colour Color01, Colour Color02, Colour Color03);

    /// <summary>The two colours of bands, caps and other props.</summary>
    public sealed record PropColorPallete(Colour Color01, Colour Color02);

    /// <summary>A place for face paint or a body decal, and the pictures that fit there.</summary>
    public sealed record Decal(Vector2 Offset, Vector2 Scale, IReadOnlyList<DecalTexture> DecalTextures);

    /// <summary>A sheet of decals and how it is cut up.</summary>
    public sealed record DecalTexture(string Texture, Vector2 Slicing);
}
