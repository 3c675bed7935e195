namespace Gridvale.Athletes;

/// <summary>The parts that a layout uses to show a team's identity.</summary>
public static class TeamKit
{
    private const float c_helmetAspect = 220f / 256;

    /// <summary>
    /// A helmet that faces right, or left for the far side of a match-up. It is grey until populated.
    /// </summary>
    public static UiTeamHelmetPopulator Helmet(float width, bool facesLeft = false)
    {
        var node = Sized("Helmet", new Vector2(width, width * c_helmetAspect));
        var art = node.AddChild("Art").Stretch();
        art.LocalScale = new Vector3(facesLeft ? -1 : 1, 1, 1);
        var helmet = node.Add<UiTeamHelmetPopulator>();
        helmet.HelmetBase = Layer(art, "base");
        helmet.HelmetDesign = Layer(art, "design");

        var logo = art.AddChild("Logo").Stretch();
        logo.AnchorMin = new Vector2(0.19f, 0.36f);
        logo.AnchorMax = new Vector2(0.58f, 0.81f);
        helmet.HelmetLogo = logo.Add<UiChannelColorImage>();
        Layer(art, "detail");
        helmet.PopulateAsGrayScale();
        return helmet;
    }

    /// <summary>An empty square for <see cref="UiChannelColorImage.ShowLogo"/> or a uniform's icon.</summary>
    public static UiChannelColorImage Logo(float size) => Sized("Logo", new Vector2(size)).Add<UiChannelColorImage>();

    /// <summary>The logo of the user, or of the current opponent.</summary>
    public static UiUserLogoPopulator TeamLogo(float size, bool isOpponent = false)
    {
        var logo = Logo(size);
        return logo.Node.Add<UiUserLogoPopulator>(
            populator => (populator.Logo, populator.IsOpponent) = (logo, isOpponent));
    }

    /// <summary>Keeps a graphic in one of the user's or the opponent's colours.</summary>
    public static T InTeamColour<T>(
        this T graphic,
        TeamColorTint.ColorChannel channel = TeamColorTint.ColorChannel.PrimaryColor,
        bool opponent = false,
        float chroma = 1)
        where T : Graphic
    {
        graphic.Node.Add(new TeamColorUIImage { TeamColor = channel, UseOpponentColor = opponent, Chroma = chroma });
        return graphic;
    }

    private static Node Sized(string name, Vector2 size)
    {
        var node = new Node(name) { Size = size };
        node.Add(new LayoutElement
        {
            MinWidth = size.X,
            MinHeight = size.Y,
            PreferredWidth = size.X,
            PreferredHeight = size.Y,
        });
        return node;
    }

    private static Image Layer(Node art, string part) =>
        art.AddChild(part).Stretch()
            .Add(new Image { Sprite = Sprites.Get($"team/helmet_{part}"), RaycastTarget = false });
}
