/*
 * Moves both rows of athlete cards between arrangements and swaps them with the special teams. A
 * request enters through SetAthleteArrangement, which stores it while the special teams are on and
 * otherwise passes it to SetAthleteArrangementInternal. That method may send the cards to rest
 * first, in which case OnUpdate applies the wanted arrangement once they have arrived.
 * SetAthleteArrangementPrivate gives each card its target state. CollectCards has to run before
 * any of this has cards to act on. While cards are moving, the class holds one entry in the shared
 * count of animating things.
 */
using static Gridvale.Match.MatchAthleteCard;
using static Gridvale.Ui.CodeAnimationStandardCurves;

namespace Gridvale.Match;

public sealed partial class MatchUiElements
{
    public const int CardsPerTeam = 5;

    private const float c_cardStagger = 0.04f;

    public Node UserTeamCards = null!;
    public Node OppositionTeamCards = null!;
    public Node UserSpecialTeam = null!;
    public Node OppositionSpecialTeam = null!;
    public Node[] PreClashLineFxArray = [];

    /// <summary>
    /// What the regular cards return to when the special teams leave. It is overwritten by requests
    /// that arrive in the meantime.
    /// </summary>
    private AthleteArrangementStates m_currentAthleteArrangementForRegularTeam = AthleteArrangementStates.Offscreen;
    /// <summary>
    /// While this is set, CurrentAthleteArrangement already names the wanted arrangement although
    /// the cards are still on their way to rest.
    /// </summary>
    private bool m_returnToRestBeforeChangingArrangement;
    private bool m_highlightActive;
    private bool m_isCountedAsAnimating;

    public enum AthleteArrangementStates
    {
        NONSTATE_forNuf,
        CardsAtRest,
        ShowClashes,
        Offscreen,
        ChangeSquadronThenRest,
        END,
    }

    /// <summary>The user's five, then the opponent's.</summary>
    public MatchAthleteCard[] BothTeamsCards { get; private set; } = [];

    public AthleteArrangementStates CurrentAthleteArrangement { get; private set; } =
        AthleteArrangementStates.Offscreen;

    public bool SpecialTeamsActive { get; private set; } = true;

    /// <summary>Whether every card has got to where the arrangement wants it.</summary>
    public bool AreCardsSettled =>
        !m_returnToRestBeforeChangingArrangement && Array.TrueForAll(BothTeamsCards, static card => card.IsAtRest());

    /// <summary>
    /// The array holds the user's five first, so team 1, card 2 is entry 2 + 5 * 1 = 7. This
    /// follows the array order, which does not change when the opponent's row is shuffled on
    /// screen.
    /// </summary>
    public MatchAthleteCard GetMatchAthleteCard(int teamIndex, int cardIndex) =>
        BothTeamsCards[cardIndex + (CardsPerTeam * teamIndex)];

    /// <summary>
    /// Stricter than AreCardsSettled: cards that have settled offscreen or in a clash do not pass
    /// here.
    /// </summary>
    public bool AreAllAthletesInRestPosition() =>
        Array.TrueForAll(BothTeamsCards, static card => card.HasArrivedInState(MatchAthleteAnimState.OnscreenRegular));

    public void UpdateSkillIndicators() => Array.ForEach(BothTeamsCards, card => card.UpdateSkillIndicators());

    public void NotifyHighlightActive(bool isActive)
    {
        if (isActive != m_highlightActive)
        {
            m_highlightActive = isActive;
            SetTimeAndPointsState(isActive ? TimeAndPointsPosition.Invisible : TimeAndPointsPosition.Normal);
            ClassicAnimation(
                OppositionTeamCards, isActive ? "Highlight_OpponentTeam_Out" : "Highlight_OpponentTeam_In");
        }
    }

