/*
 * Turns a settled choice of play and defence into a result. ExecutePlayPrivate takes the
 * tutorial's overrides, draws a dice roll, maps it onto the play's pie, works out yards and time,
 * and stores it all in MostRecentPlayResolution before choosing what is shown next: a highlight,
 * the spinning arrow, or neither. The morale and audio methods read that stored record, so they
 * describe the last snap and belong after the roll.
 */
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// The roll, and what follows from it.
public sealed partial class PlaySelectionSubManager
{
    private const int c_arrowTurns = 4;
    private const float c_holdWithoutSpin = 0.5f;

    private readonly DicePool m_userDicePool = new();
    private readonly DicePool m_aiDicePool = new();
    /// <summary>
    /// Rolled in ClashCards and read one step later by ApplyDefenceToCard, so it must survive
    /// between the two.
    /// </summary>
    private bool m_riskyKickDefenseWasSuccessful;
    private PlayOverrides m_nufOverrides;

    public PlayResolution MostRecentPlayResolution { get; private set; } = new();

    /// <summary>The kicked ball's drift to the side, in yards.</summary>
    public float KickHorizontalShiftAtApogee { get; private set; }

    public bool CurrentPlayResultsInPoints { get; private set; }

    /// <summary>The tutorial's chance of a highlight, which stays until it changes it; negative for none.</summary>
    public float NufHighlightProbabilityOverride { get; set; } = -1;

    /// <summary>
    /// Possession is carried over. Everything else returns to the defaults, among them
    /// HasBeenPushedToRecords, which is true on a blank record and false on one made by Resolve.
    /// </summary>
    public void ResetMostRecentPlayResolution() =>
        MostRecentPlayResolution = new() { PossessionTeam = MostRecentPlayResolution.PossessionTeam };

    /// <summary>Lays down the next play's outcome, and the computer's defence for this snap.</summary>
    /// <param name="result"><see cref="PlayResult.MAX"/> leaves it to the dice.</param>
    /// <param name="doOverrideYardage">Whether <paramref name="yardage"/> applies.</param>
    /// <param name="yardage">The yards gained.</param>
    /// <param name="timeTaken">Match seconds; negative leaves them as they fall.</param>
    /// <param name="defensivePlay"><see cref="DefensivePlayStyle.END"/> leaves the computer its choice.</param>
    public void SetNufOverrides(
        PlayResult result, bool doOverrideYardage, float yardage, float timeTaken, DefensivePlayStyle defensivePlay)
    {
        Log.Debug("SetNufOverrides {0} {1} {2} {3} {4}", result, doOverrideYardage, yardage, timeTaken, defensivePlay);
        // Null means that the ordinary roll decides. A time of 0 is kept as a real override, since
        // only negative values become null.
        m_nufOverrides = new PlayOverrides(
            result == PlayResult.MAX ? null : result,
            doOverrideYardage ? yardage : null,
            timeTaken < 0 ? null : timeTaken);
        // Written straight into the computer's choice, unlike the other overrides, which wait for
        // the roll. Values from None upwards leave that choice as it is.
        if (defensivePlay < DefensivePlayStyle.None)
        {
            m_aiDefensiveStyle = defensivePlay;
        }
    }

    /// <summary>
    /// If both flags are set, forceOn wins.
    /// </summary>
    public void SetNufHighlightOverride(bool forceOn, bool forceOff) =>
        NufHighlightProbabilityOverride = forceOn ? 1 : forceOff ? 0 : -1;

    /// <param name="optionalPoolSize">0 for the usual size.</param>
    public void ResetDicePools(int optionalPoolSize = 0)
    {
        // Zero and negative sizes both fall back to the usual size.
        int size = optionalPoolSize > 0 ? optionalPoolSize : DicePool.UsualSize();
        m_userDicePool.FillPool(size, Flow.UserDiceAverage);
        m_aiDicePool.FillPool(size, Flow.OpponentDiceAverage);
    }

