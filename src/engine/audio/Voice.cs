namespace Gridvale.Engine;

/// <summary>One playing of a clip. The game's thread steers it and the device's thread mixes it.</summary>
internal sealed class Voice(AudioClip clip, float startSeconds)
{
    // A change of volume takes about 5 ms, which is quick but does not click.
    private const float c_gainStep = 1f / 220;

    private volatile float m_wantedGain;
    private volatile float m_pitch;
    private volatile bool m_loops;
    private volatile bool m_isSteered;
    private volatile bool m_isReleased;
    private double m_cursor = (double)startSeconds * clip.SampleRate;
    private float m_gain;

    public void Steer(float gain, float pitch, bool loops)
    {
        (m_wantedGain, m_pitch, m_loops) = (gain, pitch, loops);
        m_isSteered = true;
    }

    public void Release() => m_isReleased = true;

    /// <summary>Adds its next stereo frames to the buffer; false once it has ended.</summary>
    public bool MixInto(Span<float> buffer, int sampleRate)
    {
        if (!m_isSteered || !clip.IsReady)
        {
            return !m_isReleased;
        }

        float[] samples = clip.Samples;
        int channels = clip.Channels;
        int frames = samples.Length / channels;
        double step = (double)m_pitch * clip.SampleRate / sampleRate;
        float wanted = m_isReleased ? 0 : m_wantedGain;
        if (m_cursor == 0)
        {
            m_gain = wanted;
        }

        for (int i = 0; i < buffer.Length; i += 2, m_cursor += step)
        {
            if (m_cursor >= frames)
            {
                if (!m_loops || frames == 0)
                {
                    return false;
                }

                m_cursor %= frames;
            }

            int frame = (int)m_cursor;
            int next = frame + 1 < frames ? frame + 1 : m_loops ? 0 : frame;
            m_gain = Maths.MoveTowards(m_gain, wanted, c_gainStep);
            for (int side = 0; side < 2; side++)
            {
                int channel = Math.Min(side, channels - 1);
                var (from, to) = (samples[(frame * channels) + channel], samples[(next * channels) + channel]);
                buffer[i + side] += float.Lerp(from, to, (float)(m_cursor - frame)) * m_gain;
            }
        }

        return !m_isReleased || m_gain > 0;
    }
}
