/*
 * Plays the campus screen as a user would and checks its two buildings, Stadium and Training, from
 * the slant of their artwork to the buying and refusing of upgrades. Each test opens its own
 * journey and gives Play a script that starts the game, clicks, and waits until the client shows
 * the expected state. Results are then read on both sides: from popups and AppManager on the
 * client, and from the server stage or the recorded request paths. Account changes go in through
 * StartAtCampus, so they hold before the first click.
 */
namespace Gridvale.Journeys;

public class CampusTests
{
    private const string c_upgradePath = "/zt/campus/upgrade";

    [Fact]
    public void TheCrestLiesInPerspectiveOnThePitchAndBadgesLeanWithTheTabsTheyMark()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Wait(1);

            var crest = Corners(player.Find<UiCampusManager>().Logo);
            float top = crest.Max(corner => corner.Y), bottom = crest.Min(corner => corner.Y);
            // A ratio of 0.8 means that a crest 100 wide at its foot is 80 wide at its head.
            Assert.Equal(0.8f, Width(crest, top) / Width(crest, bottom), tolerance: 0.01f);

            var badge = Scenes.FindAll<UINotify>().Select(notify => notify.Node).First(node => node.ActiveInHierarchy);
            var pill = Corners(badge.Require<Image>());
            float rise = pill.Max(corner => corner.Y) - pill.Min(corner => corner.Y);
            // The sideways move of the left edge from foot to head, divided by the height, is the
            // slope: 10 across over 40 up gives 0.25.
            float shift = Left(pill, pill.Max(corner => corner.Y)) - Left(pill, pill.Min(corner => corner.Y));
            Assert.Equal(Theme.Lean, shift / rise, tolerance: 0.01f);
        });

        static List<Vector2> Corners(Graphic graphic) =>
            [.. graphic.Mesh.Vertices.ToArray().Select(vertex => vertex.Position.XY())];

        // Exact float equality works because callers pass a Y taken from the same list; any other
        // value could match no corner, and Min would throw on the empty sequence.
        static float Left(List<Vector2> corners, float y) => corners.Where(c => c.Y == y).Min(c => c.X);

        static float Width(List<Vector2> corners, float y) =>
            corners.Where(c => c.Y == y).Max(c => c.X) - Left(corners, y);
    }

    [Fact]
    public void BuyingBothUpgradesChargesTheirPricesAndRebuildsTheCampus()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Training is free and the stadium costs 1,200, so 1,300 silver must end as 100.
            player.StartAtCampus(account => account.SetBalance(new(Sc: 1300)).SetPrestige(3));
            var campus = player.Find<UiCampusManager>();
            // The notification has to be seen lit first, or finding it out at the end would prove
            // nothing.
            player.WaitFor(() => campus.StadiumNotification.Node.ActiveSelf);

            player.Click("Training");
            player.WaitForText("Free");
            player.Click("Upgrade");
            player.WaitFor(() => player.Find<UiCampusTrainingPopupManager>().LevelCap.Text!.Contains("20 per win"));
            player.ClosePopup();

            player.Click("Stadium");
            var stadium = player.Find<UiCampusStadiumPopupManager>();
            player.WaitForText("Sold out");
            Assert.EndsWith("666", stadium.Earnings.Text);
            player.Click("Upgrade");
            // Waits for both texts, since a new capacity beside the old earnings would be only
            // half a refresh.
            player.WaitFor(() => stadium.StadiumCapacity.Text == "2,800" && !stadium.Earnings.Text!.EndsWith("666"));
            player.ClosePopup();

            Assert.Equal(100, player.Server.Stage.LatestPlayer.Balance.Sc);
            Assert.True(player.Sees("Capacity 2,800") && player.Sees("20 per win"));
            Assert.False(campus.StadiumNotification.Node.ActiveSelf);
            Assert.Equal(1, campus.StadiumButton.GetInChildren<CampusPicture>()!.ShownLevel);
            Assert.Equal(1, campus.TrainingButton.GetInChildren<CampusPicture>()!.ShownLevel);
        });
    }

    /// <summary>
    /// One case for each obstacle: 1,199 silver is one short of the 1,200 price, level 1 has silver
    /// to spare but lacks prestige, and level 12 has nothing left to buy.
    /// </summary>
    [Theory]
    [InlineData(0, 1199, "1 more")]
    [InlineData(1, 99_000, "prestige 3")]
    [InlineData(12, 99_000, "Maxed")]
    public void AnUpgradeOutOfReachSaysWhyAndCannotBeBought(int level, int silver, string reason)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetCampus(0, level).SetBalance(new(Sc: silver)));
            player.Click("Stadium");
            player.WaitForText(reason);
            player.Wait(0.5f);
            player.ClickAt(Sight.AreaOf(player.Find<UiCampusStadiumPopupManager>().DisabledButton).Centre);
            // Gives a request time to show up in the recorded paths before its absence is checked.
            player.Wait(0.2f);
            Assert.DoesNotContain(c_upgradePath, player.Line.Paths);
        });
    }

    [Fact]
    public void TheTutorialHearsOfTheTrainingUpgradeOnlyWhenItIsGranted()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Click("Training");
            int told = 0;
            // Subscribed before any purchase, and on this popup instance, which must outlive the
            // error popup for the second click to be counted.
            player.Find<UiCampusTrainingPopupManager>().TutorialUpgradePurchased += () => told++;
            player.Wait(0.5f);
            AppManager.User.NufStep = (int)NUFSteps.PurchaseTrainingUpgrade;

            // Only the next upgrade request is refused, so the same click succeeds when repeated
            // below.
            player.Server.Stage.RefuseNext(c_upgradePath, (int)ZT.Online.Error.WalletInsufficientSoftCurrency);
            player.Click("Upgrade");
            player.WaitForScene("GenericErrorPopup");
            player.Click("OK");
            player.WaitForScene("CampusTrainingPopup");
            Assert.Equal((0, 0), (told, AppManager.User.CurrentTrainingLevel));

            player.Click("Upgrade");
            player.WaitFor(() => told == 1);
        });
    }

    [Fact]
    public void EveryLevelOfBothBuildingsLooksDifferentFromTheOneBefore()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtTitle();
            foreach (var type in (CampusUpgradeType[])[CampusUpgradeType.Stadium, CampusUpgradeType.Training])
            {
                var rows = AppManager.DatabaseManager.CampusUpgradeDatabase.GetDefinitionsOfType(type);
                var looks = rows.Select(row => CampusArt.AtLevel($"{type}".ToLowerInvariant(), row.Level).ToString());
                // Compares all levels of a type at once, so a look reused several levels later
                // fails as well as one repeated by a neighbour.
                Assert.Equal(rows.Count, looks.Distinct().Count());
            }
        });
    }
}
