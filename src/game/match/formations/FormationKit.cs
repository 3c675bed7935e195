namespace Gridvale.Match;

/// <summary>The layouts of a <see cref="MatchFormationPopulator"/>.</summary>
public static class FormationKit
{
    private const int c_athletes = 11;
    private const int c_routes = 7;

    // The box, in a formation's own units, that holds any play with its pips and arrowheads.
    private static readonly Rect s_extent = new(-215, -135, 430, 220);

    /// <summary>A play as on a chalkboard, with no background. It looks best about 4 wide to 3 high.</summary>
    public static Node Card(float width, float height)
    {
        float pip = width / 18;
        var populator = new MatchFormationPopulator
        {
            Scale = new Vector2(width / s_extent.Width, -height / s_extent.Height),
            ArrowWidth = MathF.Max(width / 130, 1.2f),
            ArrowHeadSize = MathF.Max(width / 24, 8),
        };

        var origin = new Node("Formation") { Offset = new Vector2(0, -s_extent.Centre.Y * populator.Scale.Y) };
        Stock(origin, populator, () => [Kit.Picture("kit/circle", Theme.Text).Sized(pip)], defencePip: null);
        return Kit.Stack(origin).Sized(width, height);
    }

    /// <summary>Gives the node its populator, and the populator its arrows and markers.</summary>
    /// <param name="offencePip">Makes the layers of a pip, from the lowest.</param>
    internal static Node Stock(
        Node root, MatchFormationPopulator populator, Func<Node[]> offencePip, Func<Node[]>? defencePip)
    {
        var routes = root.AddChild("Routes");
        populator.Arrows = [.. Enumerable.Range(0, c_routes).Select(_ => Arrow(routes))];
        populator.Athletes = [.. Enumerable.Range(0, c_athletes).Select(_ => Marker(root, offencePip, defencePip))];
        root.Add(populator).SetOffenseDefenseMode(1);
        return root;
    }

    private static FormationArrow Arrow(Node routes) =>
        routes.AddChild("Route").Hidden().With<FeatheredEdges>().Add<FormationArrow>();

    private static MatchFormationAthlete Marker(Node root, Func<Node[]> offencePip, Func<Node[]>? defencePip)
    {
        var marker = root.AddChild("Marker").Hidden();
        return marker.Add(new MatchFormationAthlete
        {
            OffensePip = Pip(marker, offencePip()),
            DefensePip = defencePip is null ? null : Pip(marker, defencePip()),
        });
    }

    private static PlayerMarkerVisual Pip(Node marker, Node[] layers)
    {
        var root = marker.Parent!;
        foreach (var (index, layer) in layers.Index())
        {
            string sheet = $"Canvas{index + 1}";
            layer.Hidden().SetParent(root.Find(sheet) ?? root.AddChild(sheet));
        }

        return marker.AddChild("Pip").Add(new PlayerMarkerVisual { Layers = layers });
    }
}
