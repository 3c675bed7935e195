/*
 * Shows a number to one decimal and runs it to new values over half a second. AnimateToValue picks
 * between snapping, restarting and leaving a run alone; OnUpdate carries the run, and SnapValue
 * ends it. SetAnimating adds one to the shared count of animating things when a holding run starts
 * and takes it off when the run ends, so m_holdsMatch must not change during a run.
 */
namespace Gridvale.Match;

/// <summary>A number that runs to each new value, and is left green by a rise and red by a fall.</summary>
public sealed class ValueTickerText : Component
{
    private const float c_animationDuration = 0.5f;
    private const float c_animationScaleGain = 0.2f;

    /// <summary>
    /// False until a number is set, and again after a text override, so that the next value snaps
    /// instead of running from a number nobody saw.
    /// </summary>
    private bool m_hasValue;
    private bool m_animating;
    private bool m_holdsMatch;
    private float m_displayValue;
    private float m_initialValue;
    private float m_targetValue;
    private float m_animTimer;

    private SmartText Label => field ??= Node.Require<SmartText>();

    /// <summary>
    /// Cuts toward zero after scaling, so 12.31 and 12.37 both give 123 and count as the same
    /// value.
    /// </summary>
    public static int TimesTenRounded(float value) => (int)(value * 10);

    public void SnapValue(float newValue, bool resetColor)
    {
        if (resetColor)
        {
            Label.Colour = Theme.Text;
        }

        (m_targetValue, m_hasValue) = (newValue, true);
        Display(newValue, 1);
        SetAnimating(false);
    }

    /// <param name="holdsMatch">Whether it counts among the animations that the match waits for.</param>
    public void AnimateToValue(float newValue, bool holdsMatch = true)
    {
        // A value equal to the one on show snaps and keeps its colour; one equal to the current
        // target leaves the run going; any other starts a new run from the number now on show.
        if (!m_hasValue || !IsActiveAndEnabled)
        {
            SnapValue(newValue, resetColor: true);
        }
        else if (TimesTenRounded(newValue) == TimesTenRounded(m_displayValue))
        {
            SnapValue(newValue, resetColor: false);
        }
        else if (TimesTenRounded(newValue) != TimesTenRounded(m_targetValue))
        {
            (m_initialValue, m_targetValue, m_animTimer) = (m_displayValue, newValue, 0);
            // Ends the old run under its own holdsMatch before the flag is replaced, so that what
            // it added is taken off.
            SetAnimating(false);
            m_holdsMatch = holdsMatch;
            SetAnimating(true);
        }
    }

    public void SetTextOverride(string theText)
    {
        SnapValue(0, resetColor: true);
        (Label.Text, m_hasValue) = (theText, false);
    }

    public void SetAnimating(bool animating)
    {
        if (animating != m_animating && m_holdsMatch)
        {
            CodeAnimationStandardCurves.AddOrSubtractAnimatingThing(animating ? 1 : -1);
        }

        m_animating = animating;
    }

    protected override void OnUpdate()
    {
        if (!m_animating)
        {
            return;
        }

        m_animTimer += Time.Delta;
        float share = Maths.Clamp01(m_animTimer / c_animationDuration);
        // Half a sine wave: from 10 to 14, the label at 0.25 seconds reads 12.0 at 1.2 times its
        // size, and is back to 1 at the end.
        float swell = c_animationScaleGain * MathF.Sin(MathF.PI * share);
        Display(Maths.Lerp(m_initialValue, m_targetValue, share), 1 + swell);
        Label.Colour = Colour.Lerp(Theme.Text, m_targetValue > m_initialValue ? Theme.Good : Theme.Bad, share);
        SetAnimating(share < 1);
    }

    // A hidden number gets no updates, and would hold the match for ever.
    protected override void OnDisable()
    {
        if (m_animating)
        {
            SnapValue(m_targetValue, resetColor: false);
        }
    }

    private void Display(float value, float scale)
    {
        m_displayValue = value;
        Label.Text = Texts.Format("{0:F1}", value);
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
