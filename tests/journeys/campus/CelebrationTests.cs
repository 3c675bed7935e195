/*
 * Checks the celebrations that follow an athlete's promotion or completed dream, and where each
 * one leads. The two promotion tests grant an athlete ready to be trained up, go through
 * PromoteQuarterback, and pick up the script at the celebration screen it waits for. The dream
 * test instead fills the client's list of completed dreams itself and opens the screen directly.
 */
namespace Gridvale.Journeys;

public class CelebrationTests
{
    private const int c_oneStarQuarterback = 0;
    private const int c_threeStarQuarterback = 10;

    [Fact]
    public void AStarUpCountsThePrestigeIntoTheNextLevelAndLeadsToItsReward()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.Grant(new(Sc: 50_000)).SetPrestige(1, points: 2)
                .GrantAthlete(c_threeStarQuarterback, level: 10, copies: 5, onTeam: true));
            PromoteQuarterback(player, "StarUp");
            var view = player.Find<UiEvoPopupManager>();
            player.WaitForText("Okonkwo");
            // These two checks catch the view before its count-up, still showing the old prestige
            // and the star unlit; the leading space keeps a number such as 11 from matching.
            Assert.EndsWith(" 1", view.Prestige.CurrentPrestige.Text);
            Assert.False(view.StarPopulator.Stars[1].Node.ActiveSelf);

            var user = AppManager.User;
            // The user already holds the new points, so their appearance in the text marks the end
            // of the count.
            player.WaitForText($"{user.PrestigePoints}/{user.PrestigePointsForNextLevel}");
            Assert.EndsWith(" 2", view.Prestige.CurrentPrestige.Text);
            Assert.True(view.StarPopulator.Stars[1].Node.ActiveSelf);
            Assert.Equal(view.Athlete!.GetCurrentSkills()[0], view.LegendLikeSkillPopulator.LeftSkill.Icon!.Skill);

            player.Click("OK");
            player.WaitForScreen("PrestigeIncreased");
            Assert.False(AppManager.HUD.TopFramePopulator.PauseCurrency);
        });
    }

    [Fact]
    public void ANewLegendGetsAStatueAndAPlaceInTheHall()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // The one-star quarterback is the one made ready for promotion; the three-star one is
            // there to show that the hall leaves out a quarterback who is no legend.
            player.StartAtCampus(account => account.Grant(new(Sc: 50_000)).SetPrestige(9)
                .GrantAthlete(c_threeStarQuarterback).GrantAthlete(c_oneStarQuarterback, level: 10, copies: 5));
            PromoteQuarterback(player, "LegendSequencePopup");
            player.Click("Continue");
            player.WaitForText("+2% for all your quarterbacks");
            player.Click("OK");
            player.WaitForScreen("AthleteSelection");
            player.Click("Back");
            player.WaitForScreen("ManageScreen");

            player.GoTo("Campus");
            player.Click("Legends");
            player.Click("LegendsQB");
            player.WaitForText("Pruitt");
            Assert.True(player.Sees("Quarter backs 1/25"));
            // Both parts must be false: the other quarterback is absent, and visiting the hall has
            // cleared the new-legend mark.
            Assert.False(player.Sees("Okonkwo") || AppManager.User.AthleteCollection.HasNewLegend);
        });
    }

    [Fact]
    public void DreamsAreCelebratedFromTheLastToTheFirstAndNoneIsSkippedByAnEagerKey()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            // The range takes members 3, 4 and 5, so the screen must show them as 5, 4, 3.
            var dreamers = AppManager.User.Team.Members[3..6];
            AppManager.User.AthleteCollection.DreamCompletedAthletes.AddRange(dreamers);
            player.Open("DreamAchieved");
            // AsEnumerable selects the LINQ Reverse, which yields a reversed sequence and leaves
            // the source order alone.
            foreach (var dreamer in dreamers.AsEnumerable().Reverse())
            {
                player.WaitForText(dreamer.Definition.Name.LastName);
                // Half a second later the same name must still be up, or the second key press of
                // the previous round has skipped this athlete.
                player.Wait(0.5f);
                Assert.True(player.Sees(dreamer.Definition.Name.LastName));
                player.Press(KeyCode.Back);
                player.Press(KeyCode.Back);
            }

            player.WaitForScreen("PlayHub");
            Assert.Empty(AppManager.User.AthleteCollection.DreamCompletedAthletes);
        });
    }

    /// <summary>
    /// Returns as soon as the named celebration screen is reached, so callers can still check what
    /// it shows before its animation has run.
    /// </summary>
    private static void PromoteQuarterback(Player player, string celebration)
    {
        player.GoTo("ManageScreen");
        player.Click("Position0");
        player.Click("Starter/Train");
        player.WaitForScreen(celebration);
    }
}
