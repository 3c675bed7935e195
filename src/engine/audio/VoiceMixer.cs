/*
 * Start lists a new voice and hands it back to be steered; Mix has each listed voice add its
 * frames to the buffer and drops those that have ended. One lock guards the list, as the game's
 * thread and the device's both use it.
 */
namespace Gridvale.Engine;

/// <summary>Sums the voices into stereo frames for the device.</summary>
internal sealed class VoiceMixer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    private const float c_knee = 0.8f;

    private readonly Lock m_lock = new();
    private readonly List<Voice> m_voices = [];

    public Voice Start(AudioClip clip, float startSeconds)
    {
        var voice = new Voice(clip, startSeconds);
        lock (m_lock)
        {
            m_voices.Add(voice);
        }

        return voice;
    }

    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (m_lock)
        {
            for (int i = m_voices.Count - 1; i >= 0; i--)
            {
                if (!m_voices[i].MixInto(buffer, SampleRate))
                {
                    m_voices.RemoveAt(i);
                }
            }
        }

        // Many sounds at once are rounded off rather than clipped.
        foreach (ref float sample in buffer)
        {
            float excess = MathF.Abs(sample) - c_knee;
            if (excess > 0)
            {
                // The excess bends towards a ceiling of 1: a sum of 1.0 becomes 0.8 + 0.2 *
                // tanh(1), about 0.95.
                sample = MathF.CopySign(c_knee + ((1 - c_knee) * MathF.Tanh(excess / (1 - c_knee))), sample);
            }
        }
    }
}
