/*
 * Counts in one or two segments, each a run of points within a single level. SetUp must come
 * first: it works out the first segment and shows its start. Animate then fills it and, if the
 * level rose, switches to the user's present level and fills that from zero. A looping sound runs
 * during the first segment, and StopSound is the one place that ends it.
 */
namespace Gridvale.Recruitment;

/// <summary>Counts up the prestige that a training earned: to the top of the old level, then into the new.</summary>
public sealed class PrestigeCounter : Component
{
    public ProgressBarPopulator PrestigeBar = null!;
    public SmartText CurrentPrestige = null!;
    public SmartText PrestigeValue = null!;

    private Segment m_first;
    private Routine? m_counting;
    private AudioSource? m_xpCounterAudioSource;

    /// <summary>Shows the prestige as it was before the training.</summary>
    public void SetUp()
    {
        // Debug mode has no training to read, so it counts from 20 to 50 of 100 at the present
        // level, which also rules out a second segment.
        m_first = AppManager.DebugMode ? new Segment(AppManager.User.PrestigeLevel, 20, 50, 100) : FromTraining();
        ShowLevel(m_first.Level);
        ShowPoints(m_first.From, m_first.Maximum);
    }

    public void Animate()
    {
        // Two counts at once would write different numbers to the same texts.
        m_counting?.Stop();
        m_counting = StartRoutine(Count());
    }

    /// <summary>
    /// A disabled counter may not reach the stop in its own routine, and the loop would play on.
    /// </summary>
    protected override void OnDisable() => StopSound();

    private static Segment FromTraining()
    {
        var user = AppManager.User;
        var training = AppManager.OnlineServiceManager.GetZTService<AthleteTrainingService>();
        int level = training.OldPrestigeLevel;
        int maximum = ZTUtilities.CalculatePrestigePointsForLevel(level);
        // Say the user had 80 of 100 points at level 3 and is now at level 4 with 30 of 120. This
        // segment runs from 80 to 100, and Count adds one from 0 to 30 of 120. Without a new level
        // it ends at the user's present points.
        int target = user.PrestigeLevel > level ? maximum : user.PrestigePoints;
        return new Segment(level, training.OldPrestigePoints, target, maximum);
    }

    private IEnumerator Count()
    {
        var user = AppManager.User;
        // Animate may have cut off an earlier count while its loop was still playing.
        StopSound();
        m_xpCounterAudioSource = AppManager.SFXPool.PlaySound(SFXAudioKey.UI_StarUp_XPCounterLoop, doLoop: true);
        yield return Fill(m_first);
        StopSound();
        ShowLevel(user.PrestigeLevel);
        // After a rise, To is the old level's maximum. Levels in between are not counted through:
        // from 3 to 5, level 5 follows directly.
        if (m_first.Level < user.PrestigeLevel && m_first.To > 0)
        {
            yield return Fill(new Segment(user.PrestigeLevel, 0, user.PrestigePoints, user.PrestigePointsForNextLevel));
        }
    }

    private IEnumerator Fill(Segment segment)
    {
        for (float time = 0; time < 1; time += Time.Delta)
        {
            ShowPoints(float.Lerp(segment.From, segment.To, time), segment.Maximum);
            yield return null;
        }

        // The loop ends before it draws time 1, so the exact target is set here.
        ShowPoints(segment.To, segment.Maximum);
    }

    private void ShowLevel(int level) => CurrentPrestige.Text = Texts.Format("<img=prestige/> {0:N0}", level);

    private void ShowPoints(float points, int maximum)
    {
        // The text shows whole points while the bar takes the fraction, so it moves smoothly.
        PrestigeValue.Text = Texts.Format("{0:N0}/{1:N0}", (int)MathF.Round(points), maximum);
        PrestigeBar.Populate(points, maximum);
    }

    // The pool lends the source to the next sound once it has faded, so it must not be stopped twice.
    private void StopSound()
    {
        if (m_xpCounterAudioSource is not null && AppManager.Exists)
        {
            AppManager.SFXPool.StopSound(m_xpCounterAudioSource);
        }

        m_xpCounterAudioSource = null;
    }

    private readonly record struct Segment(int Level, int From, int To, int Maximum);
}
