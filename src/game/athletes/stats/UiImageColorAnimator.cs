/*
 * Moves the graphic's colour a share of the remaining way to a goal on each update; a null goal
 * means rest, and the colour to return to is read on waking.
 */
namespace Gridvale.Athletes;

/// <summary>Eases the graphic on its node to a highlight colour, and back to its own.</summary>
public sealed class UiImageColorAnimator : Component
{
    private const float c_nearEnough = 0.01f;

    private Colour m_normal;
    private Colour? m_goal;

    public Colour TargetColor { get; set; } = Colour.White;

    public float AnimationTimeLerpFactor { get; set; } = 5;

    private Graphic Image => Node.Require<Graphic>();

    public void AnimateIn() => m_goal = TargetColor;

    public void AnimateOut() => m_goal = m_normal;

    public void ResetToDefault() => (m_goal, Image.Colour) = (null, m_normal);

    protected override void OnWake() => m_normal = Image.Colour;

    protected override void OnUpdate()
    {
        if (m_goal is not { } goal)
        {
            return;
        }

        var now = Image.Colour;
        float distance = MathF.Abs(goal.R - now.R) + MathF.Abs(goal.G - now.G) + MathF.Abs(goal.B - now.B)
            + MathF.Abs(goal.A - now.A);
        // Such steps only near the goal, so a summed channel difference under 0.01 snaps to it and
        // ends the animation.
        bool arrives = distance < c_nearEnough;
        // At factor 5, a frame of 0.02 s covers a tenth of what is left; the cap keeps one over
        // 0.2 s from overshooting.
        Image.Colour = arrives ? goal : Colour.Lerp(now, goal, MathF.Min(Time.Delta * AnimationTimeLerpFactor, 1));
        m_goal = arrives ? null : goal;
    }
}
