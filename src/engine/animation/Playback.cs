namespace Gridvale.Engine;

/// <summary>One playing of a clip: how far it has got, and which of its events are still to fire.</summary>
internal sealed class Playback
{
    private int m_nextEvent;
    private int m_lap;

    public Playback(Clip clip, float startFraction = 0)
    {
        Clip = clip;
        Elapsed = startFraction * clip.Duration;
        while (m_nextEvent < clip.EventCount && clip.EventAt(m_nextEvent).Time < Elapsed)
        {
            m_nextEvent++;
        }
    }

    public Clip Clip { get; }
    public float Elapsed { get; private set; }
    public bool IsFinished { get; private set; }

    /// <summary>Set when something else is played, so that no further event fires.</summary>
    public bool IsCancelled { get; set; }

    /// <summary>1 at the end; a loop counts its laps.</summary>
    public float Progress => IsFinished ? 1 : Clip.Duration > 0 ? Elapsed / Clip.Duration : 0;

    private bool Loops => Clip is { Loops: true, Duration: > 0 };

    public void Advance(float seconds)
    {
        Elapsed += seconds;
        IsFinished = !Loops && Elapsed >= Clip.Duration;
    }

    public void Sample(float weight) =>
        Clip.Sample(Loops ? Elapsed % Clip.Duration : MathF.Min(Elapsed, Clip.Duration), weight);

    public void FireEvents(Component host)
    {
        while (!IsCancelled && Clip.EventCount > 0)
        {
            if (m_nextEvent == Clip.EventCount)
            {
                if (!Loops)
                {
                    return;
                }

                m_nextEvent = 0;
                m_lap++;
            }

            var (time, action) = Clip.EventAt(m_nextEvent);
            if ((m_lap * Clip.Duration) + time > Elapsed)
            {
                return;
            }

            m_nextEvent++;
            Diagnostics.Guard(action, host);
        }
    }
}
