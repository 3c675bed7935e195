/*
 * Checks the text form of a formation from parsing to drawing. FormationPlan turns the text into
 * spots and routes or refuses it with null, MatchFormationPopulator shows a plan with pips and
 * arrows, and FormationArrow builds the mesh of one route.
 */
namespace Gridvale.Game.Tests;

public sealed class FormationTests : GameFixture
{
    /// <summary>
    /// After the first field come the number of athletes and, for each, a position and a point;
    /// then the number of routes and, for each, its number of points, the points and a T for a flat
    /// head.
    /// </summary>
    private const string c_twoAthletesOneBlock = "2|2|0|0,10|2|40,5|1|3|40,5|60,-10|60,-40|T";

    [Fact]
    public void ReadsSpotsAndRoutes()
    {
        var plan = FormationPlan.Parse(c_twoAthletesOneBlock + "|ignored")!;

        Assert.Equal([new(AthletePosition.QB, new(0, 10)), new(AthletePosition.WR, new(40, 5))], plan.Spots);
        var route = Assert.Single(plan.Routes);
        Assert.Equal([new(40, 5), new(60, -10), new(60, -40)], route.Points);
        Assert.True(route.FlatHead);
    }

    /// <summary>
    /// Counts must be backed by enough fields, and a point needs exactly two parts, but the parts
    /// need not be numbers: "a,b" passes. The row ending in "5,5" fails because its route has no
    /// head field.
    /// </summary>
    [Theory]
    [InlineData("3|0|0", true)]
    [InlineData("3|1|0|a,b|1|1|0,0|t", true)]
    [InlineData("", false)]
    [InlineData("3", false)]
    [InlineData("3|0", false)]
    [InlineData("3|1|0|1;2|0", false)]
    [InlineData("3|1|0|1,2,3|0", false)]
    [InlineData("3|0|1|2|0,0|5,5", false)]
    [InlineData("3|2000000000|0|0,0", false)]
    public void RefusesOnlyFaultyText(string text, bool isSound) =>
        Assert.Equal(isSound, FormationPlan.Parse(text) is not null);

    [Fact]
    public void ASmallerFormationHidesWhatIsLeftOver()
    {
        FormationKit.Card(200, 150).As(out MatchFormationPopulator view);
        // One view takes all three texts in turn, so pips and arrows left from the larger
        // formation would be counted.
        view.SetFormation(c_twoAthletesOneBlock);
        Assert.Equal((2, 1), Shown());

        view.SetFormation("0|1|0|0,10|0");
        Assert.Equal((1, 0), Shown());

        view.SetFormation("broken");
        Assert.Equal((0, 0), Shown());

        (int, int) Shown() => (
            view.Athletes.Count(athlete => athlete.OffensePip.Layers[0].ActiveSelf),
            view.Arrows.Count(arrow => arrow.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(2, false, 13, 46)]
    [InlineData(2, true, 14, 50)]
    [InlineData(3, false, 37, 46)]
    [InlineData(4, true, 38, 50)]
    [InlineData(1, false, 0, 0)]
    [InlineData(5, false, 0, 0)]
    public void AnArrowReachesPastItsEndByItsHead(int points, bool flatHead, int vertices, float reach)
    {
        var arrow = new Node("Route").Add(new FormationArrow { FlatHead = flatHead });
        // The path always runs from 0 to 40, so the expected reach of 46 or 50 is 6 or 10 past its
        // end. The inner Max keeps a single point from dividing by zero.
        arrow.Path = [.. Enumerable.Range(0, points).Select(i => new Vector2(0, 40f * i / Math.Max(points - 1, 1)))];
        arrow.Rebuild();

        Assert.Equal(vertices, arrow.Mesh.VertexCount);
        Assert.Equal(reach, arrow.Mesh.MeasureBounds().Top, 0.01f);
    }
}