    public void RandomiseHorizontalShiftForKickoffOrPunt() =>
        KickHorizontalShiftAtApogee = Rng.Cosmetic.Range(-10f, 10f);

    public void DoMoraleUpdate()
    {
        var play = MostRecentPlayResolution;
        if (play.PlayStyle is AthleteStyle.Kneel or AthleteStyle.Punt)
        {
            return;
        }

        foreach (var team in Flow.TheTeams)
        {
            // The comparison runs left to right: (is this the side with the ball) == (did the play
            // succeed). After a failed play the attackers get true == false, so they do not gain,
            // while the defenders get false == false and do.
            team.MoraleGainAuto(doGain: team.TeamIndex == play.PossessionTeam == play.IsSuccess, play.IsCritical);
        }
    }

    public void CheckResetMorale()
    {
        // Only a multiplier below 1 has any effect: 0.8 turns a morale of 50 into 40, while 1 or
        // more changes nothing.
        if (Balance.MoraleMultiplierAtEndOfHalf is < 1 and var multiplier)
        {
            Array.ForEach(Flow.TheTeams, team => team.SetMoraleLevel(multiplier * team.MoraleLevel));
        }
    }

    public void TriggerAudioForFieldMovement()
    {
        var play = MostRecentPlayResolution;
        if (ZTUtilities.IsKickingPlay(play.PlayStyle))
        {
            PlaySound(MatchSound.Kick, false, 1, 1, suppressIfAutoPlay: false);
        }

        if (play.PlayStyle is not (AthleteStyle.Kneel or AthleteStyle.Punt))
        {
            // The crowd sides with the user, so an opponent's failed play is cheered too: false ==
            // false.
            var crowd = m_userOnOffense == play.IsSuccess ? MatchSound.CrowdPositive : MatchSound.CrowdNegative;
            PlaySound(crowd, false, 1, pitch: -1, suppressIfAutoPlay: false);
        }
    }

    private void ExecutePlayPrivate()
    {
        var play = SelectedPlay;
        if (!IsConversionPlay)
        {
            Flow.ReduceCooldowns();
        }

        play.MarkUsed();
        var overrides = m_nufOverrides;
        // Cleared once copied, so that an override shapes one roll and not the next.
        m_nufOverrides = default;

        // A high roll lands early on the pie. A result that is laid down still uses one up.
        float value = 1 - GetDiceRoll();
        var result = overrides.Result ?? play.Pie.ValueToResult(value);
        // The rolled value is passed on only if it produced the result. Under an override it may
        // belong to another slice of the pie.
        AimArrow(play.Pie, result, overrides.Result is null ? value : null);

        var gain = PlayYardage.Roll(play, result, Situation.Now(IsConversionPlay), overrides.Yardage);
        // The order matters from here: the points check, the kick's drift and the highlight chance
        // all read the new resolution.
        MostRecentPlayResolution = Resolve(play, result, gain, overrides.TimeTaken);
        CurrentPlayResultsInPoints = MostRecentPlayResolution.IsSuccess && gain.Yards >= Flow.GetDistanceToGoal();
        DriftKick(play);

        if (!gain.IsIncomplete && TryShowHighlight(play))
        {
            SetState(SelectionState.ShowingHighlight);
        }
        else if (play.Definition.IsGuaranteedPlay())
        {
            CompleteSelection(c_holdWithoutSpin);
        }
        else
        {
            SetState(SelectionState.SpinningArrow);
        }
    }

    private float GetDiceRoll()
    {
        var (pool, average) = m_userOnOffense
            ? (m_userDicePool, Flow.UserDiceAverage)
            : (m_aiDicePool, Flow.OpponentDiceAverage);
        // The rate depends on whether the user trails, whichever side is rolling, but the lead it
        // is applied to is that of the active team.
        float percentPerPoint = Flow.GetLead(MatchTeam.User) < 0
            ? Balance.PctDiceRollAdvantagePerPointDiff
            : Balance.PctOpponentAdvantagePerPointDiff;
        return pool.GetDiceRollFromPool(average, Flow.GetLead(m_currentActiveTeam), percentPerPoint);
    }

