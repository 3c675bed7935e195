/*
 * Runs the controls that the user touches during a snap and decides when they answer. CurrentState
 * tells whether the playbook is open and CurrentSubState how far the snap has come; the handlers
 * test both before they act. Opening the playbook leads from SelectPlay to PlaybookDeployed, and
 * choosing a card closes it, sets the play and goes back to the sub-state that shows the base
 * play. A skill or pep talk works the chances out again and restarts the reveal. The chances
 * themselves come from SetPlay and InitPlayArrays, which share the selected index and the list of
 * plays with this code.
 */
using static Gridvale.Match.MatchSoundManager;
using static Gridvale.Match.MatchUiElements;
using static Gridvale.Ui.CodeAnimationStandardCurves;
using SubState = Gridvale.Match.PlaySelectionSubManager.PlaySelectionSubState;

namespace Gridvale.Match;

// The widgets of a snap: the play book and the buttons, what may be tapped when, and the formations.
public sealed partial class PlaySelectionSubManager
{
    private const float c_controlSlideSeconds = 0.3f;
    private const float c_playbookVolume = 0.6f;

    /// <summary>
    /// Where the two buttons were last sent, not whether they have arrived; it turns false as soon
    /// as they start to slide away.
    /// </summary>
    private bool m_playControlsVisible;

    /// <summary>One for each <see cref="DefensivePlayStyle"/>, in order.</summary>
    public string[] DefensivePlayFormations { get; set; } = [];

    public string DefensiveFormationPunt { get; set; } = "";

    /// <summary>
    /// Serves against a one-point kick too.
    /// </summary>
    public string DefensiveFormationFieldgoal { get; set; } = "";

    public string DefensiveFormationKneel { get; set; } = "";

    /// <summary>
    /// The playbook can hold more cards than there are plays; the spare ones are hidden and left
    /// out here.
    /// </summary>
    private IEnumerable<MatchPlayCard> ShownPlaybookCards => ThePlayBook.PlayCards.Take(Plays.Count);

    public bool IsAtRest() => !AnyAnimationsActive();

    /// <summary>
    /// The range of offensive sub-states depends on the order of the enum, so a member added or
    /// moved between its ends changes when cards can be tapped.
    /// </summary>
    public bool CanClickPlayCards() => IsAtRest() && CurrentState switch
    {
        SelectionState.PlaybookDeployed => true,
        SelectionState.SelectPlay => CurrentSubState
            is (>= SubState.UserOffense_ShowBasePlay and <= SubState.UserOffense_ApplyNewSkillEffect)
            or SubState.UserDefense_ChooseCard or SubState.UserDefense_ApplyNewSkillEffect,
        _ => false,
    };

    public bool IsUserAllowedToOpenAthleteDetailsPopup() => CurrentState == SelectionState.SelectPlay
        && CurrentSubState is SubState.UserOffense_ConfirmOrChange or SubState.UserDefense_ChooseCard;

    public void OpenPlaybookButtonPressed()
    {
        if (OpenPlaybook())
        {
            // The tutorial hears only of a press that did open the playbook.
            NufManagerMatch.ButtonPressed(OpenPlaybookButton.Node);
        }
    }

    /// <summary>
    /// Does nothing unless the playbook is open, so UserSkillActivated can call it in either case.
    /// Closing without a new choice during UserOffense_ConfirmOrChange gives back the execute
    /// button that OpenPlaybook switched off; after a new choice it stays off, as the play is about
    /// to be shown afresh.
    /// </summary>
    public void ClosePlaybook(bool newPlaySelected = false)
    {
        if (CurrentState != SelectionState.PlaybookDeployed)
        {
            return;
        }

        ExecuteButton.SetAvailable(!newPlaySelected && CurrentSubState == SubState.UserOffense_ConfirmOrChange);
        SlidePlaybook(open: false);
        SetStateSilent(SelectionState.SelectPlay);
    }

    public void SetPlayFromPlaybook(int playIndex)
    {
        if (CurrentState == SelectionState.PlaybookDeployed)
        {
            ClosePlaybook(newPlaySelected: true);
            SetPlay(playIndex);
            // Comes last, so that the new play and its chances are in place when the sub-state
            // begins.
            SetSubState(SubState.UserOffense_ShowBasePlay);
        }
    }

