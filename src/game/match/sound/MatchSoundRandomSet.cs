/*
 * Remembers the index of the last clip and moves round the list by a random step to choose the
 * next.
 */
namespace Gridvale.Match;

/// <summary>Plays one of several clips, never the same one twice running.</summary>
public sealed class MatchSoundRandomSet : Component
{
    private int m_previousChoice = -1;

    public AudioClip?[] ClipsToRandomise { get; init; } = [];

    private AudioSource Source => field ??= Node.Add(new AudioSource { Group = AudioManager.SFXGroup });

    public void PlayRandom()
    {
        int count = ClipsToRandomise.Length;
        if (count > 0)
        {
            // From -1, steps of 1 to count reach every index. Later steps stop at count - 1, short
            // of a full circle, so two clips simply alternate.
            int step = Rng.Cosmetic.Range(1, m_previousChoice < 0 ? count + 1 : count);
            m_previousChoice = (m_previousChoice + step) % count;
            Source.Clip = ClipsToRandomise[m_previousChoice];
            Source.Play();
        }
    }

    public bool IsPlaying() => Source.IsPlaying;
}