    public void SetSpecialTeamsActive(bool areActive)
    {
        if (areActive == SpecialTeamsActive)
        {
            return;
        }

        // The flag must change before PlaySpecialTeamsClips reads it, and the current arrangement
        // must be saved before the next call replaces it with Offscreen.
        SpecialTeamsActive = areActive;
        if (areActive)
        {
            m_currentAthleteArrangementForRegularTeam = CurrentAthleteArrangement;
        }

        SetAthleteArrangementInternal(
            areActive ? AthleteArrangementStates.Offscreen : m_currentAthleteArrangementForRegularTeam);
        PlaySpecialTeamsClips();
    }

    /// <summary>While the special teams are on, it is kept for when they leave.</summary>
    public void SetAthleteArrangement(AthleteArrangementStates clashResolutionStep)
    {
        if (SpecialTeamsActive)
        {
            m_currentAthleteArrangementForRegularTeam = clashResolutionStep;
        }
        else
        {
            SetAthleteArrangementInternal(clashResolutionStep);
        }
    }

    /// <summary>Clashes are shown to all at once, so cards that are still moving come to rest first.</summary>
    public void SetAthleteArrangementInternal(AthleteArrangementStates clashResolutionStep)
    {
        if (clashResolutionStep == CurrentAthleteArrangement)
        {
            return;
        }

        // Only clashes wait for rest. Any other new arrangement is applied at once and also
        // cancels a wait in progress.
        bool mustRestFirst =
            clashResolutionStep == AthleteArrangementStates.ShowClashes && !AreAllAthletesInRestPosition();
        SetAthleteArrangementPrivate(mustRestFirst ? AthleteArrangementStates.CardsAtRest : clashResolutionStep);
        (CurrentAthleteArrangement, m_returnToRestBeforeChangingArrangement) = (clashResolutionStep, mustRestFirst);
    }

    public void SetAthleteArrangementPrivate(AthleteArrangementStates clashResolutionStep)
    {
        // Worked out before CurrentAthleteArrangement is overwritten below, since it needs the old
        // value. When cards enter or leave they are staggered by place, from 0 s for the first to
        // 4 * 0.04 = 0.16 s for the fifth; other moves start together.
        bool comesOrGoes = CurrentAthleteArrangement == AthleteArrangementStates.Offscreen
            || clashResolutionStep is AthleteArrangementStates.Offscreen
                or AthleteArrangementStates.ChangeSquadronThenRest;
        foreach (var card in BothTeamsCards)
        {
            float delay = comesOrGoes ? card.CurrentAthleteIndexWithinTeam * c_cardStagger : 0;
            card.SetTargetAnimState(StateOf(card, clashResolutionStep), delay);
        }

        m_returnToRestBeforeChangingArrangement = false;
        // A change of squadron is recorded as the rest it ends in. A second change is therefore
        // not mistaken for a repeat and dropped by SetAthleteArrangementInternal.
        CurrentAthleteArrangement = clashResolutionStep == AthleteArrangementStates.ChangeSquadronThenRest
            ? AthleteArrangementStates.CardsAtRest
            : clashResolutionStep;
        CountAsAnimating(!AreCardsSettled);
        NufManagerMatch.Instance.CheckNufTrigger();
    }

    /// <summary>Shuffles the opponent's row so that each card in a clash faces its partner.</summary>
    public void AssignAiAthleteCardsRestPositionsToMatchClashes()
    {
        var opponents = BothTeamsCards[CardsPerTeam..];
        // Each entry is the place of the partner in the user's row, or -1. With places 2, -1, 2,
        // 0, -1 the free ones are 1, 3 and 4, and the cards end up at 2, 1, 3, 0, 4.
        int[] places = Array.ConvertAll(opponents, PlaceOfPartner);
        var free = new Queue<int>(Enumerable.Range(0, CardsPerTeam).Except(places));
        foreach (var (index, card) in opponents.Index())
        {
            // One athlete may be named in two clashes, and two cards cannot share a place.
            bool hasOwnPlace = places[index] >= 0 && Array.IndexOf(places, places[index]) == index;
            // The queue cannot run dry: each distinct place is claimed by one card, which leaves
            // exactly as many free places as cards without their own.
            int place = hasOwnPlace ? places[index] : free.Dequeue();
            if (place != card.CurrentAthleteIndexWithinTeam)
            {
                card.CurrentAthleteIndexWithinTeam = place;
                // The home is taken from the card at that array slot, and the array itself keeps
                // its order.
                card.OverrideHomePosition(opponents[place]);
            }
        }
    }

