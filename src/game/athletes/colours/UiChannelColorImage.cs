namespace Gridvale.Athletes;

/// <summary>Shows a channel mask, such as a logo or a uniform's icon, in two colours.</summary>
public sealed class UiChannelColorImage : RawImage
{
    public UiChannelColorImage()
    {
        Material = new Material(Shader.Get("channel-colour"));
        MaskTexture = null;
        RaycastTarget = false;
    }

    public Colour PrimaryColor
    {
        get;
        set => Material!.SetColour("_team_color_01", field = value);
    }

    public Colour SecondaryColor
    {
        get;
        set => Material!.SetColour("_team_color_02", field = value);
    }

    /// <summary>Its alpha cuts the picture.</summary>
    public Texture? MaskTexture
    {
        get;
        set => Material!.SetTexture("_Mask", (field = value) ?? Texture.White);
    }

    public void Populate(Texture texture, Colour primary, Colour secondary)
    {
        Source = texture;
        PrimaryColor = primary;
        SecondaryColor = secondary;
    }

    /// <summary>Shows the picture of that name from the swatch bundle.</summary>
    public void Populate(string swatch, Colour primary, Colour secondary) =>
        Populate(AppManager.DatabaseManager.SwatchManager.LoadTextureFromBundle(swatch), primary, secondary);

    /// <summary>Shows a team's logo, which keeps its own colours even in a clash.</summary>
    public void ShowLogo(int teamDesign, int teamColor, int teamLogo)
    {
        var palette = ColorMap.Current.GetTeamColors(teamDesign, teamColor);
        Populate(ColorMap.Current.GetTeamLogo(teamLogo), palette.Primary, palette.Secondary);
    }
}
