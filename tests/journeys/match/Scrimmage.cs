namespace Gridvale.Journeys;

/// <summary>
/// A match in which a test spots the ball and lays down each play's result. The user starts with the ball.
/// </summary>
internal sealed class Scrimmage
{
    private readonly Player m_player;

    /// <summary>Between two teams of starters, unless others are given.</summary>
    public Scrimmage(Player player, int[]? userAthletes = null)
    {
        m_player = player;
        Exhibition.Launch(player);
        Flow = Exhibition.Begin(player, seed: 1, Team(userAthletes), Team(null), userReceives: true);
        player.FrameSeconds = 0.07f;
        player.WaitForTurn();
    }

    public MatchFlowManager Flow { get; }

    public PlaySelectionSubManager Selection => Flow.SelectionManager;

    public MatchPlayInstance Play => Selection.CurrentMatchPlayInstance!;

    public (int User, int Opponent) Score => (Flow.TeamScores[0], Flow.TeamScores[1]);

    /// <summary>Who has the ball, on which down, and how many whole yards from the goal that they attack.</summary>
    public (bool IsUser, int Down, int Yards) Ball =>
        (Flow.UserInPossession, Flow.DownsCount, Maths.RoundToInt(Flow.GetDistanceToGoal()));

    /// <summary>Gives the user a first down this far from the goal.</summary>
    public Scrimmage Spot(float yardsToGoal)
    {
        Flow.SnapFieldPosition(MatchFlowManager.GoalLine - yardsToGoal);
        Flow.ResetDownsCount();
        Selection.UserSkillActivated();
        return this;
    }

    public Scrimmage Clock(int quarter, float seconds)
    {
        Flow.DoStartQuarter(quarter - 1);
        Flow.SetQuarterMatchTimeRemaining(seconds);
        return this;
    }

    /// <summary>Picks a play of the style, if the user has the ball, and plays on to the next turn.</summary>
    public Scrimmage Run(AthleteStyle style, PlayResult result, float? yards = null)
    {
        m_player.WaitForTurn();
        if (Flow.UserInPossession)
        {
            m_player.ChoosePlay(play => style.Covers(play.Style));
        }

        Selection.SetNufOverrides(result, yards is not null, yards ?? 0, -1, DefensivePlayStyle.Balance);
        m_player.TakeTurn();
        m_player.WaitForTurn();
        return this;
    }

    public Scrimmage Gain(float yards) =>
        Run(AthleteStyle.AnyRun, yards > 0 ? PlayResult.Success : PlayResult.Failure, yards);

    private static ZTOpponent Team(int[]? replacements)
    {
        int[] athletes = [.. Exhibition.Starters, .. replacements ?? []];
        return Exhibition.Team(athletes, level: 1, evolution: 0, Exhibition.StarterPlays());
    }
}