    private void AimArrow(OutcomePie pie, PlayResult result, float? value)
    {
        // Whatever easing was missed or cut short, the arrow must land on the pie that was rolled.
        ActiveTeamsPlayCard.SetPieChart(pie.WorstToBest());
        // The position is taken off four whole turns: at 0.25 the arrow travels 3.75 turns, or
        // 1350 degrees.
        m_spinnerAngularTravel = (c_arrowTurns - pie.ResultToRandomValue(result, value)) * 360;
        // Under auto-play the timer starts at the end of its period, so the first tick of
        // UpdateSpin lands the arrow at once.
        m_spinnerTimer = Flow.AutoPlayRestOfMatch ? c_spinnerPeriod : 0;
    }

    /// <summary>
    /// A conversion takes no match time, even if an override names one. The choice of
    /// FinalCriticalProp relies on PlayResult listing both successes ahead of the failures.
    /// </summary>
    private PlayResolution Resolve(MatchPlayInstance play, PlayResult result, PlayYardage gain, float? time) => new()
    {
        PlayStyle = play.Style,
        DefensiveStyle = GetDefensivePlayStyle(),
        PossessionTeam = Flow.GetPossessionTeamIndex(),
        TheResult = result,
        Yardage = gain.Yards,
        TimeTaken = IsConversionPlay ? 0 : time ?? gain.MatchSeconds,
        RealTimeTaken = gain.RealSeconds,
        IsConversionPlay = IsConversionPlay,
        FinalSuccessProp = play.Pie.AnySuccess,
        FinalCriticalProp = result <= PlayResult.Success ? play.Pie.CriticalSuccess : play.Pie.CriticalFailure,
        HasBeenPushedToRecords = false,
    };

    /// <summary>
    /// Runs after Resolve because a kick at goal drifts by its result: up to 5 yards either way if
    /// good, 13 to 20 to a random side if missed. Other plays leave the previous drift standing.
    /// </summary>
    private void DriftKick(MatchPlayInstance play)
    {
        if (play.Style == AthleteStyle.Punt)
        {
            RandomiseHorizontalShiftForKickoffOrPunt();
        }
        else if (play.IsFieldGoalOrOnePointKick)
        {
            KickHorizontalShiftAtApogee = MostRecentPlayResolution.IsSuccess
                ? Rng.Cosmetic.Range(-5f, 5f)
                : Rng.Cosmetic.Range(13f, 20f) * (Rng.Cosmetic.Value() < 0.5f ? -1 : 1);
        }
    }

    /// <summary>
    /// StartHighlightSequence stands last so that it is called only once every other test has
    /// passed. Its answer is stored in HasHighlight as well as returned.
    /// </summary>
    private bool TryShowHighlight(MatchPlayInstance play) =>
        MostRecentPlayResolution.HasHighlight = !IsConversionPlay
            && Flow.CanShowHighlights()
            && HighlightChance() > Rng.Cosmetic.Value()
            && Flow.StartHighlightSequence(play, MostRecentPlayResolution.TheResult, CurrentPlayResultsInPoints);

    /// <summary>
    /// The first match wins. An override of 0 therefore beats the debug menu, special teams get 0
    /// even on a critical result, and a critical play that scores gets 0.7 rather than 0.8.
    /// </summary>
    private float HighlightChance() => this switch
    {
        { NufHighlightProbabilityOverride: >= 0 } => NufHighlightProbabilityOverride,
        _ when MatchDebugMenu.Instance?.ShouldAlwaysShowHighlight() == true => 1,
        { m_isSpecialTeamsPlay: true } => 0,
        { MostRecentPlayResolution.IsCritical: true } => 0.7f,
        { CurrentPlayResultsInPoints: true } => 0.8f,
        _ => 0.05f,
    };

    private readonly record struct PlayOverrides(PlayResult? Result, float? Yardage, float? TimeTaken);
}
