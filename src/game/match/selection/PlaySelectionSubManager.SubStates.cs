/*
 * Leads the cards from the deal to the moment of the roll. UpdateSubState runs on each tick of the
 * SelectPlay state: it waits for animations and any delay, then acts for auto-play or moves to
 * whatever NextSubState returns. SetSubState records the step, runs its entry action and lets the
 * tutorial react. The steps where the user decides have no successor in the table, so they last
 * until ExecutePlay or another call moves them on. OkayToSpinArrow ends the chain, and UpdateLogic
 * answers it with the roll.
 */
using static Gridvale.Match.MatchSoundManager;
using static Gridvale.Match.MatchUiElements;
using SubState = Gridvale.Match.PlaySelectionSubManager.PlaySelectionSubState;

namespace Gridvale.Match;

// The steps from the deal of the cards to the roll. Each waits for the animations of the one before.
public sealed partial class PlaySelectionSubManager
{
    private const float c_cardSlideSeconds = 0.3f;
    private const float c_pieEaseSeconds = 0.3f;
    private const float c_autoPlayPieEaseSeconds = 0.05f;

    /// <summary>
    /// Counts down only while nothing is animating, so it adds to the length of an animation
    /// instead of overlapping it.
    /// </summary>
    private float m_subStateDelay;

    public SubState CurrentSubState { get; private set; }

    /// <summary>
    /// Any one of these holds back both the delay and the next step. An entry action therefore only
    /// has to start its animation, and the following step waits for it.
    /// </summary>
    private bool IsSubStateBusy =>
        MatchCallout.IsAnimating()
        || CodeAnimationStandardCurves.AnyAnimationsActive()
        || ActiveTeamsPlayCard.IsPieChartAnimating()
        || Flow.IsTimeStopped;

    /// <summary>
    /// Replaces whatever is left of an earlier delay; the two are not added.
    /// </summary>
    public void SetSubStateDelay(float theDelay) => m_subStateDelay = theDelay;

    /// <summary>Commits the user to the chosen play or defence.</summary>
    /// <returns>False while the athlete popup is open.</returns>
    public bool ExecutePlay()
    {
        if (Elements.IsAthleteDetailActive())
        {
            return false;
        }

        // The button's animation is only for a user who attacks by hand. When defending, or under
        // auto-play, the reveal starts at once.
        if (Flow.AutoPlayRestOfMatch || !m_userOnOffense)
        {
            StartRevealAiChoice();
        }
        else
        {
            SetSubState(SubState.AnimateGoButton);
        }

        Flow.LetTeamsKnowPlayBegins();
        return true;
    }

    private void UpdateSubState()
    {
        if (IsSubStateBusy)
        {
            return;
        }

        if (m_subStateDelay > 0)
        {
            m_subStateDelay -= MatchFlowManager.AnimDeltaTime;
            // The tick that uses up the delay still stops here, so the step changes on a later
            // one.
            return;
        }

        switch (CurrentSubState)
        {
            // Without auto-play this case does not match, and the default finds no successor, so
            // the step waits for the user.
            case SubState.UserOffense_ConfirmOrChange when Flow.AutoPlayRestOfMatch:
                ExecutePlay();
                break;
            // While the cards cannot yet be clicked this falls through to the default, which does
            // nothing, and is tried again on the next tick. The computer's own way of choosing a
            // defence then picks the user's.
            case SubState.UserDefense_ChooseCard when Flow.AutoPlayRestOfMatch && DefensivePlaybook.CanClickCards():
                DefensivePlaybook.SelectPlayByDefensiveStyle(ComputerDefence());
                break;
            case SubState.AnimateGoButton:
                // Reached only after the pressed-button animation has ended, because the busy
                // check above comes first.
                StartRevealAiChoice();
                break;
            default:
                if (NextSubState() is { } next)
                {
                    SetSubState(next);
                }

                break;
        }
    }

