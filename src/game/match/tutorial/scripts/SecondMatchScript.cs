/*
 * Builds the script of the second match from three runs of steps, joined in order. Defence fixes
 * the results of three opposing snaps, Offence fixes one of the user's and then points out morale,
 * and LaterQuarters only waits for the breaks of the match and adds remarks. Steps that wait for
 * the same sub-state are kept apart by an Await or a RemarkOnDuel, so that one snap doesn't set
 * off two of them.
 */
using static Gridvale.Match.MatchFlowManager;
using static Gridvale.Match.PlaySelectionSubManager;
using static Gridvale.Match.ScriptParts;

namespace Gridvale.Match;

/// <summary>
/// The second match, a whole one. Its first drive is scripted to teach defence; then the player is left to coach, with
/// a word on morale and on speed.
/// </summary>
internal static class SecondMatchScript
{
    private const PlaySelectionSubState c_theirBall = PlaySelectionSubState.UserDefense_ChooseCard;
    private const PlaySelectionSubState c_ourBall = PlaySelectionSubState.UserOffense_ConfirmOrChange;

    /// <summary>
    /// The light is made once, but its function finds the defensive playbook anew at each lookup.
    /// </summary>
    private static Spotlight.Light Defences { get; } = new(() => Selection.DefensivePlaybook.Node);

    /// <summary>
    /// Input is blocked between steps by default here, so a step after which the player must act
    /// freely has to lift that itself, as the second snap in Defence does.
    /// </summary>
    public static void Add(Scene scene) => AddScript(
        scene,
        new NufScriptMatch
        {
            MyNufStep = NUFSteps.SecondMatch_InMatch,
            InitialPossessionTeam = MatchTeam.Opponent,
            OverrideDiceRollAdvantage = true,
            DiceRollAdvantage = 0.4f,
            BlockInputBetweenSteps = true,
        },
        [.. Defence(), .. Offence(), .. LaterQuarters()]);

    /// <summary>
    /// Results are those of the side with the ball, so Failure with 0 yards rewards the user's
    /// right guess, and Success with 7 shows the opponent gaining. The first snap allows only the
    /// card from RightGuess; from the second the choice is the player's. Highlights are forced off
    /// at the first snap and given back by Reset at the third.
    /// </summary>
    private static NufStepMatch[] Defence() =>
    [
        Await(MatchState.StartOfHalf, MatchFunnelStep.SecondMatchLoads),
        RemarkAt(c_theirBall, "Nuf_Match2_Defence", MatchFunnelStep.NONE, Defences),
        new()
        {
            ButtonToClick = RightGuess,
            ConversationDatabaseKey = "Nuf_Match2_Hunch",
            OverridePlayResult = PlayResult.Failure,
            OverrideYardage = 0,
            HighlightPlays = TriStateBool.ForceOff,
            FunnelEvent = MatchFunnelStep.DefenseSelected_First,
            FireFunnelEventOnStart = false,
        },
        RemarkOnDuel(
            "Nuf_Match2_FailPie", MatchFunnelStep.FailPieCalledOut, () => Selection.UserDefensivePlayCardForAnim.Node),
        new()
        {
            SelectionSubStateTrigger = c_theirBall,
            WaitForCodeAnimsToComplete = true,
            ConversationDatabaseKey = "Nuf_Match2_YourCall",
            OverridePlayResult = PlayResult.Success,
            OverrideYardage = 7,
            InputBlockingAfterDismissed = TriStateBool.ForceOff,
            FunnelEvent = MatchFunnelStep.DefenseSelected_Second,
            Lights = [Defences],
        },
        Await(MatchState.ResolvePlay),
        new()
        {
            SelectionSubStateTrigger = c_theirBall,
            BlockInputWhileActive = false,
            OverridePlayResult = PlayResult.CriticalFailure,
            HighlightPlays = TriStateBool.Reset,
            FunnelEvent = MatchFunnelStep.DefenseSelected_Third,
        },
    ];

