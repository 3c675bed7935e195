/*
 * Follows the highlight that plays after a turn, frame by frame: the athletes, the flight of the
 * ball, the name plate and the cleaning up. Roll forces a result and a highlight and returns with
 * the sequence running. From there a test lets it finish, cuts it short or keeps its models from
 * loading, and AssertStageIsClear checks what is left behind. The match goes on only after the
 * sequence, so the score and the next ball position are read after WaitForTurn.
 */
using System.Numerics;

namespace Gridvale.Journeys;

public sealed class HighlightTests : IDisposable
{
    private readonly Journey m_journey = new();

    private static HighlightManager Highlights => HighlightManager.Instance;

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void ATouchdownPassFliesFromTheQuarterbackToTheReceiverAndThenCounts() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(20);
        int finished = 0;
        Highlights.OnSequenceFinished += () => finished++;
        Roll(player, match, "Streaks", PlayResult.Success, 25);
        player.FrameSeconds = 1f / 60;
        player.WaitFor(() => Highlights.CurrentMoment is not null);
        // The display runs at 60 frames a second during the highlight and must be back at 30 once
        // it is over.
        Assert.Equal((AthletePosition.QB, 60), (Highlights.CurrentAthleteA!.Position, Display.TargetFrameRate));
        Assert.True(IsBallInHand());

        var ball = Highlights.Stage.BallNode;
        // The ball is in hand at the start as well, so the catch counts only from the second
        // segment on.
        while (Highlights.CurrentSegment == 0 || !IsBallInHand())
        {
            var before = ball.Position;
            player.Step();
            // At 60 steps a second this allows a speed of 36 units a second. A ball that jumped
            // between hand and flight would go beyond it.
            Assert.InRange(Vector3.Distance(before, ball.Position), 0, 0.6f);
        }

        Assert.Equal((1, AthletePosition.WR), (Highlights.CurrentSegment, Highlights.CurrentAthleteA.Position));
        // The roll was for 25 yards from the 20, and only the 20 to the goal line are credited.
        player.WaitForText("20-yard play");
        // The points must wait: while the catch is on screen the score still stands at nil, and
        // the 6 comes with the next turn.
        Assert.Equal((0, 0), match.Score);