    /// <summary>Works the chances out again after a skill or a pep talk, and shows the snap from its start.</summary>
    public void UserSkillActivated()
    {
        if (m_userOnOffense)
        {
            // Passing false keeps the computer's defence as it was picked and fires none of its
            // skills. The silent pass over the plays leaves the last one as
            // CurrentMatchPlayInstance; PopulatePlaybookData then sets the selected play again, so
            // it must follow.
            InitPlayArrays(autoSelectRandom: false);
            PopulatePlaybookData();
        }
        else
        {
            // The computer's play is still face down, so skills are checked with no play in hand
            // and AiPlayCardIndex stays as it was.
            SetActivePlayPlusClashesEtc(null, silent: false);
        }

        RefreshTeamCards();
        ClosePlaybook(newPlaySelected: true);
        Elements.AthleteDetailPopup.VisuallyClosePopup();
        MatchCallout.PlayCallout("Match_Callout_SkillActivated", suppressIfAutoPlay: true);
        SetSubState(
            m_userOnOffense ? SubState.UserOffense_RevealInitialChoices : SubState.UserDefense_RevealInitialChoices);
    }

    public void HideFormations()
    {
        TeamFormationPopulator?.HideFormation();
        OpponentFormationPopulator?.HideFormation();
    }

    private static void RefreshTeamCards() => Array.ForEach(Elements.BothTeamsCards, card => card.RefreshCard());

    /// <summary>
    /// Returns whether the playbook opened; a refusal changes nothing. The test against
    /// AnimateGoButton relies on the enum's order: that sub-state and those after it are too late.
    /// </summary>
    private bool OpenPlaybook()
    {
        // The button can still be reached as it slides away from a play that has been snapped.
        if (CurrentState != SelectionState.SelectPlay || !m_playControlsVisible
            || CurrentSubState >= SubState.AnimateGoButton || Elements.IsAthleteDetailActive())
        {
            return false;
        }

        m_waitForPlaybookToOpen = true;
        SlidePlaybook(open: true);
        UpdatePlaybookSelection();
        ExecuteButton.SetAvailable(false);
        SetState(SelectionState.PlaybookDeployed);
        return true;
    }

    /// <summary>
    /// The scoreboard's time and points move up and their dimmer comes on together with the
    /// playbook, and both go back as it closes.
    /// </summary>
    private void SlidePlaybook(bool open)
    {
        PlaySound(open ? MatchSound.PlaybookSwipeOn : MatchSound.PlaybookSwipeOff, volume: c_playbookVolume);
        AnimateMoveableBasic(
            ThePlayBook.Node, open ? "PbOffscreen" : "", open ? "*" : "PbOffscreen", c_controlSlideSeconds);
        Elements.SetTimeAndPointsState(open ? TimeAndPointsPosition.HighForPlaybook : TimeAndPointsPosition.Normal);
        Elements.TimeAndPointsDarkinator.SetShouldBeActive(open);
    }

    private void PopulatePlaybookData()
    {
        // Goes through the spare cards as well, since an earlier list may have been longer. With 8
        // plays, the card at index 8 is hidden, and gets a null play, which leaves it disabled.
        foreach (var (index, card) in ThePlayBook.PlayCards.Index())
        {
            card.SetVisible(index < Plays.Count);
            SetCardToPlay(card, index);
        }

        if (m_userOnOffense)
        {
            // The index is -1 until a play has been chosen, in which case the first one is taken.
            SetPlay(Math.Max(m_selectedPlayIndex, 0));
        }
    }

    private void UpdatePlaybookSelection()
    {
        foreach (var card in ShownPlaybookCards)
        {
            card.MarkSelected(card.PlaybookIndex == m_selectedPlayIndex);
            // Cards start from their base chances here, and PlaybookFinishedDeploying moves them
            // on to the final ones.
            card.ShowBasePieChart();
        }
    }

    private void PlaybookFinishedDeploying()
    {
        foreach (var card in ShownPlaybookCards)
        {
            card.LerpToFinalValues();
        }
    }

    private void SetCardToPlay(MatchPlayCard theCard, int playIndex)
    {
        var play = GetMatchPlayInstance(playIndex);
        theCard.SetToMatchPlayInstance(play);
        theCard.SetEnabled(play is { CurrentlyDisabled: false });
    }

    private void SetPlayControlButtonsVisible(bool makeVisible)
    {
        // A repeated request must not start the slide again; SetPlay asks for hidden buttons each
        // time the computer's play is set.
        if (makeVisible == m_playControlsVisible)
        {
            return;
        }

        m_playControlsVisible = makeVisible;
        Slide(OpenPlaybookButton.Node, "But_PlaybookOffscreen");
        Slide(ExecuteButton.Node, "But_ExecuteOffscreen");
        // The button is unavailable after a move either way; showing it does not make it ready to
        // press.
        ExecuteButton.SetAvailable(false);

        void Slide(Node button, string offscreen) => AnimateMoveableBasic(
            button, makeVisible ? offscreen : "*", makeVisible ? "*" : offscreen, c_controlSlideSeconds);
    }