    /// <summary>
    /// Null means stay. An attacking user has already seen the clashes before confirming, so the
    /// reveal leads straight to the middle; a defending user sees them only now, and that step also
    /// waits until the particles have landed.
    /// </summary>
    private SubState? NextSubState() => CurrentSubState switch
    {
        SubState.UserOffense_RevealInitialChoices => SubState.UserOffense_ShowBasePlay,
        SubState.UserOffense_ShowBasePlay => SubState.UserOffense_ApplyClashAndSkillEffects,
        SubState.UserOffense_ApplyClashAndSkillEffects => SubState.UserOffense_ConfirmOrChange,
        SubState.UserDefense_RevealInitialChoices => SubState.UserDefense_ChooseCard,
        SubState.RevealAiChoice when m_userOnOffense => SubState.BothCardsToMiddle,
        SubState.RevealAiChoice => SubState.UserDefense_ApplyClashAndSkillEffects,
        SubState.UserDefense_ApplyClashAndSkillEffects when !AreParticlesFlying => SubState.BothCardsToMiddle,
        SubState.BothCardsToMiddle => SubState.ApplyDefenseToPlayCard,
        SubState.ApplyDefenseToPlayCard => SubState.OkayToSpinArrow,
        _ => null,
    };

    private void SetSubState(SubState newSubState)
    {
        MatchDebugMenu.PushDebug($"SetSubState from {CurrentSubState} to {newSubState}");
        // Stored before the entry action runs, because ApplyDefenceToCard may call back in here to
        // skip ahead. The outer call then goes on to its tutorial check with the later step
        // already current.
        CurrentSubState = newSubState;
        // The popout may open only while the user can still change the play, so every other step
        // withdraws the permission.
        CurrentPlayCard.SetPopoutAllowedToBeDeployed(newSubState == SubState.UserOffense_ConfirmOrChange);
        if (newSubState == SubState.AnimateGoButton)
        {
            CurrentPlayCard.InfoPopout?.ForgetRequest();
        }

        Action? entry = newSubState switch
        {
            SubState.UserOffense_RevealInitialChoices => RevealOffenceChoices,
            SubState.UserOffense_ShowBasePlay => ShowBasePlay,
            SubState.UserOffense_ApplyClashAndSkillEffects => ShowClashes,
            SubState.UserOffense_ConfirmOrChange => AwaitConfirmation,
            SubState.UserDefense_RevealInitialChoices => RevealDefenceChoices,
            SubState.UserDefense_ChooseCard => AwaitDefence,
            SubState.AnimateGoButton => AnimateGoButton,
            SubState.RevealAiChoice => RevealAiChoice,
            SubState.UserDefense_ApplyClashAndSkillEffects => ShowClashes,
            SubState.BothCardsToMiddle => ClashCards,
            SubState.ApplyDefenseToPlayCard => ApplyDefenceToCard,
            _ => null,
        };
        entry?.Invoke();
        NufManagerMatch.Instance.CheckNufTrigger();
    }

    private void RevealOffenceChoices()
    {
        SetPlayControlButtonsVisible(true);
        AiDefensivePlayCard.SetCardVisible(false);
        CodeAnimationStandardCurves.ClassicAnimation(AiPlayReadyObject, "OpponentReady_In");
        CodeAnimationStandardCurves.AnimateMoveableBasic(
            CurrentPlayCard.Node, "InvisibleOrigin", "*", c_cardSlideSeconds);
    }

    private void ShowBasePlay()
    {
        Flow.TheField.YardageText.Hide();
        // Without a current play there are no clashes to announce, and the step goes on.
        CurrentMatchPlayInstance?.LetAthletesKnowAboutClashes();
        Elements.SetAthleteArrangement(AthleteArrangementStates.CardsAtRest);
    }

    /// <summary>
    /// Serves both sides: before the confirmation when the user attacks, after the reveal when the
    /// user defends.
    /// </summary>
    private void ShowClashes()
    {
        // The short easing applies only to auto-play on defence. Auto-play on offence keeps the
        // full 0.3 seconds.
        float seconds = Flow.AutoPlayRestOfMatch && !m_userOnOffense ? c_autoPlayPieEaseSeconds : c_pieEaseSeconds;

        // The pie moves when the winners' particles reach it, but only a won clash sends one.
        if (CurrentMatchPlayInstance is { HasClashWinner: true })
        {
            MatchModifierParticleManager.Instance.RegisterPlayCardForLerpWhenComplete(ActiveTeamsPlayCard, seconds);
        }
        else
        {
            ActiveTeamsPlayCard.LerpToFinalValues(seconds);
        }

        Elements.AssignAiAthleteCardsRestPositionsToMatchClashes();
        Elements.SetAthleteArrangement(AthleteArrangementStates.ShowClashes);
    }