    protected override void OnUpdate()
    {
        // CurrentAthleteArrangement was set to the postponed arrangement when the wait began, so
        // it is what gets applied now, and the call clears the wait.
        if (m_returnToRestBeforeChangingArrangement && AreAllAthletesInRestPosition())
        {
            SetAthleteArrangementPrivate(CurrentAthleteArrangement);
        }

        // A card between two clips is not counted by itself, and the snap would run on without it.
        CountAsAnimating(!AreCardsSettled);
    }

    /// <summary>
    /// OnUpdate can no longer withdraw the entry once the component is disabled, so it is given
    /// back here.
    /// </summary>
    protected override void OnDisable() => CountAsAnimating(false);

    private static MatchAthleteAnimState StateOf(MatchAthleteCard card, AthleteArrangementStates arrangement) =>
        arrangement switch
        {
            AthleteArrangementStates.ShowClashes when card.ClashIndex >= 0 => MatchAthleteAnimState.OnscreenInClash,
            AthleteArrangementStates.ShowClashes => MatchAthleteAnimState.OnscreenDarkened,
            AthleteArrangementStates.Offscreen => MatchAthleteAnimState.Offscreen,
            AthleteArrangementStates.ChangeSquadronThenRest => MatchAthleteAnimState.GoOffscreenRefreshAndReturn,
            _ => MatchAthleteAnimState.OnscreenRegular,
        };

    /// <summary>
    /// A card without an athlete, without a clash, or whose partner is not among the user's five
    /// gives -1.
    /// </summary>
    private int PlaceOfPartner(MatchAthleteCard card) => card.CurrentMatchAthlete?.ClashOpponent is { } partner
        ? Array.FindIndex(BothTeamsCards, 0, CardsPerTeam, own => own.CurrentMatchAthlete == partner)
        : -1;

    private void CollectCards()
    {
        BothTeamsCards =
        [
            .. UserTeamCards.GetAllInChildren<MatchAthleteCard>(includeInactive: true),
            .. OppositionTeamCards.GetAllInChildren<MatchAthleteCard>(includeInactive: true),
        ];
        // Team and place both come from the index, so each parent must hold exactly five cards:
        // entry 7 is the opponent's card 7 % 5 = 2.
        foreach (var (index, card) in BothTeamsCards.Index())
        {
            card.InitialiseCard(isUserTeam: index < CardsPerTeam, index % CardsPerTeam);
        }

        // Pairing stops at the shorter list, so with fewer effects than cards the last cards get
        // none.
        foreach (var (card, effect) in BothTeamsCards.Zip(PreClashLineFxArray))
        {
            card.SetPreClashAnimObject(effect);
        }
    }

    private void PlaySpecialTeamsClips()
    {
        ClassicAnimation(
            OppositionSpecialTeam, SpecialTeamsActive ? "SpecialTeamOpponent_In" : "SpecialTeamOpponent_Out");
        ClassicAnimation(UserSpecialTeam, SpecialTeamsActive ? "SpecialTeamUser_In" : "SpecialTeamUser_Out");
    }

    private void CountAsAnimating(bool animating)
    {
        // The flag pairs each +1 with a single -1, however often this is called. Without it the
        // per-frame calls would drive the shared count away from its true value.
        if (animating != m_isCountedAsAnimating)
        {
            m_isCountedAsAnimating = animating;
            AddOrSubtractAnimatingThing(animating ? 1 : -1);
        }
    }
}
