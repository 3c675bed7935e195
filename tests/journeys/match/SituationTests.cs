/*
 * Checks the rules of play: scoring, downs, changes of possession, the clock, overtime and the
 * first-down banner. The tests use Scrimmage, whose Spot, Clock, Run and Gain set a situation and
 * lay down results, and then compare its Score and Ball. Run returns at the next turn, so what is
 * read includes any kick or return that followed. Ball counts yards to the goal that the side in
 * possession attacks, so a change of possession turns y into 100 - y.
 */
using static Gridvale.Data.AthleteStyle;
using static Gridvale.Data.PlayResult;

namespace Gridvale.Journeys;

public sealed class SituationTests : IDisposable
{
    private readonly Journey m_journey = new();

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void PointsAreScoredAndTheBallIsKickedAway() => m_journey.Play(player =>
    {
        (Action<Scrimmage> Plays, (int, int) Score)[] cases =
        [
            (match => match.Spot(5).Gain(9).Run(OnePointKick, Success), (7, 0)),
            (match => match.Spot(5).Gain(9).Run(OnePointKick, Failure), (6, 0)),
            (match => match.Spot(5).Gain(9).Run(AnyPass, Success, 2.6f), (8, 0)),
            (match => match.Spot(5).Gain(9).Run(AnyPass, Success, 2), (6, 0)),
            (match => match.Spot(25).Run(FieldGoal, Success), (3, 0)),
            (match => match.Spot(98).Gain(-3), (0, 2)),
            (match => match.Spot(99).Run(AnyRun, CriticalFailure, -2), (0, 2)),
        ];
        // Gain(9) from the 5 is a touchdown for 6. The kick adds 1, and a pass of 2.6 yards adds 2
        // where one of 2 yards falls short. Losing 3 yards from 98 out gives 101, behind the
        // user's own goal line, so the opponent gets 2.
        foreach (var (plays, score) in cases)
        {
            var match = new Scrimmage(player);
            plays(match);

            Assert.Equal(score, match.Score);
            Assert.Equal((false, 1), (match.Ball.IsUser, match.Ball.Down));
            // The kick and its return are not laid down by the test, so the spot is checked as a
            // range.
            Assert.InRange(match.Ball.Yards, 62, 88);
        }
    });

    [Fact]
    public void TheBallGoesWhereThePlayLeavesIt() => m_journey.Play(player =>
    {
        (Action<Scrimmage> Plays, bool IsUser, int Down, int Nearest, int Furthest)[] cases =
        [
            (match => match.Spot(60).Gain(4), true, 2, 56, 56),
            (match => match.Spot(60).Gain(4).Gain(5.6f), true, 1, 50, 50),
            (match => match.Spot(60).Gain(4).Run(AnyRun, Failure, 6.2f), true, 3, 51, 51),
            (match => match.Spot(60).Gain(2).Gain(2).Gain(2).Gain(2), false, 1, 48, 48),
            (match => match.Spot(30).Run(FieldGoal, Failure), false, 1, 70, 70),
            (match => match.Spot(80).Run(Punt, Success, 40), false, 1, 42, 48),
            (match => match.Spot(35).Run(Punt, Success, 40), false, 1, 80, 80),
            (match => match.Spot(60).Run(AnyPass, CriticalFailure, 10), false, 1, 32, 38),
            (match => match.Spot(8).Run(AnyPass, CriticalFailure, 12), false, 1, 75, 75),
            (match => match.Spot(95).Run(AnyRun, CriticalFailure, 0), false, 1, 1, 1),
        ];
        // Gains of 4 and 5.6 make a first down, though they add up to 9.6. A failed play can't
        // earn one: after 4, a failure of 6.2 stops at 51, a yard short of the line at 50. Four
        // gains of 2 leave 52, which is 48 for the opponent. A punt of 40 from 35 out passes the
        // goal line and comes out at 80. Wider ranges allow for returns.
        foreach (var (plays, isUser, down, nearest, furthest) in cases)
        {
            var match = new Scrimmage(player);
            plays(match);

            Assert.Equal(((0, 0), isUser, down), (match.Score, match.Ball.IsUser, match.Ball.Down));
            Assert.InRange(match.Ball.Yards, nearest, furthest);
        }
    });

