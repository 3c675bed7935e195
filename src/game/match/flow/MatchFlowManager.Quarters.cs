/*
 * Starts and ends quarters, halves and overtime possessions, and picks the state that follows.
 * QuarterIndex drives it all: the entry methods raise it by one, and EnterEndOfQuarter reads its
 * value and the lead to choose the next quarter, half time, overtime or the final whistle. In
 * overtime the clock is parked at -1, and losing the ball or scoring ends the possession, so other
 * states queue their successors through QueueUnlessOvertime or QueueKickoffUnlessEndOfHalf.
 */
namespace Gridvale.Match;

// Quarters, half time and overtime. In overtime each possession counts as a quarter, and they come in pairs.
public sealed partial class MatchFlowManager
{
    public const int LastQuarter = 3;

    private const int c_endOfFirstHalf = 1;
    private const int c_firstOvertimeQuarter = LastQuarter + 1;
    private const float c_overtimeSpot = 25;
    private const float c_diceTiltPerOvertimePair = 2.5f;
    private const int c_overtimeDicePoolSize = 6;

    /// <summary>
    /// Drawn once, at quarter 4, and kept for all later pairs.
    /// </summary>
    private int m_overtimeFirstPossessionTeam;

    /// <summary>-1 before the first kick-off, then 0 to 3, and from 4 in overtime.</summary>
    public int QuarterIndex { get; private set; } = -1;

    public bool IsOvertime => QuarterIndex > LastQuarter;

    private bool IsLastQuarterOfHalf => QuarterIndex is c_endOfFirstHalf or LastQuarter;

    /// <summary>
    /// Quarters 4 and 5 give period 1, 6 and 7 give period 2. It has no meaning before overtime.
    /// </summary>
    public int GetOvertimePeriod() => ((QuarterIndex - c_firstOvertimeQuarter) / 2) + 1;

    public void DoStartQuarter(int quarterIndex)
    {
        QuarterIndex = quarterIndex;
        MatchElements.SetQuarterIndex(quarterIndex + 1);
        SetQuarterMatchTimeRemaining(QuarterDurationMatchTime);
        StopAutoPlayIf(AutoPlaySettings.DisableAutoplayOnNewQuarter);
    }

    private void EnterStartOfHalf()
    {
        ResetMorale();
        // Raises the index first, because the tests below read the new value: 0 for the first
        // half, 2 for the second.
        DoStartQuarter(QuarterIndex + 1);
        bool isFirstHalf = QuarterIndex == 0;
        // The second half opens with a kick the opposite way, so the other side kicks off.
        SetUpForKickoff(isFirstHalf ? InitialKickoffDirection : -InitialKickoffDirection);
        Announce(isFirstHalf ? "Match_Callout_GameStart" : "Match_Callout_SecondHalf");
        QueueState(MatchState.Kickoff);
    }

    private void EnterStartOfQuarter()
    {
        DoStartQuarter(QuarterIndex + 1);
        // Quarters 0 and 2 open a half, so just 1 and 3 arrive here. The ball is not spotted again
        // and play goes on from where it was.
        Announce(QuarterIndex == 1 ? "Match_Callout_SecondQuarter" : "Match_Callout_FourthQuarter");
        QueueState(MatchState.ChoosePlay);
    }

    private void EnterHalfTimeSwipe()
    {
        MatchIntro.CoverThenUncover();
        QueueState(MatchState.StartOfHalf);
    }

    private void ResetMorale()
    {
        SelectionManager.CheckResetMorale();
        m_moraleUpdateQueued = false;
    }

    private void QueueEndOfQuarter()
    {
        if (IsOvertime || IsLastQuarterOfHalf)
        {
            SetState(MatchState.DoEndOfQuarter);
        }
        else
        {
            QueueState(MatchState.DoEndOfQuarter);
        }
    }

    /// <summary>For whatever follows the loss of the ball, which in overtime ends the possession instead.</summary>
    private void QueueUnlessOvertime(MatchState state, bool queueDirectionChange = false)
    {
        if (IsOvertime)
        {
            // The direction change is dropped on purpose: DoStartOvertimeQuarter sets the
            // direction for the next possession itself.
            QueueEndOfQuarter();
        }
        else
        {
            QueueState(state, queueDirectionChange);
        }
    }

    private void QueueKickoffUnlessEndOfHalf()
    {
        // An expired first or third quarter does not stop the kick-off; just the end of a half
        // does.
        if (IsOvertime || (IsLastQuarterOfHalf && MatchTimeLeftInQuarter <= 0))
        {
            QueueEndOfQuarter();
            return;
        }

        MatchElements.SetSpecialTeamsActive(true);
        QueueState(MatchState.PointsScoredNewKickoff);
    }

    private void EnterEndOfQuarter()
    {
        if (!IsOvertime)
        {
            SetQuarterMatchTimeRemaining(0);
        }

        // Must be tested before the parity below, since 1 is odd and would otherwise be treated as
        // a possible end of the match.
        if (QuarterIndex == c_endOfFirstHalf)
        {
            QueueState(MatchState.HalfTimeSwipe);
            Mention("Match_Callout_EndFirstHalf");
            StrikeUpBand(GetLead(MatchTeam.User) >= 0, withHorns: true);
        }
        else if (int.IsEvenInteger(QuarterIndex))
        {
            QueueState(IsOvertime ? MatchState.OvertimeStartQuarter : MatchState.StartOfQuarter);
        }
        else if (GetLead(MatchTeam.User) == 0)
        {
            QueueState(MatchState.OvertimeStartQuarter);
            Announce("Match_Callout_ScoresTied");
        }
        else
        {
            QueueState(MatchState.EndOfGameSwipe);
            MatchSoundManager.Instance?.FadeOutAudio();
        }
    }

    private void EnterOvertimeStartQuarter()
    {
        DoStartOvertimeQuarter(QuarterIndex + 1);
        QueueState(MatchState.ChoosePlay);
        // The second possession of a pair keeps the dice and morale of the first and gets no
        // announcement.
        if (int.IsOddInteger(QuarterIndex))
        {
            return;
        }

        if (QuarterIndex == c_firstOvertimeQuarter)
        {
            ResetMorale();
        }
        else
        {
            // Each further pair leans towards the user, so that a tie cannot go on for ever.
            TiltDiceTowardsUser(c_diceTiltPerOvertimePair);
            SelectionManager.ResetDicePools(c_overtimeDicePoolSize);
        }

        string period = $"{Texts.Get("Match_Callout_OvertimePeriod")} {GetOvertimePeriod()}";
        MatchCallout.PlayCalloutRaw(period, suppressIfAutoPlay: false, MatchCallout.AutoColor.AlwaysUser);
    }

    private void DoStartOvertimeQuarter(int quarterIndex)
    {
        QuarterIndex = quarterIndex;
        if (quarterIndex == c_firstOvertimeQuarter)
        {
            m_overtimeFirstPossessionTeam = Rng.Shared.Range(0, 2);
        }

        MatchElements.SetOvertimePeriod(GetOvertimePeriod());
        SetQuarterMatchTimeRemaining(-1);
        // Possession alternates and the same side opens every pair: if team 1 was drawn, quarters
        // 4, 5 and 6 go to teams 1, 0 and 1. The direction must be set before the spot below,
        // which depends on it.
        SetDirection(DirectionOf((m_overtimeFirstPossessionTeam + quarterIndex) % 2));
        SnapFieldPosition(c_overtimeSpot * CurrentDirection);
        ResetDownsCount();
    }
}
