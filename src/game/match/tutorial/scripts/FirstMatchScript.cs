/*
 * Builds the script of the first match as one flat list of steps, played in the order of its four
 * downs. Each down runs through the same loop: OpenPlaybook asks for a tap on the playbook button,
 * Pick for a tap on one card, and Go for the snap, whose result, yardage, time and defence it
 * fixes. Remarks stand between these where something new appears. Buttons and lights are given as
 * functions, so the cards need not exist when the script is added.
 */
using static Gridvale.Match.MatchFlowManager;
using static Gridvale.Match.PlaySelectionSubManager;
using static Gridvale.Match.ScriptParts;

namespace Gridvale.Match;

/// <summary>
/// The first match: the last minute of a game, four points behind. Four scripted snaps teach the play book, clashes,
/// the pie and the defence's guess, and the fourth wins it.
/// </summary>
internal static class FirstMatchScript
{
    /// <summary>
    /// Ids matched against a play's Definition.Id in CardOf, not positions in the playbook, so they
    /// must name plays that the user holds in this match.
    /// </summary>
    private const int c_dive = 0;
    private const int c_offTackle = 1;
    private const int c_curls = 2;
    private const int c_streaks = 3;
    /// <summary>
    /// Both OpenPlaybook and Go wait for this sub-state, so it has to come round again once a card
    /// is picked.
    /// </summary>
    private const PlaySelectionSubState c_ourCall = PlaySelectionSubState.UserOffense_ConfirmOrChange;

    /// <summary>
    /// The times given to Go use up the one minute exactly: 18 + 18 + 16 + 8 = 60 seconds. Change
    /// one and the others must make up for it, or the clock no longer ends with the last play.
    /// </summary>
    public static void Add(Scene scene) => AddScript(
        scene,
        new NufScriptMatch
        {
            MyNufStep = NUFSteps.FirstMatch_InMatch,
            MinutesLeftInMatch = 1,
            StartScoreUser = 17,
            StartScoreOpponent = 21,
            StartFieldPositionRelativeToCentre = 5,
            InitialPossessionTeam = MatchTeam.User,
            BlockInputBetweenSteps = true,
            EndMatchWhenPointsScored = true,
        },
        [.. FirstDown(), .. SecondDown(), .. ThirdDown(), .. LastPlay()]);

    /// <summary>
    /// The defence is set to expect a pass against the dive, so the wrong guess yields 6 yards, and
    /// RemarkOnDuel explains it while the cards meet.
    /// </summary>
    private static NufStepMatch[] FirstDown() =>
    [
        RemarkAt(c_ourCall, "Nuf_Match1_Clock", MatchFunnelStep.ClockAndScoreboardCalledOut, Scores, Downs),
        Remark("Nuf_Match1_Athletes", MatchFunnelStep.OffensiveAthletesCalledOut, OurAthletes),
        new() { BlockInputWhileActive = false, FunnelEvent = MatchFunnelStep.CurrentPlayCalledOut },
        OpenPlaybook(MatchFunnelStep.PlaybookOpened_First, "Nuf_Match1_Playbook"),
        Pick(c_dive, MatchFunnelStep.DiveSelected, "Nuf_Match1_Dive"),
        RemarkAt(
            c_ourCall, "Nuf_Match1_Clashes", MatchFunnelStep.ClashingAthletesCalledOut, OurAthletes, TheirAthletes),
        Remark("Nuf_Match1_Pie", MatchFunnelStep.ProbabilityPieCalledOut, PlayCard),
        Go(MatchFunnelStep.GoPressed_First, DefensivePlayStyle.PassDefense, PlayResult.Success, yards: 6, seconds: 18),
        RemarkOnDuel("Nuf_Match1_WrongGuess", MatchFunnelStep.DefensivePlayCalledOut_First, TheirDefence),
    ];

