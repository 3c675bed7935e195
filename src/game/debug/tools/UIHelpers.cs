namespace Gridvale.QA;

/// <summary>Plain colour textures for a tool's panels.</summary>
public static class UIHelpers
{
    public static Texture CreateColourTexture(Colour colour, int width, int height)
    {
        var texture = new Texture(width, height) { Repeats = true };
        texture.Pixels.Fill(colour.Pack());
        texture.Apply();
        return texture;
    }

    public static Texture CreateGreyTexture() => CreateColourTexture(new Colour(0.25f, 0.25f, 0.25f), 1, 1);

    public static Texture CreateBlueTexture() => CreateColourTexture(new Colour(0.25f, 0.3f, 0.7f), 1, 1);

    public static Texture CreateLightTexture() => CreateColourTexture(new Colour(0.95f, 0.95f, 0.95f), 1, 1);
}
