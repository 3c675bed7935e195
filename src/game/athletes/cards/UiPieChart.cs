/*
 * Draws four shares as overlapping filled circles. SetProportions shows them at once, while
 * LerpToProportions stores a start and a target that OnUpdate blends frame by frame; both end in
 * FillSlices, which turns shares into running totals. Input is refused, with a debug log, unless
 * there are four shares and four circles. The colours are reloaded on enabling and whenever
 * settings are saved.
 */
namespace Gridvale.Athletes;

/// <summary>
/// The chances of a play's four outcomes, always given from worst to best, as sectors laid over one another.
/// </summary>
public sealed class UiPieChart : Component
{
    public const int Slices = 4;

    private const float c_leastChange = 0.01f;

    /// <summary>
    /// The shares last asked for, which are the target while animating; null until a first set is
    /// accepted.
    /// </summary>
    private float[]? m_proportions;
    private float[] m_from = [];
    private float m_position;
    /// <summary>
    /// Progress per unit of time: a duration of 0.5 gives 2. A negative duration gives 1.
    /// </summary>
    private float m_inverseDuration;

    /// <summary>The colours in force, from worst to best.</summary>
    public static Colour[] SliceColours
    {
        get
        {
            var colours = PieChartColourDatabase.Instance.GetCurrentColourConfig();
            return [colours.WorstColour, colours.PoorColour, colours.OkayColour, colours.BestColour];
        }
    }

    public List<Image> CirclesWorstToBest { get; } = [];

    public List<Image> GlowsWorstToBest { get; } = [];

    public bool ProportionsAnimating { get; private set; }

    private CodeAnimationClassic Clips => field ??= Node.GetOrAdd<CodeAnimationClassic>();

    public void SetProportions(params float[] proportions)
    {
        if (!Accepts(proportions))
        {
            return;
        }

        // Copied, so that a caller who reuses his array cannot alter the chart or a later
        // animation's start.
        m_proportions = [.. proportions];
        ProportionsAnimating = false;
        for (int i = 0; i < Slices; i++)
        {
            CirclesWorstToBest[i].SetVisible(proportions[i] > 0);
        }

        FillSlices(m_proportions, m_proportions, 1);
    }

    /// <summary>
    /// Jumps straight to the target when the duration is zero or there are no earlier shares to
    /// start from. If no share differs by more than 0.01, nothing moves or flashes and the old
    /// target is kept.
    /// </summary>
    public void LerpToProportions(float duration, params float[] proportions)
    {
        if (duration == 0 || m_proportions is null)
        {
            SetProportions(proportions);
        }
        else if (Accepts(proportions)
            && proportions.Zip(m_proportions).Any(pair => MathF.Abs(pair.First - pair.Second) > c_leastChange))
        {
            (m_from, m_proportions) = (m_proportions, [.. proportions]);
            (m_position, m_inverseDuration, ProportionsAnimating) = (0, duration > 0 ? 1 / duration : 1, true);

            // A slice that grows from nothing would otherwise be drawn in its neighbour's colour.
            for (int i = 0; i < Slices; i++)
            {
                // A slice shrinking to zero also stays visible, so that it can be seen to close.
                CirclesWorstToBest[i].SetVisible(proportions[i] > 0 || m_from[i] > 0);
            }

            Clips.PlayRegularAnimation("PieChart_OutlineFlash", registerWithManagerCount: false);
        }
    }

    /// <summary>Flashes one slice, counted from the worst; a negative index puts the glow out.</summary>
    public void ShowGlowOnSegment(int index)
    {
        foreach (var (slice, glow) in GlowsWorstToBest.Index())
        {
            glow.SetVisible(slice == index);
        }

        if (index >= 0)
        {
            Clips.PlayRegularAnimation("PieChart_Flash", registerWithManagerCount: false);
        }
    }

    /// <summary>
    /// Still true in the frame in which the clip stopped.
    /// </summary>
    public bool IsGlowAnimating() => Clips.IsRegularAnimating || Clips.FramesSinceStopped < 1;

    public void BoostOn(bool on) => Node.Get<Animator>()?.SetFlag("BoostOn", on);

    public void RefreshColours()
    {
        // Zip pairs by position, so the circles must be listed from worst to best like the
        // colours.
        foreach (var (circle, colour) in CirclesWorstToBest.Zip(SliceColours))
        {
            circle.Colour = colour;
        }
    }

    protected override void OnEnable()
    {
        // Settings saved while the chart was disabled went unheard, so the colours are read afresh
        // here.
        RefreshColours();
        AppManager.SettingsManager.SettingsSavedEvent += RefreshColours;
    }

    protected override void OnDisable()
    {
        // The manager can be gone already when the game shuts down, and then there is nothing to
        // unsubscribe from.
        if (AppManager.Exists)
        {
            AppManager.SettingsManager.SettingsSavedEvent -= RefreshColours;
        }
    }

    protected override void OnUpdate()
    {
        if (ProportionsAnimating)
        {
            // Capped at 1, so that the last fill lands exactly on the target instead of
            // overshooting it.
            m_position = MathF.Min(m_position + (Time.Delta * m_inverseDuration), 1);
            ProportionsAnimating = m_position < 1;
            FillSlices(m_from, m_proportions!, m_position);
        }
    }

    private bool Accepts(float[] proportions)
    {
        if (proportions.Length != Slices)
        {
            Log.Debug(
                "{0} SetProportions failed, num parameters should be 4, was instead {1}",
                Node.Name,
                proportions.Length);
        }
        else if (CirclesWorstToBest.Count != Slices)
        {
            Log.Debug(
                "{0} SetProportions failed, CirclesWorstToBest should have 4 elements, instead has {1}",
                Node.Name,
                CirclesWorstToBest.Count);
        }

        return proportions.Length == Slices && CirclesWorstToBest.Count == Slices;
    }

    private void FillSlices(float[] from, float[] to, float position)
    {
        float covered = 0;
        // Runs from best to worst, adding up. Shares of 0.1, 0.2, 0.3 and 0.4 fill the best circle
        // to 0.4, then 0.7, 0.9 and 1. What shows of a slice is the part that better ones do not
        // cover, so better circles must be drawn on top.
        for (int i = Slices - 1; i >= 0; i--)
        {
            covered += float.Lerp(from[i], to[i], position);
            CirclesWorstToBest[i].FillAmount = covered;
            // The glow takes its circle's fill; the list may be shorter than four or empty.
            GlowsWorstToBest.ElementAtOrDefault(i)?.FillAmount = covered;
        }
    }
}