    private void AwaitConfirmation()
    {
        ExecuteButton.SetAvailable(true, playReadySound: true);
        CheckNufSkillCallout();
    }

    private void RevealDefenceChoices()
    {
        // The playbook is told whether it faces a kick before its cards become selectable.
        DefensivePlaybook.SetKickingDefense(m_aiUsingKickingPlay);
        DefensivePlaybook.SetState(MatchDefensivePlaybook.DefPlaybookState.Selectable);
        Elements.AssignAiAthleteCardsRestPositionsToMatchClashes();
        Elements.SetAthleteArrangement(AthleteArrangementStates.CardsAtRest);
        // The opponent's play stays hidden while the user picks a defence, except for a kick,
        // which AwaitDefence shows.
        AiPlayCard.SetVisible(false);
        Elements.SetSpecialTeamsActive(false);
        CodeAnimationStandardCurves.ClassicAnimation(AiPlayReadyObject, "OpponentReady_In");
    }

    private void AwaitDefence()
    {
        Flow.TheField.YardageText.Hide();
        // A kick is shown before the user chooses, since the defences on offer already depend on
        // it. RevealAiChoice skips kicks so that they are not revealed twice.
        if (m_aiUsingKickingPlay)
        {
            RevealAiOffensivePlay();
        }

        CheckNufSkillCallout();
    }

    private void AnimateGoButton()
    {
        Elements.UndeployAllianceBoostIcons();
        PlaySound(MatchSound.GoButtonPressed, false, 1, 1, suppressIfAutoPlay: false);
        CodeAnimationStandardCurves.ClassicAnimation(CardMovementAnimationObject, "ExecuteBtn_Pressed");
    }

    private void RevealAiChoice()
    {
        Elements.UndeployAllianceBoostIcons();
        if (m_userOnOffense)
        {
            RevealAiDefence();
        }
        else if (!m_aiUsingKickingPlay)
        {
            RevealAiOffensivePlay();
        }
    }

    private void RevealAiDefence()
    {
        // Asked for once and kept, so that the card and the formation show the same defence.
        var style = ComputerDefence();
        AiDefensivePlayCard.SetCardVisible(true);
        AiDefensivePlayCard.SetDefensivePlayStyle(style);
        OpponentFormationPopulator?.SetOffenseDefenseMode(-1);
        OpponentFormationPopulator?.SetFormation(GetDefensiveFormation(SelectedPlay.Style, style), showArrows: true);
        CodeAnimationStandardCurves.ClassicAnimation(CardMovementAnimationObject, "Opponent_Reveal");
    }

    private void ClashCards()
    {
        // Drawn from the shared generator and not the cosmetic one, because the outcome is passed
        // to ApplyDefensivePlay and can alter the play.
        m_riskyKickDefenseWasSuccessful = Rng.Shared.Value() < 0.5f;
        int success = GetDefensivePlaySuccessValue();
        MatchDebugMenu.PushDebug($"BothCardsToMiddle - defensivePlaySuccess = {success}");
        // A positive value lights the defence's card, a negative one the attackers', and zero
        // neither.
        DefensiveTeamPlayCard.SetGlowVisible(success > 0);
        ActiveTeamsPlayCard.SetGlowVisible(success < 0);
        CodeAnimationStandardCurves.ClassicAnimation(CardMovementAnimationObject, "Clash");
    }

    private void ApplyDefenceToCard()
    {
        // True means that the card has something new to show, so this step lasts until it has
        // settled. False skips the wait, and UpdateLogic rolls in the same tick.
        if (SelectedPlay.ApplyDefensivePlay(GetDefensivePlayStyle(), m_riskyKickDefenseWasSuccessful))
        {
            ActiveTeamsPlayCard.Refresh();
        }
        else
        {
            SetSubState(SubState.OkayToSpinArrow);
        }
    }
}
