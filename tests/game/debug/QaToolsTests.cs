/*
 * Checks the in-game testing tools, mostly through functions that need no running scene: campaign
 * trophies, menu names, the log history, the frame counter, screenshot names, card paging and
 * plain textures. The campaign tests get their data from PlayHub, which feeds a trophy list
 * through the same LoadFromData that takes a server reply.
 */
namespace Gridvale.Game.Tests;

public sealed class QaToolsTests : GameFixture
{
    [Theory]
    [InlineData("", 5, 2, "1,1,1,1,1,2")]
    [InlineData("3,3,2,1", 1, 0, "3,0")]
    [InlineData("3,3,2,1", 2, 3, "3,3,3,1")]
    [InlineData("3", 0, 0, "0")]
    [InlineData("3,2", -1, 3, "3,2")]
    public void ACampaignScoreFillsTheLevelsBeforeItAndNoTrophiesEndTheList(
        string trophies, int node, int score, string expected)
    {
        var data = PlayHub(trophies);

        // Levels missing before the node are filled with 1, so node 5 on an empty list gives five
        // 1s and then the score. A score of 0 cuts off everything after the node, and a negative
        // node changes nothing.
        data.SetCampaignScore(node, score);

        Assert.Equal(expected, string.Join(',', data.CampaignTrophies));
    }

    [Theory]
    [InlineData("3,0", 1)]
    [InlineData("3,2", 2)]
    [InlineData("", 0)]
    public void TheCurrentNodeIsTheLevelToPlayAndALevelOutsideTheListHasNoScore(string trophies, int node)
    {
        var data = PlayHub(trophies);

        // A final 0 is a level still to be played, so "3,0" gives node 1. Otherwise the current
        // node is one past the end, as with "3,2" and 2.
        Assert.Equal(node, data.CurrentCampaignNode);
        Assert.Equal((-1, -1), (data.GetCampaignScore(-1), data.GetCampaignScore(data.CampaignTrophies.Count)));
    }

    [Fact]
    public void TrophiesStopAtTheFirstNegativeEntry()
    {
        var data = PlayHub("");

        // The last 3 is valid by itself but follows the -1, so it is dropped too.
        data.LoadFromData(new JsonObject { ["trophies"] = new JsonArray { 3L, 2L, -1L, 3L }, ["bracket"] = 4L });

        Assert.Equal([3, 2], data.CampaignTrophies);
        Assert.Equal(4, data.DailyBracketNumber);
    }

    /// <summary>
    /// An underscore turns into a space and a capital gets one in front, which explains the leading
    /// and the double space.
    /// </summary>
    [Theory]
    [InlineData("FirstMatch_InMatch", " First Match  In Match")]
    [InlineData("LocalSearch", " Local Search")]
    public void AnIdentifierIsMadeReadable(string name, string readable) =>
        Assert.Equal(readable, DebugUserMenu.NicifyName(name));

    [Fact]
    public void TheLogKeepsTheLatestLinesOfEachKindAndCountsThemAll()
    {
        // The limit holds for each kind by itself: e3 pushes out e1, but w1 pushes out no error.
        // The counters go on counting dropped lines.
        var logger = new DebugUILogger { HistorySize = 2 };

        foreach (string line in (string[])["e1", "e2", "e3"])
        {
            logger.OnLogReceived(line, "", LogType.Error);
        }

        logger.OnLogReceived("w1", "", LogType.Warning);
        logger.OnLogReceived(new string('x', 20000), "", LogType.Log);

        Assert.Equal(["e2", "e3", "w1"], logger.Logs.Take(3).Select(line => line.LogMessage));
        Assert.Equal((3, 1, 1), (logger.ErrorCount, logger.WarningCount, logger.DebugCount));
        // The text is cut to MaxLength, and the line break and three dots add the 4.
        Assert.Equal(LogData.MaxLength + 4, logger.Logs[^1].LogMessage.Length);
        Assert.EndsWith("\n...", logger.Logs[^1].LogMessage, StringComparison.Ordinal);

        var none = new DebugUILogger { HistorySize = 0 };
        none.OnLogReceived("gone", "", LogType.Assert);
        // A history of 0 keeps no line but still counts it, and an assertion counts as an error.
        Assert.Equal((0, 1), (none.Logs.Count, none.ErrorCount));
    }

    /// <summary>
    /// The result is the first grid point after now: 2.8 skips the missed readings and gives 3.0,
    /// and exactly 1.0 moves on to 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.51f, 1.0f)]
    [InlineData(0.5f, 2.8f, 3.0f)]
    [InlineData(1.0f, 1.0f, 1.5f)]
    public void TheFrameRateIsReadOnAGridOfHalfSeconds(float next, float now, float following) =>
        Assert.Equal(following, FPSCounter.NextReading(next, now, 0.5f), 4);

    [Fact]
    public void TheFrameRateAndPicturesAreNamedAsToolsExpect()
    {
        Assert.Equal("30.00 fps", FPSCounter.Format(15, 0.5f));
        var time = new DateTime(2027, 3, 4, 5, 6, 7, 891);
        Assert.Equal("screenshot_20270304_0506078910.png", ScreenshotTool.FileName(time));
        // The name ends in tenths of a millisecond. 1000 ticks are one such step, the smallest gap
        // that must give a new name.
        Assert.NotEqual(ScreenshotTool.FileName(time), ScreenshotTool.FileName(time.AddTicks(1000)));
    }

    /// <summary>
    /// Pages hold ten cards. Going back from the first of 95 leads to 90, the start of the short
    /// last page, and 100 cards also end with the page at 90.
    /// </summary>
    [Theory]
    [InlineData(90, 99, 100, 0, 80)]
    [InlineData(0, 9, 100, 10, 90)]
    [InlineData(0, 9, 95, 10, 90)]
    [InlineData(10, 19, 95, 20, 0)]
    public void PagesOfCardsTurnRoundTheTable(int start, int end, int count, int next, int previous)
    {
        Assert.Equal(next, RandomAthleteCard.PageAfter(start, end, count));
        Assert.Equal(previous, RandomAthleteCard.PageBefore(start, end, count));
    }

    [Fact]
    public void ATextureIsFilledWithItsColour()
    {
        var blue = UIHelpers.CreateBlueTexture();

        Assert.Equal((1, 1), (blue.Width, blue.Height));
        Assert.Equal(new Colour(0.25f, 0.3f, 0.7f).Pack(), blue.Pixels[0]);
        Assert.True(UIHelpers.CreateColourTexture(Colour.White, 4, 2).Repeats);
    }

    private static QAPlayHubData PlayHub(string trophies)
    {
        var data = new QAPlayHubData();
        var list = new JsonArray();
        // An empty text has to give an empty list, hence the removal of empty entries. The numbers
        // are longs, like those in the other loaded data.
        list.AddRange(trophies.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(count => (object?)long.Parse(count)));
        data.LoadFromData(new JsonObject { ["trophies"] = list });
        return data;
    }
}
