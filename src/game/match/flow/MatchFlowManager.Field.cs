/*
 * Spots the ball and moves it between spots over real time while the match clock runs down in
 * step. A caller picks the FieldAnimType first, then starts a movement through
 * AddRandomYardageAndTime, AddYardsAndAnimate or AnimateToFieldPosition, which store it in
 * m_movement. UpdateFieldAnimPosition then advances it by the elapsed time, shows it as a counted
 * run or a flying ball, and reports its end to the tutorial manager. SnapFieldPosition skips all
 * this and places the ball at once.
 */
namespace Gridvale.Match;

// Where the ball is, and how it gets to the next spot. Positions are yards from the centre of the field.
public sealed partial class MatchFlowManager
{
    public const float GoalLine = 50;
    public const float EndZoneDepth = 10;

    private const float c_overshootThatStopsAtEndLine = 30;
    private const float c_yardsThatGleam = 5;
    private const float c_kickerDepth = 7;
    private const float c_missedKickReturnSeconds = 0.6f;

    private float m_targetFieldPosition;
    private Movement m_movement;
    private float m_fieldAnimRealTimer;
    private bool m_fieldAnimActive;
    private FieldAnimType m_fieldAnimType;
    private bool m_kickEffectPending;

    public float CurrentFieldPosition { get; private set; }

    /// <summary>
    /// CurrentDirection is the sign of the attack, so at position -20 this gives 70 yards when
    /// attacking towards +50 and 30 when attacking towards -50.
    /// </summary>
    public float GetDistanceToGoal() => GoalLine - (CurrentFieldPosition * CurrentDirection);

    public float GetDistanceToUprights() => GetDistanceToGoal() + EndZoneDepth;

    /// <summary>Spots the ball at once, ending any movement.</summary>
    public void SnapFieldPosition(float newPosition)
    {
        // Without this, the next UpdateFieldAnimPosition would carry the ball back onto the old
        // movement.
        m_fieldAnimActive = false;
        m_targetFieldPosition = newPosition;
        TheField.HideBall();
        // Must precede SetFieldPosition, which takes the scrimmage line along for this type alone.
        SetFieldAnimType(FieldAnimType.ScrimmageLine);
        SetFieldPosition(newPosition);
    }

    /// <summary>
    /// The goal line itself does not count as in the field, so a kick that comes down at exactly 50
    /// is a touchback.
    /// </summary>
    private static bool IsInField(float position) => MathF.Abs(position) < GoalLine;

    /// <summary>Keeps a long kick near the end line, so that the view never leaves the stadium.</summary>
    private static float MapIntoEndZone(float position)
    {
        // Up to the goal line the position is unchanged. Beyond it the overshoot is blended
        // towards the depth of the end zone: 15 yards over becomes 12.5, and 30 over becomes 10,
        // which is the end line at 60.
        float overshoot = MathF.Abs(position) - GoalLine;
        return overshoot <= 0
            ? position
            : MathF.CopySign(
                GoalLine + Maths.Lerp(overshoot, EndZoneDepth, overshoot / c_overshootThatStopsAtEndLine), position);
    }

    /// <summary>
    /// Scales just the part above the base time. With a time of 8, a base of 3 and a share of 0.5
    /// the result is 5.5; a time below the base is left alone.
    /// </summary>
    private static float ShortenTime(float time, float baseTime, float share) =>
        time < baseTime ? time : baseTime + (share * (time - baseTime));

    private void SetFieldPosition(float newPosition)
    {
        CurrentFieldPosition = MapIntoEndZone(newPosition);
        TheField.SetFieldPosition(CurrentFieldPosition);
        if (m_fieldAnimType == FieldAnimType.ScrimmageLine)
        {
            TheField.SetScrimmageLine(CurrentFieldPosition);
        }
    }