    /// <summary>
    /// Only the result of the first snap is fixed, not its yardage. Await lets that play resolve
    /// before the morale remark, which waits for the same sub-state.
    /// </summary>
    private static NufStepMatch[] Offence() =>
    [
        new()
        {
            // Holds the script until the user has the ball, however the opponent's drive came to
            // its end.
            SelectionSubStateTrigger = c_ourBall,
            ConversationDatabaseKey = "Nuf_Match2_Offence",
            OverridePlayResult = PlayResult.Success,
            FunnelEvent = MatchFunnelStep.OffenseSelected,
            Lights = [PlayCard, new(() => Selection.OpenPlaybookButton.Node), new(() => Selection.ExecuteButton.Node)],
        },
        Await(MatchState.ResolvePlay),
        new()
        {
            SelectionSubStateTrigger = c_ourBall,
            ConversationDatabaseKey = "Nuf_Match2_Morale",
            FunnelEvent = MatchFunnelStep.MoraleBarCalledOut,
            Lights = [new(() => Hud.UserMoraleBar.BarFill.Node), new(() => Hud.OppositionMoraleBar.BarFill.Node)],
        },
    ];

    /// <summary>
    /// The breaks are told apart by their order alone: the first StartOfQuarter opens the second
    /// quarter, StartOfHalf the third, and the next StartOfQuarter the fourth. Moving or dropping
    /// an Await shifts each remark after it.
    /// </summary>
    private static NufStepMatch[] LaterQuarters() =>
    [
        Await(MatchState.StartOfQuarter, MatchFunnelStep.SecondQuarterBegins),
        BeforeNextSnap("Nuf_Match2_Auto", MatchFunnelStep.NONE, () => CoachMenu.Instance?.AutoPlay.Node),
        Await(MatchState.StartOfHalf),
        BeforeNextSnap(
            "Nuf_Match2_Settings",
            MatchFunnelStep.ThirdQuarter_SettingsCalledOut,
            () => Scenes.Find<MatchBackKey>()?.PauseMenu.OpenMenuButton),
        new()
        {
            // A player who has found the button already is not made to switch it off.
            ButtonToClick = () => MatchSettingsSingleton.Instance.UsingQuickAnimations ? null : SpeedButton.Find(),
            ConversationDatabaseKey = "Tip_Match_Speed",
            ContextNufStorageId = ContextNUF.Match_SpeedMode,
            FreezeTimeWhileActive = true,
            FunnelEvent = MatchFunnelStep.SpeedButtonCalledOut,
            Lights = [SpeedButton],
        },
        Await(MatchState.StartOfQuarter, MatchFunnelStep.FourthQuarterBegins),
        Await(MatchState.EndOfGameSwipe, MatchFunnelStep.SecondMatchEnds),
    ];

    /// <summary>
    /// Needs both the match state and the selection state, then freezes time so that the match
    /// doesn't run on behind the remark. The part is looked up late, and may be null if its menu
    /// isn't in the scene.
    /// </summary>
    private static NufStepMatch BeforeNextSnap(string conversation, MatchFunnelStep funnel, Func<Node?> part) => new()
    {
        MatchStateTrigger = MatchState.ChoosePlay,
        SelectionStateTrigger = SelectionState.SelectPlay,
        WaitForCodeAnimsToComplete = true,
        FreezeTimeWhileActive = true,
        ConversationDatabaseKey = conversation,
        FunnelEvent = funnel,
        Lights = [new(part)],
    };

    // The mentor has seen the computer's card, so that the first guess shows what a right one does.
    private static Node RightGuess()
    {
        // A missing play fails the pattern as well, and so counts as a pass.
        bool isRun = Selection.GetMatchPlayInstance(Selection.AiPlayCardIndex)
            is { Style: AthleteStyle.InsideRun or AthleteStyle.OutsideRun };
        var style = isRun ? DefensivePlayStyle.RunDefense : DefensivePlayStyle.PassDefense;
        // The enum's value serves as the index, so the cards must lie in the order of
        // DefensivePlayStyle.
        return Selection.DefensivePlaybook.DefensivePlayCards[(int)style].Node;
    }
}