    /// <summary>
    /// The reverse of the first down: a run defence meets a run, which fails for 1 yard. That
    /// leaves 3 of the 10 yards to gain.
    /// </summary>
    private static NufStepMatch[] SecondDown() =>
    [
        OpenPlaybook(MatchFunnelStep.PlaybookOpened_Second),
        new()
        {
            SelectionStateTrigger = SelectionState.PlaybookDeployed,
            WaitForCodeAnimsToComplete = true,
            ConversationDatabaseKey = "Nuf_Match1_Recharge",
            MentorLocation = TalkingHeadPosition.Top,
            FunnelEvent = MatchFunnelStep.RechargeBarCalledOut,
            Lights = [new(() => CardOf(c_dive))],
        },
        Pick(c_offTackle, MatchFunnelStep.OffTackleSelected),
        Go(MatchFunnelStep.GoPressed_Second, DefensivePlayStyle.RunDefense, PlayResult.Failure, yards: 1, seconds: 18),
        RemarkOnDuel("Nuf_Match1_RightGuess", MatchFunnelStep.DefensivePlayCalledOut_Second, TheirDefence),
    ];

    /// <summary>
    /// With 3 yards needed, 9 bring a new first down. Await stands where the other downs have
    /// RemarkOnDuel: it parts this Go from the next OpenPlaybook, which waits for the same
    /// sub-state.
    /// </summary>
    private static NufStepMatch[] ThirdDown() =>
    [
        OpenPlaybook(MatchFunnelStep.PlaybookOpened_Third, "Nuf_Match1_ThirdDown"),
        Pick(c_curls, MatchFunnelStep.CurlsSelected),
        Go(MatchFunnelStep.GoPressed_Third, DefensivePlayStyle.RunDefense, PlayResult.Success, yards: 9, seconds: 16),
        Await(MatchState.ResolvePlay),
    ];

    /// <summary>
    /// The only CriticalSuccess, and so the only play that Go highlights. Its points overturn 17 to
    /// 21 and end the match through EndMatchWhenPointsScored.
    /// </summary>
    private static NufStepMatch[] LastPlay() =>
    [
        OpenPlaybook(MatchFunnelStep.PlaybookOpened_Fourth, "Nuf_Match1_LastPlay"),
        Pick(c_streaks, MatchFunnelStep.StreaksSelected),
        Go(
            MatchFunnelStep.GoPressed_Fourth, DefensivePlayStyle.Blitz, PlayResult.CriticalSuccess, yards: 31, seconds: 8),
        Await(MatchState.EndOfGameSwipe, MatchFunnelStep.FirstMatchEnds),
    ];

    /// <summary>
    /// Lights the play card the first time, when the card is the subject, and the downs plate on
    /// later calls.
    /// </summary>
    private static NufStepMatch OpenPlaybook(MatchFunnelStep funnel, string conversation = "") => new()
    {
        SelectionSubStateTrigger = c_ourCall,
        WaitForCodeAnimsToComplete = true,
        ButtonToClick = () => Selection.OpenPlaybookButton.Node,
        ConversationDatabaseKey = conversation,
        FunnelEvent = funnel,
        FireFunnelEventOnStart = false,
        Lights = [funnel == MatchFunnelStep.PlaybookOpened_First ? PlayCard : Downs],
    };

    private static NufStepMatch Pick(int play, MatchFunnelStep funnel, string conversation = "") => new()
    {
        SelectionStateTrigger = SelectionState.PlaybookDeployed,
        WaitForCodeAnimsToComplete = true,
        ButtonToClick = () => CardOf(play),
        ConversationDatabaseKey = conversation,
        MentorLocation = TalkingHeadPosition.Top,
        FunnelEvent = funnel,
        FireFunnelEventOnStart = false,
    };

    // Only the touchdown gets a highlight, which would take the place of the arrow that the others are there to show.
    private static NufStepMatch Go(
        MatchFunnelStep funnel, DefensivePlayStyle defence, PlayResult result, float yards, float seconds) => new()
        {
            SelectionSubStateTrigger = c_ourCall,
            ButtonToClick = () => Selection.ExecuteButton.Node,
            OverridePlayResult = result,
            OverrideYardage = yards,
            OverrideTimeTaken = seconds,
            OverrideDefensivePlay = defence,
            HighlightPlays = result == PlayResult.CriticalSuccess ? TriStateBool.ForceOn : TriStateBool.ForceOff,
            FunnelEvent = funnel,
            FireFunnelEventOnStart = false,
            Lights = [PlayCard],
        };

    private static Node TheirDefence() => Selection.AiDefensivePlayCard.Node;

    /// <summary>
    /// Cards without a play are passed over. First throws if no card has the id, so this may run
    /// only once the playbook is filled.
    /// </summary>
    private static Node CardOf(int play) =>
        Selection.ThePlayBook.PlayCards.First(card => card.MyMatchPlayInstance?.Definition.Id == play).Node;
}
