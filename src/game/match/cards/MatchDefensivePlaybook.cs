/*
 * Runs the user's defensive choice as a small state machine, from dealing the cards to laying the
 * chosen one in the middle. SetState(Selectable) deals a style to each card; a click or
 * SelectPlayByDefensiveStyle then leads to SelectPlay, which dresses a separate flying card and
 * hides the picked one. OnUpdate waits until that card has stopped and ExecutePlay accepts, and
 * only then moves on. SetKickingDefense has to come before the deal it is meant for.
 */
using static Gridvale.Ui.CodeAnimationStandardCurves;

namespace Gridvale.Match;

/// <summary>The user's defensive cards. Picking one flies it to the table and starts the play.</summary>
public sealed class MatchDefensivePlaybook : Component
{
    /// <summary>
    /// Indexed by card position, so kicking mode can serve at most four cards; the outer two stay
    /// empty.
    /// </summary>
    private static readonly DefensivePlayStyle[] s_kickDefences =
    [
        DefensivePlayStyle.None,
        DefensivePlayStyle.SafeKickDefense,
        DefensivePlayStyle.RiskyKickDefense,
        DefensivePlayStyle.None,
    ];

    public MatchDefensivePlayCard[] DefensivePlayCards = [];

    private bool m_kickingDefenseMode;

    public enum DefPlaybookState
    {
        OffScreen,
        Selectable,
        HighlightSelection,
        Selected,
        SelectionInMiddle,
        END,
    }

    public DefPlaybookState CurrentState { get; private set; }

    public MatchDefensivePlayCard? SelectedCard { get; private set; }

    private static MatchDefensivePlayCard FlyingCard => PlaySelectionSubManager.Instance.UserDefensivePlayCardForAnim;

    public bool CanClickCards() => CurrentState == DefPlaybookState.Selectable;

    public MatchDefensivePlayCard? GetSelectedPlay() => SelectedCard;

    public void SetKickingDefense(bool isKicking) => m_kickingDefenseMode = isKicking;

    public void SetGlowVisible(bool visible) => Array.ForEach(DefensivePlayCards, card => card.SetGlowVisible(visible));

    public void SetState(DefPlaybookState state)
    {
        CurrentState = state;
        Node.SetActive(state != DefPlaybookState.OffScreen);
        if (state == DefPlaybookState.Selectable)
        {
            Deal();
        }
    }

    public void SelectPlay(MatchDefensivePlayCard card)
    {
        SelectedCard = card;
        // The flying card copies the style and starts from the anchor named after the picked
        // card's node, so those names must agree.
        FlyingCard.SetStyleAndAutoVisibility(card.GetPlayStyle());
        SnapToAnchor(FlyingCard.Node, card.Node.Name);
        card.SetCardVisible(false);
        ClassicAnimation(FlyingCard.Node, "DefensivePlayCard_Selecting");
        ClassicAnimation(Node, "DefensivePlays_Out");
        MatchSoundManager.PlaySound(MatchSoundManager.MatchSound.DefPlaySelected);
        SetState(DefPlaybookState.HighlightSelection);
    }

    public void SelectPlayByDefensiveStyle(DefensivePlayStyle style)
    {
        var card = Array.Find(DefensivePlayCards, candidate => candidate.GetPlayStyle() == style);
        if (card is null)
        {
            Log.Warning($"SelectPlayByDefensiveStyle failed on {style}");
        }

        // A style that was not dealt falls back to the first card that is not empty; First throws
        // if all are empty.
        SelectPlay(card ?? DefensivePlayCards.First(candidate => candidate.GetPlayStyle() != DefensivePlayStyle.None));
    }

    protected override void OnWake() => Array.ForEach(DefensivePlayCards, card => card.SetCardVisible(false));

    protected override void OnUpdate()
    {
        // Selected is held until the next update before it becomes SelectionInMiddle. ExecutePlay
        // is asked only once the flying card is still, and again each frame until it returns true.
        if (CurrentState == DefPlaybookState.Selected)
        {
            SetState(DefPlaybookState.SelectionInMiddle);
        }
        else if (CurrentState == DefPlaybookState.HighlightSelection && !IsObjectAnimating(FlyingCard.Node)
            && PlaySelectionSubManager.Instance.ExecutePlay())
        {
            AnimateMoveableCurvedMotion(FlyingCard.Node, "", "*", 0.35f, xThenY: true);
            SetState(DefPlaybookState.Selected);
        }
    }

    private void Deal()
    {
        foreach (var (index, card) in DefensivePlayCards.Index())
        {
            // In normal mode card 2 gets the style whose enum value is 2, so the order of the
            // cards must follow the enum.
            card.SetStyleAndAutoVisibility(m_kickingDefenseMode ? s_kickDefences[index] : (DefensivePlayStyle)index);
        }

        var match = MatchFlowManager.Instance;
        MatchSoundManager.PlaySound(match.IsFirstPlayOfPossession() && !match.AutoPlayRestOfMatch
            ? MatchSoundManager.MatchSound.DefPlaysSwipeOn
            : MatchSoundManager.MatchSound.DefPlaysSwipeOnNoChant);
        ClassicAnimation(Node, "DefensivePlays_In");
    }
}
