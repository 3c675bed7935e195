/*
 * Keeps the time left in the quarter and decides how fast the match runs on screen. The speed is
 * worked out by ChooseTimeScale and stored by RecheckMatchTimeScale, so a change to anything it
 * depends on takes effect only at the next recheck. Holding the match is separate from its speed:
 * popups and the nuf pause bring AnimDeltaTime to 0, while the time scale itself never falls below
 * 1.
 */
namespace Gridvale.Match;

// The match clock, and how fast the match plays on screen.
public sealed partial class MatchFlowManager
{
    public const float NumMatchTimeSeconds = 3600;
    public const float QuarterDurationMatchTime = NumMatchTimeSeconds / 4;

    private const float c_longestAnimationStep = 0.07f;
    private const float c_finalMinute = 60;

    /// <summary>
    /// A count and not a flag, so that closing one of two open popups still leaves the match held.
    /// </summary>
    private int m_numActivePopups;

    /// <summary>What every animation of the match advances by in this frame; 0 while the match is held.</summary>
    public static float AnimDeltaTime { get; private set; }

    public float MatchTimeScale { get; private set; } = 1;

    /// <summary>In match seconds; -1 in overtime, which has no clock.</summary>
    public float MatchTimeLeftInQuarter { get; private set; }

    public bool PauseTimeForNuf { get; private set; }

    public bool PauseTimeForPopups => m_numActivePopups > 0;

    public bool IsTimeStopped => PauseTimeForNuf || PauseTimeForPopups;

    /// <summary>
    /// Overtime has to be asked for by itself, since its -1 on the clock would otherwise read as no
    /// time left.
    /// </summary>
    private bool HasTimeForSnap => MatchTimeLeftInQuarter > 0 || IsOvertime;

    public void SetTimePausedForNuf(bool isPaused) => PauseTimeForNuf = isPaused;

    /// <summary>Call it in balanced pairs, as a popup opens and closes.</summary>
    public void PopupStopsTime(bool doStopTime)
    {
        m_numActivePopups += doStopTime ? 1 : -1;
        RecheckMatchTimeScale();
    }

    public void SetQuarterMatchTimeRemaining(float timeRemaining)
    {
        MatchTimeLeftInQuarter = timeRemaining;
        MatchElements.SetSecondsRemaining(timeRemaining);
        bool isFinalMinute = IsLastQuarterOfHalf && timeRemaining < c_finalMinute;
        // SetTimeLeftFlashing stands first because it must run on every change of the clock, also
        // to turn the flashing off.
        if (MatchElements.SetTimeLeftFlashing(isFinalMinute) && isFinalMinute)
        {
            ShowBannerUnlessHighlighted(MatchCallout.PrefabCallouts.FinalMinute);
        }
    }

    /// <summary>
    /// With QuarterIndex at 1 and 300 seconds left, 1800 - 300 gives 1500 seconds played.
    /// </summary>
    public float GetSecondsElapsed() => (QuarterDurationMatchTime * (QuarterIndex + 1)) - MatchTimeLeftInQuarter;

    public float GetSecondsRemaining() => NumMatchTimeSeconds - GetSecondsElapsed();

    public float GetSecondsRemainingInHalf() =>
        IsOvertime ? 0 : MatchTimeLeftInQuarter + (IsLastQuarterOfHalf ? 0 : QuarterDurationMatchTime);

    public void RecheckMatchTimeScale()
    {
        MatchTimeScale = ChooseTimeScale();
        if (MatchTimeScale != Time.Scale)
        {
            Log.Debug($"MatchTimeScale changes from {Time.Scale} to {MatchTimeScale}");
            Time.Scale = MatchTimeScale;
        }
    }

    /// <summary>
    /// The order of the checks is the order of precedence: a highlight keeps its own pace even in
    /// auto-play, and auto-play's 3 outranks the 2 of quick animations.
    /// </summary>
    private float ChooseTimeScale()
    {
        bool isQuick = MatchSettingsSingleton.Instance.UsingQuickAnimations;
        if (PauseTimeForPopups
            || NufManagerMatch.IsInControl()
            || CurrentMatchState is MatchState.Debrief or MatchState.EndOfGameSwipe
            || MatchElements.IsAthleteDetailActive())
        {
            return 1;
        }

        if (m_highlightSequenceActive)
        {
            return isQuick ? 1.2f : 1;
        }

        return AutoPlayRestOfMatch ? 3 : isQuick ? 2 : 1;
    }

    /// <summary>
    /// The cap keeps one slow frame from making the animations jump. It grows with the time scale,
    /// from 0.07 at normal speed to 0.21 at 3.
    /// </summary>
    private void UpdateAnimDeltaTime() =>
        AnimDeltaTime = IsTimeStopped ? 0 : MathF.Min(Time.Delta, MatchTimeScale * c_longestAnimationStep);
}