    [Fact]
    public void ADriveOutlastsAQuarterButNotAHalf() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(60).Clock(quarter: 1, seconds: 5).Gain(4);
        // The quarter turns over to a full 900 seconds while possession, down and spot carry on.
        // Clock counts quarters from 1 but QuarterIndex from 0, so index 1 is the second.
        Assert.Equal((1, 900, (true, 2, 56)), (match.Flow.QuarterIndex, match.Flow.MatchTimeLeftInQuarter, match.Ball));

        // The user received the first kick-off, and so takes the second, with what is left of morale.
        match.Flow.TheTeams[MatchTeam.User].SetMoraleLevel(100);
        match.Clock(quarter: 2, seconds: 5).Run(FieldGoal, Success);
        float kept = AppManager.DatabaseManager.MatchParams.MoraleMultiplierAtEndOfHalf;
        Assert.Equal(((3, 0), 2, false), (match.Score, match.Flow.QuarterIndex, match.Ball.IsUser));
        Assert.Equal(100 * kept, match.Flow.TheTeams[MatchTeam.User].MoraleLevel);
    });

    [Fact]
    public void OvertimeGivesEachSideTheBallUntilAPairIsWon() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(60).Clock(quarter: 4, seconds: 5).Gain(1);
        // The test does not fix who starts overtime, so later expectations are written relative to
        // this side.
        bool userFirst = match.Ball.IsUser;
        float dice = match.Flow.UserDiceAverage;
        Assert.Equal((1, (userFirst, 1, 25)), (match.Flow.GetOvertimePeriod(), match.Ball));

        match.Run(AnyRun, CriticalFailure, 0);
        Assert.Equal((1, (!userFirst, 1, 25)), (match.Flow.GetOvertimePeriod(), match.Ball));

        // The second turnover completes a pair with the score level, so period 2 begins with the
        // same side first and the dice average 2.5 higher.
        match.Run(AnyRun, CriticalFailure, 0);
        Assert.Equal((2, (userFirst, 1, 25)), (match.Flow.GetOvertimePeriod(), match.Ball));
        Assert.Equal(dice + 2.5f, match.Flow.UserDiceAverage);

        // A touchdown does not end it before the other side has had its turn.
        match.Gain(30).Run(AnyRun, Failure, 0);
        // Gain(30) from 25 out scores 6, and the run for no yards fails the extra try, so the
        // score stays at 6.
        Assert.Equal((!userFirst, 1, 25), match.Ball);

        match.Run(AnyRun, CriticalFailure, 0);
        Assert.True(Player.IsMatchOver);
        Assert.Equal(userFirst ? (6, 0) : (0, 6), match.Score);
    });

    /// <summary>
    /// The match waits for the first-down banner to go. A player who takes over from auto-play does so in the middle
    /// of a frame that already runs at auto-play's pace, and at a slow frame rate a banner put up in such a frame has
    /// swept through before it first looks at its clip; one that missed its own end would hold the match still.
    /// </summary>
    [Fact]
    public void AFirstDownBannerPutUpAtAutoPlaysPaceLetsTheMatchGoOn() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(60);
        match.Run(AnyRun, Success, 12);
        Assert.Equal((true, 1, 48), match.Ball);

        // Neither pass reaches the goal: the ball goes from 48 to 47 to 35, then to 34 and 22. The
        // 1-yard play makes no first down, so the banner belongs to the 12-yard one, which is run
        // after the time scale is raised.
        foreach (float frameSeconds in (float[])[1f / 30, 0.25f])
        {
            player.FrameSeconds = frameSeconds;
            match.Gain(1);
            Time.Scale = 3;
            match.Gain(12);

            Assert.False(MatchCallout.IsAnimating());
            Assert.Equal(1, match.Ball.Down);
        }
    });
}
