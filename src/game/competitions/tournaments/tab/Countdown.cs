namespace Gridvale.Competitions;

/// <summary>A countdown on the tab, written again only when what it shows would change.</summary>
internal sealed class Countdown
{
    private int m_shown = -1;

    /// <summary>Whether the countdown is to be kept moving each frame.</summary>
    public bool Running { get; set; }

    /// <summary>Runs from scratch: the next time asked about is written, whatever it is.</summary>
    public void Restart()
    {
        Running = true;
        m_shown = -1;
    }

    /// <summary>
    /// Whether the time left changes the text. Above an hour a countdown changes once a minute; within the last hour,
    /// every second. A time that changes it becomes the one shown.
    /// </summary>
    public bool Moves(int seconds)
    {
        if (seconds == m_shown || (seconds > 3600 && seconds / 60 == m_shown / 60))
        {
            return false;
        }

        m_shown = seconds;
        return true;
    }
}
