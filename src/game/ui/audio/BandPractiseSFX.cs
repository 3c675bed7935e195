/*
 * Runs one endless routine that waits, plays a random rehearsal clip to its end and waits again.
 * Play starts it only if it is not already running, and Stop ends both the routine and the sound.
 */
namespace Gridvale.Ui;

/// <summary>The marching band rehearsing somewhere across the campus, now and then.</summary>
public sealed class BandPractiseSFX : Component
{
    private Routine? m_playLoop;
    private bool m_firstLoop = true;

    private AudioSource Source => field ??= Node.Add(new AudioSource { Group = AudioManager.SFXGroup });

    public void Play()
    {
        if (m_playLoop is not { IsRunning: true })
        {
            m_playLoop = StartRoutine(Rehearse());
        }
    }

    public void Stop()
    {
        m_playLoop?.Stop();
        // Ending the routine skips its own call to stop the source, so a clip under way is cut off
        // here.
        Source.Stop();
    }

    private IEnumerator Rehearse()
    {
        while (true)
        {
            int pause = m_firstLoop ? 2 : Rng.Cosmetic.Range(30, 46);
            m_firstLoop = false;
            yield return Wait.Seconds(pause);

            // The three rehearsal keys must stay consecutive in the enum.
            Source.Clip = SFXAudioClips.Find(SFXAudioKey.UI_BandPractise1 + Rng.Cosmetic.Range(0, 3));
            Source.Play();
            yield return Wait.Seconds(Source.Clip?.Length ?? 0);
            Source.Stop();
        }
    }
}
