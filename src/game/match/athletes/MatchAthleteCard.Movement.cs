/*
 * Moves a card on and off the field and into and out of its clash and darkened looks. Callers set
 * a target state; OnUpdate waits out a delay, then lets Advance take one step towards it, and
 * starts no step while a clip or a move is still running. A change of athlete rides on the same
 * loop: while the drawn athlete differs from the assigned one, the card goes off, is redrawn out
 * of sight and comes back on.
 */
namespace Gridvale.Match;

// Every change between two states passes through OnscreenRegular, one clip at a time.
public sealed partial class MatchAthleteCard
{
    private const float c_refreshStagger = 0.04f;

    public CodeAnimationClassic AnimChild = null!;

    private MatchAthleteAnimState m_currentAnimState = MatchAthleteAnimState.Offscreen;
    private MatchAthleteAnimState m_targetAnimState = MatchAthleteAnimState.Offscreen;
    /// <summary>
    /// Runs down in OnUpdate and is not refilled between steps, so a route of several clips waits
    /// only before its first.
    /// </summary>
    private float m_changeAnimStateDelay;

    /// <summary>
    /// GoOffscreenRefreshAndReturn serves as a target: Advance never enters it, and ArriveOffscreen
    /// turns it into OnscreenRegular.
    /// </summary>
    public enum MatchAthleteAnimState
    {
        Initial,
        Offscreen,
        OnscreenRegular,
        OnscreenInClash,
        OnscreenDarkened,
        GoOffscreenRefreshAndReturn,
        GoOffscreen_Common,
        END,
    }

    private CodeAnimationMoveable Moveable => field ??= Node.Require<CodeAnimationMoveable>();

    private bool ShowsAnotherAthlete => m_currentVisibleMatchAthlete != CurrentMatchAthlete;

    private bool MustLeave => ShowsAnotherAthlete
        || m_targetAnimState is MatchAthleteAnimState.Offscreen or MatchAthleteAnimState.GoOffscreenRefreshAndReturn;

    public void SetTargetAnimState(MatchAthleteAnimState state, float delayBeforeChange)
    {
        m_targetAnimState = state;
        // A pending change of athlete keeps the stagger that SetToMatchAthlete stored, so the row
        // still swaps one card after another.
        m_changeAnimStateDelay = ShowsAnotherAthlete ? m_changeAnimStateDelay : delayBeforeChange;
        // The node goes inactive at once only if the card is already offscreen; otherwise it must
        // stay active to play its way out.
        Node.SetActive(state != MatchAthleteAnimState.Offscreen || m_currentAnimState != state);
    }

    public bool IsAnimating() => Moveable.IsCodeAnimating || AnimChild.IsRegularAnimating;

    public bool IsAtRest() => m_currentAnimState == m_targetAnimState && !ShowsAnotherAthlete && !IsAnimating();

    public bool HasArrivedInState(MatchAthleteAnimState state) => m_currentAnimState == state && IsAtRest();

    /// <summary>Sends the card to where another one began.</summary>
    public void OverrideHomePosition(MatchAthleteCard? targetCard)
    {
        Moveable.RedirectToOtherAnchor(targetCard == this ? null : targetCard?.Moveable);
        // The active state is put back after the move is started, so redirecting a hidden card
        // does not bring it on show.
        bool wasActive = Node.ActiveSelf;
        float seconds = m_currentAnimState == MatchAthleteAnimState.Offscreen ? 0 : 0.2f;
        CodeAnimationStandardCurves.AnimateMoveableBasic(Node, "", "*", seconds);
        Node.SetActive(wasActive);
    }

    protected override void OnUpdate()
    {
        if (IsAtRest() || IsAnimating())
        {
            return;
        }

        m_changeAnimStateDelay -= MatchFlowManager.AnimDeltaTime;
        if (m_changeAnimStateDelay <= 0)
        {
            Advance();
        }
    }

    private void Advance()
    {
        var (comeOn, goOff) = IsUserTeam
            ? ("AthleteCard_UserTeam_In", "AthleteCard_UserTeam_Out")
            : ("AthleteCard_OpponentTeam_In", "AthleteCard_OpponentTeam_Out");
        // From OnscreenInClash to OnscreenDarkened takes two steps: the glow goes out, then on a
        // later update the shade comes in.
        switch (m_currentAnimState)
        {
            case MatchAthleteAnimState.GoOffscreen_Common:
                ArriveOffscreen();
                break;
            case MatchAthleteAnimState.Offscreen:
                UpdateVisibleAthlete();
                Enter(MatchAthleteAnimState.OnscreenRegular, comeOn);
                break;
            case MatchAthleteAnimState.OnscreenInClash:
                BoostFX.SetFlag("BoostOn", false);
                ClearClashResultIndicator();
                Enter(MatchAthleteAnimState.OnscreenRegular, "AthleteCard_Glow_Out");
                break;
            case MatchAthleteAnimState.OnscreenDarkened:
                Enter(MatchAthleteAnimState.OnscreenRegular, "AthleteCard_Darkenator_Out");
                break;
            // Leaving is tested before the clash, so a card with a new athlete swaps him first and
            // lights up afterwards.
            case MatchAthleteAnimState.OnscreenRegular when MustLeave:
                Enter(MatchAthleteAnimState.GoOffscreen_Common, goOff);
                break;
            case MatchAthleteAnimState.OnscreenRegular when m_targetAnimState == MatchAthleteAnimState.OnscreenInClash:
                BoostFX.SetFlag("BoostOn", IsBoosted);
                ShowClashResult();
                Enter(MatchAthleteAnimState.OnscreenInClash, "AthleteCard_Glow_In");
                break;
            default:
                Enter(MatchAthleteAnimState.OnscreenDarkened, "AthleteCard_Darkenator_In");
                break;
        }
    }

    /// <summary>
    /// Reached once the exit clip has ended. Redrawing here also ends ShowsAnotherAthlete, without
    /// which a card bound for Offscreen would never be at rest.
    /// </summary>
    private void ArriveOffscreen()
    {
        m_currentAnimState = MatchAthleteAnimState.Offscreen;
        UpdateVisibleAthlete();
        if (m_targetAnimState == MatchAthleteAnimState.GoOffscreenRefreshAndReturn)
        {
            m_targetAnimState = MatchAthleteAnimState.OnscreenRegular;
        }

        Node.SetActive(m_targetAnimState != MatchAthleteAnimState.Offscreen);
    }

    private void Enter(MatchAthleteAnimState state, string clip)
    {
        m_currentAnimState = state;
        AnimChild.PlayRegularAnimation(clip);
    }
}
