/*
 * Builds the tab's nodes and connects their components, handing the parts that the view needs to
 * its fields. Build sets three trophy legends above the map; Map makes the scrolling window with
 * one season root for each bowl theme; Season gives a root its scenery, road, stops and bowl
 * panel. The season roots share the widget pools that Map creates first.
 */
namespace Gridvale.Competitions;

/// <summary>
/// The layout of the play hub's campaign tab: the margins that earn trophies, over the scrolling map.
/// </summary>
internal static class CampaignTab
{
    /// <summary>
    /// Serves both as the height of the legend row and as the space kept free above the map, so the
    /// two change together.
    /// </summary>
    private const float c_legendHeight = 66;

    public static Node Build(UiCampaignPopulator view) =>
        Kit.Stack(
            Map(out view.MapScrollUpdater).Fill(new Edges(Top: c_legendHeight)),
            Kit.Row(0, Enumerable.Range(1, 3).Select(trophies => Margin(view, trophies))).Evenly()
                .DockTop(c_legendHeight, new Edges(Space.Margin, Space.Margin, -6)))
            .Named("CampaignContent").Hidden().As(out view.Content);

    private static Node Margin(UiCampaignPopulator view, int trophies)
    {
        var text = Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Quiet).As(out SmartText label);
        // The margins are built for 1, 2 and 3 trophies in turn, so index 0 is the label for one
        // trophy and index 2 for three.
        view.TrophyPoints.Add(label);
        var balls = Kit.Row(-10, Enumerable.Range(0, trophies).Select(_ => Kit.Icon("football_gem", 40)));
        return Kit.Row(Space.Tiny, balls, text).Centred();
    }

    private static Node Map(out MapScrollSeasonsUpdater ring)
    {
        var window = Kit.Stack(CampaignWidgetKit.Pools(out var pools)).Named("Map").Clipping().Blocking();
        var camera = window.Add<MapScrollControl>();
        var cameraView = window.AddChild("View");
        var map = cameraView.AddChild("Seasons").Place(Anchor.Bottom, default, default);

        ring = window.Add(new MapScrollSeasonsUpdater { ScrollControl = camera, View = cameraView });
        var size = new Vector2(MapScrollSeasonsUpdater.SeasonSizeWidth, MapScrollSeasonsUpdater.SeasonSizeHeight);
        // The roots start hidden and stand in the order of BowlTheme.All.
        ring.SeasonsRoots.AddRange(BowlTheme.All.Select(theme =>
            Season(map.AddChild(theme.Name).Place(Anchor.Bottom, default, size).Hidden(), theme, pools)));
        window.Add(new CampaignViewport { Camera = camera, View = cameraView, Map = map });
        // This bowl panel belongs to the view and serves the floating widget; each season root has
        // another of its own.
        cameraView.Holding(CampaignWidgetKit.BowlPanel(out var floating));
        window.Add(new UiCampaignFloatingWidgetPopulator { Populator = floating, ScrollScript = ring });
        return window;
    }

    /// <summary>Builds a season root on a node: its scenery, its road and the stops along it.</summary>
    internal static UiCampaignSeasonPopulator Season(Node root, BowlTheme theme, CampaignPoolProvider pools)
    {
        var season = root.Add(new UiCampaignSeasonPopulator { PoolProvider = pools, BowlMatchPopulator = new() });
        var scenery = season.MapPopulator = root.Add<UiCampaignSeasonMapPopulator>();
        // Filled before the stops are made, because each stop asks WidgetOf for the widget of its
        // match.
        season.MatchPopulators.AddRange(
            Enumerable.Range(0, CampaignModeManager.RegularMatchesInSeason)
                .Select(_ => new UiCampaignMatchPopulator()));

        // The stops are the road's own points, so a map places both at once.
        Node[] points =
        [
            .. Enumerable.Range(0, CampaignModeManager.TotalNumberOfLevelsInSeason)
                .Select(match => CampaignWidgetKit.Stop(season.WidgetOf(match))),
            new Node("WayOut").Place(Anchor.Bottom, default, default),
        ];
        // The points above number 14: twelve matches, the bowl, and a way out that carries the
        // road past the last stop. They are an array, not a lazy query, because the path and the
        // root both go through them and must get the same nodes.
        var trail = Kit.Stack().Named("Trail");
        scenery.MapPath = trail.Add(new UIBezierPathImage
        {
            Source = Sprites.Get("campaign/footstep").Texture,
            PathType = UIBezierPathType.RepeatImageAlongLine,
            Width = 12,
            QuadLength = 24,
        });
        scenery.BezierPath = trail.Add<UIBezierPath>();
        scenery.BezierPath.DependantImages.Add(scenery.MapPath);
        // The path takes the points in playing order; only their order as child nodes, further
        // down, is reversed.
        scenery.BezierPath.Points.AddRange(points.Select(point => point.Add<UIBezierPathPoint>()));

        root.Holding(
            MapPicture(theme, "Ground").Fill().As(out scenery.MapBackground),
            Kit.Stack(MapPicture(theme, "Stadium").Sized(440, 340).At(Anchor.Bottom, 0, 1650))
                .With<UiCampaignMapDetailsPopulator>().As(out scenery.DetailsPopulator),
            trail,
            Kit.Stack(Enumerable.Reverse(points)),
            CampaignWidgetKit.BowlPanel(out season.BowlMatchPopulator.BowlWidget).Hidden());
        return season;
    }

    /// <summary>
    /// The part names the node and also selects the theme's sprite, so a new part needs a sprite
    /// that MapSprite can name.
    /// </summary>
    private static Node MapPicture(BowlTheme theme, string part) => Kit.Picture().Named(part).With<MapImageComponent>(
        picture =>
            (picture.SpriteName, picture.ImageComponent) = (theme.MapSprite(part), picture.Node.Require<Image>()));
}
