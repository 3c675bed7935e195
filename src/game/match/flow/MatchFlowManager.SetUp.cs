/*
 * Builds the two sides and puts a match into its opening position. PollReveal runs Initialise once
 * the screen is revealed and then enters StartOfGame, so TheTeams is filled before
 * EnterStartOfGame runs. A script with minutes left drops the players into the middle of a match;
 * otherwise the game opens with a kickoff. Either way the direction is set first, because the
 * squadrons are chosen from it, and the next state is queued rather than entered, so it waits for
 * a quiet screen.
 */
namespace Gridvale.Match;

// Building the sides, and the start of a game.
public sealed partial class MatchFlowManager
{
    private const int c_prestigeWithoutDiceBonus = 5;
    private const float c_evenDice = 50;
    private const float c_dicePerTutorialAdvantage = 10;

    /// <summary>The direction of the side that kicks off the first half; 0 leaves it to the coin.</summary>
    public int InitialKickoffDirection { get; set; }

    /// <summary>The mean of the user's dice, in percent.</summary>
    public float UserDiceAverage { get; set; }

    public float OpponentDiceAverage { get; set; }

    private void Initialise()
    {
        var match = AppManager.CurrentMatchMeta;
        ZTPlayer[] owners = [AppManager.User, match.Opponent!];
        // The position in the array becomes the side's index: 0 for the user, 1 for the opponent.
        // Other code relies on this when it finds the other side as 1 - index.
        TheTeams = [.. owners.Select((owner, side) => new MatchTeam(owner, side))];
        Array.ForEach(TheTeams, team => ApplyBoosts(team, match));

        // A play pairs athletes of both sides, so the books come once both exist.
        Array.ForEach(TheTeams, team => team.InitialisePlaybook(team.Owner.PlayBook));
        RecheckMatchTimeScale();
        AppManager.AchievementManager.RecordBeginMatch();
    }

    /// <summary>
    /// Runs once for each side, so in a tournament match both get the same critical-chance boost.
    /// </summary>
    private static void ApplyBoosts(MatchTeam team, MatchMeta match)
    {
        var tournament = AppManager.MultiplayerManager.CurrentTournament;
        if (match.IsTournamentOpponent && tournament is { PercentCriticalChancesIncrease: > 0 and var percent })
        {
            team.SetCritChancesTournamentBoost(percent);
        }

        var treasury = AppManager.AllianceTreasuryManager.PreviousEvent;
        // A friendly opponent shares the boost of the user's own treasury, while any other brings
        // the boost stored with the match. Without a previous treasury event the level is 0.
        var (boost, level) = team.IsUser || match.IsFriendlyOpponent
            ? (treasury?.Boost, treasury?.BoostLevel ?? 0)
            : (match.Opponent!.AllianceBoost, match.Opponent.AllianceBoostLevel);
        team.SetAllianceBoost(level > 0 ? boost : null, level);
    }

    private void EnterStartOfGame()
    {
        var script = NufManagerMatch.Instance.CurrentScript;
        if (script is { MinutesLeftInMatch: > 0 })
        {
            StartMidMatch(script);
        }
        else
        {
            StartWithKickoff(script?.InitialPossessionTeam ?? -1);
        }

        AppManager.CurrentMatchMeta.StartMatch();
        UnfinishedMatch.Begin(AppManager.CurrentMatchMeta);
        AppManager.TrackingManager.Storage.IncrementInt(TrackingStorage.LevelStartsKey);
        AppManager.TrackingManager.SendLevelStart();
        SetDiceAverages(script);
        ShowScore(MatchTeam.User, animate: false);
        ShowScore(MatchTeam.Opponent, animate: false);
        MatchElements.SetTimeAndPointsState(MatchUiElements.TimeAndPointsPosition.Normal, snap: false);
        if (AppManager.User.NufStep == (int)NUFSteps.SecondMatch_InMatch)
        {
            AppManager.Instance.StartRoutine(new AdvanceNufRequest().Run(true));
        }
    }

    private void StartMidMatch(NufScriptMatch script)
    {
        InitialKickoffDirection = DirectionOf(script.InitialPossessionTeam);
        SetDirection(InitialKickoffDirection);
        (TeamScores[0], TeamScores[1]) = (script.StartScoreUser, script.StartScoreOpponent);

        float secondsLeft = 60 * script.MinutesLeftInMatch;
        // With, say, four quarters of 900 s, a LastQuarter of 3 and 20 minutes left, 2400 s have
        // gone, and 2400 / 900 rounds down to quarter index 2. One whole quarter is still to come
        // after it, which leaves 1200 - 900 = 300 s on this quarter's clock.
        QuarterIndex = Maths.FloorToInt((NumMatchTimeSeconds - secondsLeft) / QuarterDurationMatchTime);
        MatchElements.SetQuarterIndex(QuarterIndex + 1);
        SetQuarterMatchTimeRemaining(secondsLeft - (QuarterDurationMatchTime * (LastQuarter - QuarterIndex)));

        TheField.SetScrimmageLineVisible(true);
        // The script gives the position as seen by the side with the ball, so its sign flips when
        // the opponent has it.
        SnapFieldPosition(script.StartFieldPositionRelativeToCentre * CurrentDirection);
        ChangeToSpecialTeamsPlay(false);
        QueueState(MatchState.FirstDown);
    }

    /// <param name="receivingTeam">Negative when it is not laid down.</param>
    private void StartWithKickoff(int receivingTeam)
    {
        if (receivingTeam >= 0)
        {
            // The receiver is laid down but the kicker is stored, hence the minus: if the user (0)
            // receives, the direction is -1 and the opponent kicks.
            InitialKickoffDirection = -DirectionOf(receivingTeam);
        }
        else if (InitialKickoffDirection == 0)
        {
            // Reached only if neither the script nor an earlier setting of the property has
            // decided.
            InitialKickoffDirection = Rng.Shared.Value() > 0.5f ? -1 : 1;
        }

        SetDirection(InitialKickoffDirection);
        QueueState(MatchState.StartOfHalf);
        ChangeToSpecialTeamsPlay(true);
    }

    private void SetDiceAverages(NufScriptMatch? script)
    {
        if (script is { OverrideDiceRollAdvantage: true })
        {
            // Both means start afresh here, as the tilt adds to whatever they hold. An advantage
            // of 2 gives 50 + 20 = 70 for the user and 30 for the opponent.
            UserDiceAverage = OpponentDiceAverage = c_evenDice;
            TiltDiceTowardsUser(c_dicePerTutorialAdvantage * script.DiceRollAdvantage);
            return;
        }

        UserDiceAverage = Balance.UserBaseAverageDiceRollPct;
        OpponentDiceAverage = Balance.OpponentBaseAverageDiceRollPct;
        // The help fades with prestige: level 0 gets the whole bonus, level 2 gets 3/5 of it, and
        // level 5 or above none, since Max stops it from turning into a penalty.
        int levelsToGo = Math.Max(0, c_prestigeWithoutDiceBonus - AppManager.User.PrestigeLevel);
        TiltDiceTowardsUser(levelsToGo * Balance.DiceRollBonusUpTo5Prestige / c_prestigeWithoutDiceBonus);
    }

    private void TiltDiceTowardsUser(float percent)
    {
        UserDiceAverage += percent;
        OpponentDiceAverage -= percent;
    }

    private static int DirectionOf(int teamIndex) => IsUserTeam(teamIndex) ? 1 : -1;
}
