using static Gridvale.Match.MatchFlowManager;
using static Gridvale.Match.PlaySelectionSubManager;

namespace Gridvale.Harness;

public sealed partial class Player
{
    private const float c_longestMatchSeconds = 7200;

    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    /// <summary>Whether the final whistle has gone, or the match has been left.</summary>
    public static bool IsMatchOver =>
        !Exists || Flow.CurrentMatchState is MatchState.EndOfGameSwipe or MatchState.Debrief;

    /// <summary>Whether the match is waiting for the player to confirm a play or to pick a defence.</summary>
    public static bool IsUsersTurn =>
        !IsMatchOver
        && Flow.IsUserAllowedToOpenAthleteDetailsPopup()
        && (Flow.UserInPossession || Flow.SelectionManager.DefensivePlaybook.CanClickCards());

    /// <summary>
    /// Starts a campaign level on the server and goes straight into it, past the map and the pre-match screen.
    /// </summary>
    /// <param name="level">By default, the next one to play.</param>
    /// <param name="userReceives">By default the coin decides.</param>
    public void StartMatch(int? level = null, bool? userReceives = null)
    {
        LoadMatch(level);
        WaitForKickOff(userReceives);
    }

    /// <summary>As <see cref="StartMatch"/>, but returns while the screen is still covered.</summary>
    public void LoadMatch(int? level = null)
    {
        var campaign = AppManager.CampaignModeManager;
        campaign.StartMatch(level ?? campaign.ProgressMatchLevelToComplete);
        var request = new StartCampaignMatchRequest();
        var start = AppManager.Instance.StartRoutine(request.Run());
        WaitFor(() => !start.IsRunning);
        if (!request.IsSuccessful)
        {
            throw Failure("The server would not start the match.");
        }

        Open("Match");
    }

    /// <summary>Waits until the match, however it was entered, has been set up.</summary>
    /// <param name="userReceives">By default the coin decides.</param>
    public void WaitForKickOff(bool? userReceives = null)
    {
        WaitFor(() => Exists, what: "the match to load");
        if (userReceives is { } receives)
        {
            Flow.InitialKickoffDirection = receives ? -1 : 1;
        }

        WaitFor(() => Flow.IsInitialised, what: "the match to begin");
    }

    /// <returns>False if the match ended instead.</returns>
    public bool WaitForTurn()
    {
        WaitFor(() => IsUsersTurn || IsMatchOver, 60, "the player's turn");
        return !IsMatchOver;
    }

    /// <summary>Opens the play book and picks a play.</summary>
    public void ChoosePlay(Func<MatchPlayInstance, bool> wanted)
    {
        var selection = Flow.SelectionManager;
        WaitForTurn();
        Click(selection.OpenPlaybookButton);
        WaitFor(() => selection.CurrentState == SelectionState.PlaybookDeployed && selection.CanClickPlayCards());
        Click(selection.ThePlayBook.PlayCards.First(
            card => card.MyMatchPlayInstance is { CurrentlyDisabled: false } play && wanted(play)));
        WaitForTurn();
    }

    /// <summary>
    /// Runs the play in hand or picks a defence, by clicking, and waits until the dice have been rolled.
    /// </summary>
    /// <param name="defence">If it is not on offer, the first that is.</param>
    public PlayResolution TakeTurn(DefensivePlayStyle defence = DefensivePlayStyle.Balance)
    {
        var selection = Flow.SelectionManager;
        WaitForTurn();
        var before = selection.MostRecentPlayResolution;
        Click(Flow.UserInPossession
            ? selection.ExecuteButton
            : selection.DefensivePlaybook.DefensivePlayCards
                .Where(card => card.Node.ActiveInHierarchy)
                .MaxBy(card => card.GetPlayStyle() == defence)!);
        WaitFor(() => !ReferenceEquals(before, selection.MostRecentPlayResolution), what: "the roll");
        return selection.MostRecentPlayResolution;
    }

    /// <summary>
    /// Lets the computer play for both sides, as fast as it can, until the condition holds or the match is over.
    /// </summary>
    public void AutoPlayUntil(Func<bool> condition)
    {
        var animations = CodeAnimationStandardCurves.Instance!;
        var pace = (FrameSeconds, animations.TimeStep, animations.TimeScale);
        (FrameSeconds, animations.TimeStep, animations.TimeScale) = (1f / 3, () => 10, () => 0);
        Flow.SkipRestOfMatch();
        WaitFor(() => IsMatchOver || condition(), c_longestMatchSeconds, "auto-play to get there");
        Flow.CancelSkipRestOfMatch();
        (FrameSeconds, animations.TimeStep, animations.TimeScale) = pace;
    }

    /// <summary>
    /// Auto-plays the whole match, and waits until its result has been posted and the next screen is up.
    /// </summary>
    public void PlayOutMatch()
    {
        WaitForKickOff();
        AutoPlayUntil(() => false);
        WaitToLeaveMatch();
    }

    /// <summary>Ends the match at once on these scores, and waits as <see cref="PlayOutMatch"/> does.</summary>
    public void FinishMatch(int userScore, int opponentScore)
    {
        WaitForKickOff();
        Flow.EndMatchAt(userScore, opponentScore);
        WaitToLeaveMatch();
    }

    public void WaitToLeaveMatch() =>
        WaitFor(() => Navigation.CurrentScreenName != "Match" && Navigation.IsIdle, 60, "the match to be left");
}
