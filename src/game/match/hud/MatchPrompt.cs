/*
 * Polls the match and the play selection each late update and turns what it finds into one
 * headline, a footer and the possession markers. The key comes from Result, Situation or Duel,
 * depending on how far the play has got. Announce runs only when the key or the yardage differs
 * from m_shown, so the headline pops in once per change and not on each frame. The class holds no
 * other state of its own.
 */
using static Gridvale.Match.MatchFlowManager;
using static Gridvale.Match.PlaySelectionSubManager;

namespace Gridvale.Match;

/// <summary>Says at every moment who has the ball, what the user is to do, and what came of it.</summary>
public sealed class MatchPrompt : Component
{
    public Node UserBall = null!;
    public Node OpponentBall = null!;
    public Node Headline = null!;
    public SmartText HeadlineText = null!;
    public SmartText FooterText = null!;
    public Node OpponentReady = null!;

    private (string? Key, int Yard) m_shown;

    private static MatchFlowManager Match => MatchFlowManager.Instance;

    private static PlaySelectionSubManager Selection => PlaySelectionSubManager.Instance;

    private static bool IsSnapUnderWay => Match.IsChoosingPlay;

    /// <summary>
    /// While a play is being chosen the selection's state decides, and after that the match state
    /// does.
    /// </summary>
    private static bool IsResultKnown => IsSnapUnderWay
        ? Selection.CurrentState is SelectionState.SelectionComplete
        : Match.CurrentMatchState is MatchState.ResolvePlay or MatchState.ResolveConversionPlay;

    private static bool IsChoosing => IsSnapUnderWay
        && Selection.CurrentState is SelectionState.SelectPlay or SelectionState.PlaybookDeployed
        && Selection.CurrentSubState < PlaySelectionSubState.AnimateGoButton;

    protected override void OnLateUpdate()
    {
        // Before the match is initialised neither side is marked as having the ball.
        UserBall.SetActive(Match.IsInitialised && Match.UserInPossession);
        OpponentBall.SetActive(Match.IsInitialised && !Match.UserInPossession);
        OpponentReady.SetActive(IsChoosing && !Match.UserInPossession && Selection.CurrentMatchPlayInstance is null);

        // The order is a ranking: a known result beats the prompt to choose, which beats the duel.
        // With none of them the key is null and the headline stays hidden.
        var (key, colour) = IsResultKnown ? Result() : IsChoosing ? Situation() : IsSnapUnderWay ? Duel() : default;
        if (Selection.CurrentPlayCard.InfoPopout!.IsOut)
        {
            key = null;
        }

        // The distance counts only while choosing. Held at 0 otherwise, it cannot make a result or
        // duel headline pop in again as the ball moves.
        int yard = IsChoosing ? Maths.RoundToInt(Match.GetDistanceToGoal()) : 0;
        if (m_shown != (key, yard))
        {
            m_shown = (key, yard);
            Announce(key, colour, yard);
        }
    }

    /// <summary>
    /// Conversions have their own arms, so the last-down warning is limited to ordinary downs. Its
    /// guarded arm must stay above the plain one, which would otherwise take the case.
    /// </summary>
    private static (string?, Colour) Situation() => (Match.UserInPossession, Selection.IsConversionPlay) switch
    {
        (true, true) => ("Match_Prompt_YourConversion", Theme.Blue),
        (true, false) when Match.DownsCount == LastDown => ("Match_Prompt_LastDown", Theme.Gold),
        (true, false) => ("Match_Prompt_YourBall", Theme.Blue),
        (false, true) => ("Match_Prompt_TheirConversion", Theme.Bad),
        (false, false) => ("Match_Prompt_TheirBall", Theme.Bad),
    };

    /// <summary>Whose guess was the better, once both cards are on the table.</summary>
    private static (string?, Colour) Duel()
    {
        bool attacks = Match.UserInPossession;
        var defenceGlow = Selection.DefensiveTeamPlayCard.ClashWonGlow;
        var offenceGlow = Selection.ActiveTeamsPlayCard.ClashWonGlow!;
        // The winner is read from the glows shown on the cards. If both are lit the defence's arm
        // wins, and if neither is, there is no headline.
        return (defenceGlow.ActiveInHierarchy, offenceGlow.ActiveInHierarchy) switch
        {
            (true, _) => attacks ? ("Match_Duel_TheyRead", Theme.Bad) : ("Match_Duel_YouRead", Theme.Good),
            (_, true) => attacks ? ("Match_Duel_YouFooled", Theme.Good) : ("Match_Duel_TheyFooled", Theme.Bad),
            _ => default,
        };
    }

    private static (string?, Colour) Result()
    {
        var play = Selection.MostRecentPlayResolution;
        // This leans on the order of PlayResult: values up to and including Success count as
        // succeeded.
        bool succeeded = play.TheResult <= PlayResult.Success;
        bool isPass = play.PlayStyle is AthleteStyle.ShortPass or AthleteStyle.LongPass;
        // Play style is tested before the outcome, so a missed kick reads as no good and not as
        // stopped. A failed pass is incomplete at 0 yards, a sack at -6 and merely stopped at 3.
        string? key = play.TheResult switch
        {
            _ when play.PlayStyle is AthleteStyle.Kneel or AthleteStyle.Punt => null,
            _ when ZTUtilities.IsKickingPlay(play.PlayStyle) => succeeded ? "Match_Result_Good" : "Match_Result_NoGood",
            PlayResult.CriticalSuccess => "Match_Result_Breakaway",
            PlayResult.Success => isPass ? "Match_Result_Complete" : "Match_Result_GoodRun",
            PlayResult.Failure when isPass && play.Yardage == 0 => "Match_Result_Incomplete",
            PlayResult.Failure when isPass && play.Yardage < 0 => "Match_Result_Sacked",
            PlayResult.Failure => "Match_Result_Stopped",
            _ => "Match_Result_Turnover",
        };
        // Good means good for the user, team 0: a failed play by the opponent compares false with
        // false and so gets the good colour.
        return (key, succeeded == (play.PossessionTeam == 0) ? Theme.Good : Theme.Bad);
    }

    private void Announce(string? key, Colour colour, int yardsToGoal)
    {
        // Hidden first, so that it pops in again.
        Headline.Hide();
        if (key is not null)
        {
            // A distance that rounds to 0 is announced as 1.
            HeadlineText.Text = Texts.Get(key, Math.Max(yardsToGoal, 1));
            Headline.Coloured(colour).Show();
        }

        // This depends on the phase and not on the key, so it stays when the info popout takes the
        // headline away.
        FooterText.Text = IsChoosing && !Match.UserInPossession ? Texts.Get("Match_Prompt_PickDefense") : "";
    }
}
