/*
 * Fills one side's morale bar, either at once through SnapFill or over a period through
 * AnimateToFill and OnUpdate. Each change passes through the FillAmount setter, which also
 * switches the high-morale glow.
 */
namespace Gridvale.Match;

/// <summary>One side's morale.</summary>
public sealed class MoraleBar : Component
{
    private const float c_highMorale = 0.8f;

    public ProgressBarPopulator BarFill = null!;
    public Node? HighMorale;

    private bool m_highMoraleActive;
    private float m_startFill;
    private float m_targetFill;
    private float m_animPeriod;
    private float m_animTimer;

    public float FillAmount
    {
        get;
        private set
        {
            field = value;
            BarFill.PopulatePercentage(value);
            // Acts only when the fill crosses the threshold, where 0.8 itself counts as high. A
            // bar without a glow skips this.
            if (HighMorale is not null && m_highMoraleActive != value >= c_highMorale)
            {
                m_highMoraleActive = !m_highMoraleActive;
                DarkinatorManager.Instance.SetUndarkenedObjectActive(HighMorale, m_highMoraleActive);
            }
        }
    }

    /// <summary>
    /// A period of 0 also stops a running animation, because OnUpdate then finds nothing left to
    /// play.
    /// </summary>
    public void SnapFill(float newValue) => (FillAmount, m_animPeriod) = (newValue, 0);

    /// <summary>
    /// Starting from the current fill lets a new target arrive mid-animation without a jump.
    /// </summary>
    public void AnimateToFill(float newValue, float period)
    {
        (m_startFill, m_targetFill, m_animPeriod, m_animTimer) = (FillAmount, newValue, period, 0);
        if (newValue != FillAmount)
        {
            CodeAnimationStandardCurves.ClassicAnimation(Node, "MoraleBar_Flash", false);
        }
    }

    protected override void OnUpdate()
    {
        if (m_animTimer < m_animPeriod)
        {
            m_animTimer += MatchFlowManager.AnimDeltaTime;
            FillAmount = Maths.SmoothStep(m_startFill, m_targetFill, m_animTimer / m_animPeriod);
        }
    }
}
