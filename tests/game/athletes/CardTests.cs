/*
 * Checks how the card screens work out what they show: the train button's offer, the star fill,
 * the count-up of a stat, the pie of a play's chances and the order of lists. The tests of the
 * offer and the lists log the fixture's user in first and read that user's collections, while the
 * others call the populators or the pie directly.
 */
namespace Gridvale.Game.Tests;

public class CardTests : DataFixture
{
    // The athlete has two stars. Level 6 costs 25 points; the evolutions cost 100 and 300 silver, and 2 and 3 copies.
    [Theory]
    [InlineData(5, 0, 1, 25, -1, "LevelUp", 25, null)]
    [InlineData(5, 0, 1, 24, -1, "LevelUp", 25, "Training")]
    [InlineData(10, 0, 1, 999, -1, "NotEnoughDupes", 2, "Copies")]
    [InlineData(10, 0, 2, 99, -1, "StarUp", 100, "Silver")]
    [InlineData(10, 0, 2, 100, 8, "StarUp", 100, null)]
    [InlineData(10, 1, 2, 999, -1, "LevelUp", 37, null)]
    [InlineData(20, 1, 3, 300, 8, "MakeLegend", 300, "Tutorial")]
    [InlineData(20, 1, 3, 300, 9, "MakeLegend", 300, null)]
    public void TheTrainButtonOffersTheNextStep(
        int level, int evo, int copies, int balance, int tutorialStep, string label, int amount, string? obstacle)
    {
        LogIn(User);
        // Only the MakeLegend rows turn on this step: 8 locks the button and 9 opens it, while
        // StarUp is already open at 8.
        User.NufStep = tutorialStep;
        User.LoadWalletFromData(Parse($$"""{"sc":{{balance}},"tp":{{balance}}}"""));
        var athlete = User.AthleteCollection.SyncAthlete(1, level, evo, 0, isLegend: false, copies)!;

        // The amount is in the unit of what the step needs, so NotEnoughDupes carries 2 copies and
        // not a sum of silver.
        Assert.Equal(
            new TrainingOffer(
                $"Manage_LevelUpBtn_{label}", amount, obstacle is null ? null : $"Manage_Locked_{obstacle}"),
            TrainingOffer.For(athlete));
    }

    [Theory]
    [InlineData(9, 0, 0.8f)]
    [InlineData(10, 0, 1)]
    [InlineData(10, 1, 0)]
    [InlineData(14, 1, 0.425f)]
    public void AStarIsFullOnlyWhenItIsReadyToBeStarredUp(int level, int evo, float fill) =>
        Assert.Equal(fill, UiAthleteStarPopulator.CurrentStarFill(level, evo), tolerance: 1e-4f);

    [Theory]
    [InlineData(5, 6)]
    [InlineData(20, 9)]
    [InlineData(60, 12)]
    [InlineData(250, 1)]
    public void ACountUpEndsWithinAFewFrames(float gain, int expectedFrames)
    {
        // A gain of 250 is within half a point after a single step, though 60 takes 12. The cap of
        // 99 turns a step that stops shrinking the remainder into a failed assertion instead of an
        // endless loop.
        int frames = 0;
        for (float left = gain; left > 0.5f && frames < 99; frames++)
        {
            left -= UiAthletePlayStatPopulator.TickUpStep(left, 1f / 30);
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void ThePieStacksItsSlicesAndIgnoresBadOrNegligibleChanges()
    {
        // Each circle holds its own slice plus all better ones. The play gives slices of 0.04,
        // 0.36, 0.48 and 0.12 from worst to best, hence 100, 96, 60 and 12. Neither the call with
        // two values nor the shift of 0.005 may start an animation.
        CardKit.Pie(100).As(out UiPieChart pie);
        var play = new PlayDefinition();
        play.DeserialiseFromDictionary(Parse("""{"success_percent":60,"crit_success":20,"crit_failure":10}"""));
        pie.SetProportions(UiPlayCard.ChancesOf(play));
        pie.SetProportions(0.5f, 0.5f);
        pie.LerpToProportions(1, 0.045f, 0.355f, 0.48f, 0.12f);

        Assert.False(pie.ProportionsAnimating);
        Assert.Equal(
            [100, 96, 60, 12], pie.CirclesWorstToBest.Select(circle => (int)MathF.Round(circle.FillAmount * 100)));
    }

    [Fact]
    public void ListsBreakTheirTiesInOrder()
    {
        LogIn(User);
        var byBook = CardOrders.Sorted(User.PlayCollection, 0, play => play.Definition.Id is 5 or 8);
        Assert.Equal([5, 8], byBook.Take(2).Select(play => play.Definition.Id));

        var byCopies = CardOrders.Sorted(User.AthleteCollection, 3);
        Assert.Equal([10, 0], byCopies.TakeLast(2).Select(athlete => athlete.Definition.Id));
    }
}
