/*
 * Restarts a growth clock whenever the bar is enabled or given new values, and advances it on each
 * update until the growth time is reached. Grow turns that clock into a width and decides when the
 * number appears.
 */
namespace Gridvale.Athletes;

/// <summary>A stat's bar. It grows each time that it is shown, and is dim if no play calls on it.</summary>
public sealed class UiPlayOffenseBarPopulator : Component
{
    public const float MaxPercentWidthValue = 370;

    private const float c_growthSecondsAlone = 0.5f;

    public Node BarRootTransform = null!;
    public Node BarFull = null!;
    public SmartText ValueText = null!;
    public SmartText? Play;
    public UiImageColorAnimator GlowAnimator = null!;

    private float m_fraction;
    private float m_elapsed;

    /// <summary>The popup's pace, or a quicker one for a bar shown anywhere else.</summary>
    private float GrowthSeconds => field > 0 ? field
        : field = Node.GetInParent<UiTeamStatsPopupManager>()?.BarAnimationTimeInSeconds ?? c_growthSecondsAlone;

    public void PopulateOffensiveBar(float fraction, int value, int playCount)
    {
        Populate(fraction, value, isFull: playCount > 0);
        Play.SetText($"{playCount}");
        Play.SetColor(playCount > 0 ? Colour.White : Theme.Line);
    }

    public void PopulateDefensiveBar(float fraction, int value) => Populate(fraction, value, isFull: true);

    protected override void OnEnable() => Grow(0);

    protected override void OnUpdate()
    {
        if (m_elapsed < GrowthSeconds)
        {
            Grow(m_elapsed + Time.Delta);
        }
    }

    private void Populate(float fraction, int value, bool isFull)
    {
        m_fraction = fraction;
        // A stat with no plays hides the filled part, but the root still grows to its width and
        // the value still appears.
        BarFull.SetActive(isFull);
        ValueText.Text = $"{value}";
        ValueText.Colour = isFull ? Theme.Text : Theme.Quiet;
        Grow(0);
    }

    private void Grow(float elapsed)
    {
        float seconds = GrowthSeconds;
        // Capped at the growth time, so that the last step lands exactly on the final width and
        // OnUpdate then stops growing it.
        m_elapsed = MathF.Min(elapsed, seconds);
        // With a fraction of 0.5, the width is 92.5 halfway through the growth and 185 at its end.
        BarRootTransform.SetSize(Axis.Horizontal, m_elapsed / seconds * m_fraction * MaxPercentWidthValue);
        ValueText.SetVisible(m_elapsed >= seconds);
    }
}
