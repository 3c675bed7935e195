/*
 * Reuses sparks from a pool, counts those in flight, and holds back a card's final animation until
 * none is left. LaunchParticle takes a free spark and starts it, and the spark reports its own
 * take-off and landing through ParticleBecomesActive. A registered card just waits in a field
 * until OnLateUpdate finds the count at 0 and the cards settled.
 */
namespace Gridvale.Match;

/// <summary>Launches the sparks of won clashes, and lets the pie change once the last has landed.</summary>
public sealed class MatchModifierParticleManager : Component
{
    public Node ParticleParent = null!;
    public Template ParticlePrefab = null!;

    private readonly List<MatchModifierParticle> m_particlePool = [];
    private MatchPlayCard? m_lerpThisCardToFinalWhenParticlesFinished;
    private float m_lerpDuration;

    public static MatchModifierParticleManager Instance { get; private set; } = null!;

    public int NumActiveParticles { get; private set; }

    public MatchModifierParticle LaunchParticle(
        Node origin, Node target, bool isOpponentTeam, float period, float postTravelDelay)
    {
        var particle = GetFreeParticle();
        particle.StartMotion(
            origin, target, isOpponentTeam, period, CodeAnimationStandardCurves.EaseInAndOut, postTravelDelay);
        return particle;
    }

    public MatchModifierParticle GetFreeParticle()
    {
        // An inactive node marks a free spark, so one that lingers after its landing is not taken
        // yet. StartMotion is what activates it: two calls without a start between them can return
        // the same spark.
        var particle = m_particlePool.Find(candidate => !candidate.Node.ActiveSelf);
        if (particle is null)
        {
            particle = ParticlePrefab.Instantiate<MatchModifierParticle>(ParticleParent);
            m_particlePool.Add(particle);
        }

        return particle;
    }

    /// <summary>
    /// There is room for one card, and a later one replaces a card that is still waiting.
    /// </summary>
    public void RegisterPlayCardForLerpWhenComplete(MatchPlayCard card, float duration) =>
        (m_lerpThisCardToFinalWhenParticlesFinished, m_lerpDuration) = (card, duration);

    public void ParticleBecomesActive(bool active) => NumActiveParticles += active ? 1 : -1;

    protected override void OnWake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    // Drawn clashes and kicks launch nothing, so the pie cannot simply wait for a landing.
    protected override void OnLateUpdate()
    {
        if (m_lerpThisCardToFinalWhenParticlesFinished is { } card
            && NumActiveParticles == 0 && MatchUiElements.Instance.AreCardsSettled)
        {
            // Clearing the field first releases the card only once, and keeps any card that gets
            // registered during the call below.
            m_lerpThisCardToFinalWhenParticlesFinished = null;
            card.LerpToFinalValues(m_lerpDuration);
        }
    }
}