    private void SetFieldAnimType(FieldAnimType theType)
    {
        m_fieldAnimType = theType;
        // Arms the kick effect for one showing; FlyBall clears it on the first frame of the
        // flight.
        m_kickEffectPending = theType == FieldAnimType.KickedBall;
    }

    private void AddRandomYardageAndTime(
        float minYardage, float maxYardage, float constrainToField, AthleteStyle playCategory, bool consumeMatchTime)
    {
        float yards = Rng.Shared.Range(minYardage, maxYardage);
        // Both durations come from the same drawn yardage. A match time of 0 makes
        // UpdateFieldAnimPosition leave the clock alone.
        float matchTime = consumeMatchTime ? PlayClock.GetMatchTimeByStyleResultAndYardage(playCategory, yards) : 0;
        float realTime = PlayClock.GetRealTimeByStyleResultAndYardage(playCategory, yards);
        AddYardsAndAnimate(yards, matchTime, realTime, constrainToField);
    }

    private void AddYardsAndAnimate(float yardsToAdd, float matchTime, float realTime, float constrainToField)
    {
        float target = CurrentFieldPosition + (CurrentDirection * yardsToAdd);
        // A limit of 0 means no limit. Otherwise the target is cut to the limit on its own side
        // and the times shrink with it: 18 yards from 40 with a limit of 49 stops after 9, a share
        // of 0.5.
        if (constrainToField > 0 && MathF.Abs(target) > constrainToField)
        {
            target = MathF.CopySign(constrainToField, target);
            // Zero yards would divide by zero, so the full time is kept.
            float share = yardsToAdd == 0 ? 1 : MathF.Abs((target - CurrentFieldPosition) / yardsToAdd);
            matchTime = ShortenTime(matchTime, PlayClock.PlayDurationMatchTimeBase, share);
            realTime = ShortenTime(realTime, PlayClock.PlayDurationRealTimeBase, share);
        }

        AnimateToFieldPosition(target, matchTime, realTime);
    }

    private void AnimateToFieldPosition(float newPosition, float matchTime, float realTime)
    {
        // Start and clock are captured here, so each update works from fixed values and adds up no
        // rounding errors. The field type must be set before this call, because IsMovementARun
        // reads it below.
        m_movement = new Movement(CurrentFieldPosition, newPosition, realTime, MatchTimeLeftInQuarter, matchTime);
        m_targetFieldPosition = newPosition;
        m_fieldAnimRealTimer = 0;
        m_fieldAnimActive = true;
        if (MathF.Abs(m_movement.Difference) >= c_yardsThatGleam
            && IsMovementARun
            && LastPlay.TheResult != PlayResult.CriticalFailure)
        {
            TheField.SetGleamActive(true);
        }
    }

    /// <summary>
    /// A touchback also drags the scrimmage line along, but nobody ran those yards, so it gets
    /// neither gleam nor yardage count.
    /// </summary>
    private bool IsMovementARun =>
        m_fieldAnimType == FieldAnimType.ScrimmageLine && CurrentMatchState != MatchState.ResolveTouchback;

    private void UpdateFieldAnimPosition(float deltaRealTime)
    {
        if (!m_fieldAnimActive)
        {
            return;
        }

        m_fieldAnimRealTimer += deltaRealTime;
        float progress = MathF.Min(m_fieldAnimRealTimer / m_movement.RealPeriod, 1);
        // Starts and stops gently: a quarter of the time covers about 15% of the way, half the
        // time covers half. The clock below uses the plain progress and so runs evenly.
        float eased = (1 - MathF.Cos(MathF.PI * progress)) / 2;
        bool hasEnded = progress >= 1;
        // Must be settled before LandBall, which may start the return of a missed kick and set the
        // flag again.
        m_fieldAnimActive = !hasEnded;

        if (m_movement.MatchTime > 0 && !IsOvertime)
        {
            SetQuarterMatchTimeRemaining(MathF.Max(0, m_movement.ClockAtStart - (progress * m_movement.MatchTime)));
        }

        // The last step uses the exact target, free of rounding from the easing.
        SetFieldPosition(hasEnded ? m_movement.Target : m_movement.Start + (m_movement.Difference * eased));
        if (IsMovementARun)
        {
            CountYards(eased, hasEnded);
        }
        else if (m_fieldAnimType == FieldAnimType.KickedBall)
        {
            FlyBall(progress, eased);
            if (hasEnded)
            {
                LandBall();
            }
        }

        if (hasEnded)
        {
            NufManagerMatch.Instance.CheckNufTrigger(MatchNufSpecialEvent.FieldMovementComplete);
        }
    }

