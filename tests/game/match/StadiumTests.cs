/*
 * Builds the stadium and checks its five crests: one in the middle and two at each end, with one
 * material for each end.
 */
namespace Gridvale.Game.Tests;

public sealed class StadiumTests : DataFixture
{
    [Fact]
    public void Each_crest_lies_where_it_is_seen_and_those_of_one_end_wear_one_paint()
    {
        // An opponent is set before the stadium is built.
        AppManager.CurrentMatchMeta.SetCampaignOpponent(new ZTOpponent());
        var root = new Node("Stadium");
        _ = new Stadium(root);
        Step();

        var crests = root.GetAllInChildren<MeshRenderer>().Where(crest => crest.Node.Name == "CREST").ToList();
        Assert.Equal(
            [(-13, -1), (-13, 1), (0, 0), (13, -1), (13, 1)],
            crests.Select(crest => (crest.Node.Position.X, MathF.Sign(crest.Node.Position.Z))).Order());
        var ends = crests.GroupBy(crest => crest.Node.Position.Z).ToList();
        Assert.All(ends, end => Assert.Single(end.Select(crest => crest.Material).Distinct()));
        // Crests without a material are dropped before counting, so three real materials must be
        // in use.
        Assert.Equal(3, crests.Select(crest => crest.Material).OfType<Material>().Distinct().Count());
    }
}