    /// <summary>
    /// When the user defends, his formation is set against the computer's play while that is still
    /// face down, so the style is read from Plays by AiPlayCardIndex and not from
    /// CurrentMatchPlayInstance.
    /// </summary>
    private void StartRevealAiChoice()
    {
        SetPlayControlButtonsVisible(false);
        if (CurrentSubState == SubState.UserDefense_ChooseCard)
        {
            TeamFormationPopulator?.SetOffenseDefenseMode(-1);
            TeamFormationPopulator?.SetFormation(
                GetDefensiveFormation(Plays[AiPlayCardIndex].Style, GetDefensivePlayStyle()));
        }

        // From any other sub-state the call only hides the buttons, so a snap already past this
        // point is not sent back.
        if (CurrentSubState
            is SubState.UserOffense_ConfirmOrChange or SubState.UserDefense_ChooseCard or SubState.AnimateGoButton)
        {
            SetSubState(SubState.RevealAiChoice);
        }
    }

    private void RevealAiOffensivePlay()
    {
        AiPlayCard.SetVisible(true);
        // Only now does the play become CurrentMatchPlayInstance, so its clashes and the skills
        // that depend on them are worked out here.
        SetPlay(AiPlayCardIndex);
        ClassicAnimation(CardMovementAnimationObject, "Opponent_Reveal");
    }

    /// <summary>
    /// Kicks and kneels fix the formation whatever the defence called. Otherwise the style's enum
    /// value is the index, so value 2 takes the third entry, and a value with no entry gives an
    /// empty name.
    /// </summary>
    private string GetDefensiveFormation(AthleteStyle offenseStyle, DefensivePlayStyle defenseStyle) =>
        offenseStyle switch
        {
            AthleteStyle.Punt => DefensiveFormationPunt,
            AthleteStyle.Kneel => DefensiveFormationKneel,
            AthleteStyle.FieldGoal or AthleteStyle.OnePointKick => DefensiveFormationFieldgoal,
            _ => DefensivePlayFormations.ElementAtOrDefault((int)defenseStyle) ?? "",
        };

    private void HideAllClashGlows()
    {
        CurrentPlayCard.SetGlowVisible(false);
        AiPlayCard.SetGlowVisible(false);
        DefensivePlaybook.SetGlowVisible(false);
        AiDefensivePlayCard.SetGlowVisible(false);
        UserDefensivePlayCardForAnim.SetGlowVisible(false);
        // This card is hidden altogether, while the others lose only their glow.
        UserDefensivePlayCardForAnim.SetCardVisible(false);
    }

    private void HideCardsForHighlight()
    {
        ActiveTeamsPlayCard.SetVisible(false);
        DefensiveTeamPlayCard.SetCardVisible(false);
    }

    private void SendCardsOffscreenNow()
    {
        HideCardsForHighlight();
        Elements.SetAthleteArrangement(AthleteArrangementStates.CardsAtRest);
    }

    /// <summary>Gives the coach his chances to explain skills, the first time that one matters.</summary>
    private void CheckNufSkillCallout()
    {
        // Skills are not switched on for special-teams plays, so there is nothing to explain.
        if (m_isSpecialTeamsPlay)
        {
            return;
        }

        var tutorial = NufManagerMatch.Instance;
        // On offence only athletes in a clash count; on defence all of the user's do. The query
        // runs anew in each loop below, so the second sees the cards as they are after the first.
        var cards =
            Elements.BothTeamsCards.Where(card => card.IsUserTeam && (!m_userOnOffense || card.ClashIndex >= 0));
        foreach (var card in cards.Where(card => card.AnyActiveSkillsAvailable()))
        {
            tutorial.CheckNufTrigger(MatchNufSpecialEvent.ActiveAthleteSkillAvailable, card);
        }

        foreach (var card in cards.Where(card => card.AnyPassiveSkillsAvailable()))
        {
            tutorial.CheckNufTrigger(MatchNufSpecialEvent.PassiveAthleteSkillEnabled, card);
        }

        // SelectedPlay needs a chosen play, so it is read last, after the checks that the user has
        // the ball, has not had this lesson and did not open the popout himself.
        if (m_userOnOffense && !AppManager.User.ContextNUF[ContextNUF.Match_AtLeastOneSkillAffectingPlay]
            && CurrentPlayCard.InfoPopout is { RequestedByUser: false }
            && SelectedPlay.AtLeastOneSkillAffectingOffense())
        {
            tutorial.ContextualNufNewPlayBegins();
            tutorial.CheckNufTrigger(MatchNufSpecialEvent.AtLeastOneSkillAffectingUserOffense);
        }
    }
}
