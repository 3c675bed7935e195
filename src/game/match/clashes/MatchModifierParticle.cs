/*
 * Flies one pooled spark along a bowed path from an origin node to a target, lets it linger there,
 * and then hides it. StartMotion stores the path and enters Travel; OnUpdate moves on to
 * PostTravel once the period is up, and to Finished once the delay has passed. Each change goes
 * through SetState, which restarts the timer and tells the manager when a flight begins or ends.
 */
namespace Gridvale.Match;

/// <summary>A spark in a team's colour that carries a won clash from the athlete's card to the pie.</summary>
public sealed class MatchModifierParticle : Component
{
    private Vector3 m_originVector;
    private Vector3 m_travelVector;
    private Vector3 m_offsetVector;
    private float m_movePeriod;
    private float m_moveTimer;
    private float m_postTravelDelay;
    private Curve m_animCurve = Curve.Linear;
    private ParticleState m_currentState;

    public enum ParticleState
    {
        Initial,
        Travel,
        PostTravel,
        Finished,
        END,
    }

    /// <summary>How far its way bows out, as a share of the distance.</summary>
    public float ArcProportion { get; set; } = 0.2f;

    private Animator Animator => field ??= Node.GetInChildren<Animator>(includeInactive: true)!;

    public void StartMotion(
        Node origin, Node target, bool isOpponentTeam, float period, Curve curve, float postTravelDelay)
    {
        (m_animCurve, m_movePeriod, m_postTravelDelay) = (curve, period, postTravelDelay);
        Node.Position = m_originVector = origin.Position;
        var travel = m_travelVector = target.Position - origin.Position;
        // The signs keep the offset at right angles to the way, whichever way that points. A
        // travel of (300, 400) gives 0.2 * (-400, 300) = (-80, 60), a bow of 100 over a distance
        // of 500.
        m_offsetVector = ArcProportion * new Vector3(
            (travel.X > 0 ? -1 : 1) * MathF.Abs(travel.Y), (travel.Y < 0 ? -1 : 1) * MathF.Abs(travel.X), 0);

        SetState(ParticleState.Travel);
        SetOpponentTeam(isOpponentTeam);
        Animator.SetTrigger("StartFx");
    }

    public void SetOpponentTeam(bool isOpponentTeam)
    {
        foreach (var tint in Node.GetAllInChildren<TeamColorTint>(includeInactive: true))
        {
            tint.UseOpponentColor = isOpponentTeam;
            tint.RefreshColor();
        }
    }

    public void SetState(ParticleState state)
    {
        (m_currentState, m_moveTimer) = (state, 0);
        Node.SetActive(state != ParticleState.Finished);
        if (state is ParticleState.Travel or ParticleState.PostTravel)
        {
            // Travel adds one to the manager's count and PostTravel takes it off, so the two must
            // come in pairs for the count to return to 0.
            MatchModifierParticleManager.Instance.ParticleBecomesActive(state == ParticleState.Travel);
        }

        if (state == ParticleState.PostTravel)
        {
            Animator.SetTrigger("Land");
        }
    }

    protected override void OnUpdate()
    {
        m_moveTimer += MatchFlowManager.Instance.PauseTimeForPopups ? 0 : Time.Delta;
        if (m_currentState == ParticleState.Travel)
        {
            // Holding the share at 1 from the end of the period on also keeps a period of 0 from
            // being a divisor. The sine below is 0 at both ends, so the bow is widest at an eased
            // value of 0.5.
            float eased = m_animCurve.Evaluate(m_moveTimer < m_movePeriod ? m_moveTimer / m_movePeriod : 1);
            Node.Position = m_originVector + (eased * m_travelVector) + (MathF.Sin(MathF.PI * eased) * m_offsetVector);
            if (m_moveTimer >= m_movePeriod)
            {
                SetState(ParticleState.PostTravel);
            }
        }
        else if (m_moveTimer > m_postTravelDelay)
        {
            SetState(ParticleState.Finished);
        }
    }
}