        player.WaitForTurn();
        Assert.Equal(((6, 0), 1, 30), (match.Score, finished, Display.TargetFrameRate));
        AssertStageIsClear(player);
    });

    [Fact]
    public void AClickOrTheBackKeyEndsAHighlightWheneverItComes() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(70);
        Roll(player, match, "Dive", PlayResult.CriticalSuccess, 15);
        // The sequence is playing but has not reached its first moment, so this stop comes at the
        // earliest point.
        Assert.Null(Highlights.CurrentMoment);
        Highlights.StopSequence();
        AssertStageIsClear(player);

        Roll(player, match, "Off Tackle", PlayResult.CriticalSuccess, 15);
        player.WaitFor(() => Highlights.CurrentSegment == 1);
        player.Press(KeyCode.Back);
        player.Step(2);
        AssertStageIsClear(player);

        Roll(player, match, "Curls", PlayResult.CriticalFailure, 5);
        player.WaitForText("Their ball");
        // When the ball changes sides, the athlete shown is one of the defenders and not the
        // passer.
        Assert.Contains(Highlights.CurrentAthleteA!, Highlights.DefendingTeam.Defenders);
        player.Click("SkipHighlight");
        AssertStageIsClear(player);
        player.WaitForTurn();
        Assert.False(match.Ball.IsUser);
    });

    [Fact]
    public void AHighlightGoesOnWithoutModelsThatNeverArrive() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(70);
        Roll(player, match, "Dive", PlayResult.CriticalSuccess, 15);
        // Stops the loading of models after the highlight has begun, so the sequence has to start
        // without them.
        AppManager.AthleteFactory.StopAllRoutines();

        player.WaitFor(() => Highlights.CurrentMoment is not null, seconds: 3);
        Assert.Null(Highlights.AthleteA.AthleteObject);
        player.WaitForTurn();
        // The result counts as usual: 15 yards from the 70 give a new first down at 55.
        Assert.Equal((true, 1, 55), match.Ball);
    });

    [Fact]
    public void TheBallBesideTheNameStaysAtThePlatesEndAsThePlateSlidesTheCameraMovesAndTheWindowChanges() =>
        m_journey.Play(player =>
        {
            var match = new Scrimmage(player).Spot(70);
            var (overlay, ball) = (Highlights.Overlay, Highlights.Stage.PlateBall);
            Roll(player, match, "Dive", PlayResult.CriticalSuccess, 15);
            player.WaitFor(() => overlay.NamePlate.ActiveInHierarchy);
            Assert.True(ball.Enabled);

            // Kept to show afterwards that camera and plate both moved, since a match of positions
            // at rest would not test the tracking.
            var (camera, plate) = (Highlights.Stage.Camera.Node.Position, overlay.NamePlate.Position);
            for (int frame = 0; frame < 20; frame++)
            {
                player.Step();
                AssertBehindTheSpot();
            }

            Assert.NotEqual(camera, Highlights.Stage.Camera.Node.Position);
            Assert.NotEqual(plate, overlay.NamePlate.Position);

            var size = Display.Size;
            // A tall, narrow window changes both the overlay's layout and the camera's view, and
            // two steps let them settle.
            Display.Size = new Vector2(size.X, size.X * 2.2f);
            player.Step(2);
            AssertBehindTheSpot();
            // Display.Size is static and would outlive this test, so the old size is put back.
            Display.Size = size;

            Highlights.StopSequence();
            AssertStageIsClear(player);
            Assert.False(ball.Node.ActiveInHierarchy);
        });

    /// <summary>
    /// Brings the spot on the overlay and the ball in the scene into the same display coordinates,
    /// one through its canvas and the other through the camera, and allows less than one unit
    /// between them. Depth is checked apart, because points at any distance can share the same X
    /// and Y.
    /// </summary>
    private static void AssertBehindTheSpot()
    {
        var spot = Highlights.Overlay.BallSpot;
        var shown = spot.GetInParent<Canvas>()!.ToDisplay(spot.Position);
        var behind = Highlights.Stage.Camera.WorldToScreen(Highlights.Stage.PlateBall.Node.Position);
        var seen = new Vector2(behind.X, behind.Y);
        Assert.True(Vector2.Distance(shown, seen) < 1, $"the spot at {shown}, the ball at {seen}");
        Assert.InRange(behind.Z, 0.5f, 1.5f);
    }

    /// <summary>
    /// The overrides must be in place before TakeTurn, which rolls the play. The turn is taken but
    /// its highlight is left running for the caller.
    /// </summary>
    private static void Roll(Player player, Scrimmage match, string name, PlayResult result, float yards)
    {
        player.ChoosePlay(play => play.Definition.Name == name);
        match.Selection.SetNufHighlightOverride(forceOn: true, forceOff: false);
        match.Selection.SetNufOverrides(result, true, yards, -1, DefensivePlayStyle.Balance);
        player.TakeTurn();
        Assert.True(Highlights.IsPlaying);
    }

    /// <summary>
    /// Judged by distance and not by what the ball is attached to. It needs a loaded athlete, as
    /// the locator comes with the model.
    /// </summary>
    private static bool IsBallInHand() =>
        Vector3.Distance(Highlights.AthleteA.BallLocator!.Position, Highlights.Stage.BallNode.Position) < 0.001f;

    private static void AssertStageIsClear(Player player)
    {
        Assert.False(Highlights.IsPlaying);
        // The sequence must have ended already, while the models and effects get four frames to
        // disappear.
        player.Step(4);
        Assert.Equal(1, Highlights.MatchView.Alpha);
        // Inactive models are searched too, so one that was merely hidden still counts as left
        // behind.
        Assert.Empty(Highlights.Node.GetAllInChildren<AthleteModelComponent>(includeInactive: true));
        Assert.Empty(Highlights.Overlay.Effects.Children);
    }
}