    private void CountYards(float eased, bool hasEnded)
    {
        float distance = MathF.Abs(m_movement.Difference);
        if (distance < 1)
        {
            // Leaves no gleam behind, since that needs at least 5 yards.
            return;
        }

        string suffix = hasEnded && YardageSuffixKey() is { } key ? Texts.Get(key).ToUpperInvariant() : "";
        TheField.YardageText.SetValue(Maths.RoundToInt(distance * eased), suffix);
        if (hasEnded)
        {
            TheField.SetGleamActive(false);
        }
    }

    private string? YardageSuffixKey()
    {
        if (CurrentMatchState is MatchState.KickReceived or MatchState.ZeroDownRun)
        {
            return "Match_Yards_Return";
        }

        if (LastPlay.TheResult == PlayResult.CriticalFailure
            || MatchElements.SpecialTeamsActive
            || SelectionManager.CurrentPlayResultsInPoints)
        {
            return null;
        }

        // The left comparison binds first. A move of -7 with the opponent in possession gives
        // false == false, which is a gain for the opponent.
        return m_movement.Difference >= 0 == UserInPossession ? "Match_Yards_Gain" : "Match_Yards_Loss";
    }

    private void FlyBall(float progress, float eased)
    {
        // Except at a kick-off, the ball is struck 7 yards behind the spot: from 20, attacking
        // towards +50, it is drawn from 13.
        float depth = CurrentMatchState == MatchState.Kickoff ? 0 : c_kickerDepth * CurrentDirection;
        float position = float.Lerp(m_movement.Start - depth, m_movement.Target, eased);
        float angle = MathF.Atan2(SelectionManager.KickHorizontalShiftAtApogee, m_movement.Difference);
        // The sine gives a height of 0 at both ends and 1 halfway.
        TheField.SetBallPosition(position, MathF.Sin(MathF.PI * progress), progress, angle * Maths.RadiansToDegrees);
        if (m_kickEffectPending)
        {
            m_kickEffectPending = false;
            TheField.ShowBallKickEffect();
        }
    }

    private void LandBall()
    {
        TheField.ShowBallLandEffect();
        if (LastPlay is { PlayStyle: AthleteStyle.FieldGoal, IsSuccess: false })
        {
            Mention("Match_Callout_MissedFieldGoal", MatchCallout.AutoColor.DefenseTeam);
            StrikeUpBand(!UserInPossession, withHorns: true);
            // With JustField the way back is neither counted as a run nor flown as a second kick,
            // and the scrimmage line stays put.
            SetFieldAnimType(FieldAnimType.JustField);
            AnimateToFieldPosition(m_movement.Start, matchTime: 0, c_missedKickReturnSeconds);
        }
        else if (MathF.Abs(m_movement.Target) < GoalLine + EndZoneDepth)
        {
            // The line did not follow the ball in flight, so it is set here, unless the kick
            // reached the end line or went beyond.
            TheField.SetScrimmageLine(m_movement.Target);
        }
    }

    /// <summary>One movement of the ball, with the seconds that it takes on screen and off the match clock.</summary>
    private readonly record struct Movement(
        float Start, float Target, float RealPeriod, float ClockAtStart, float MatchTime)
    {
        public float Difference => Target - Start;
    }
}
