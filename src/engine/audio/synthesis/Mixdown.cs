namespace Gridvale.Engine;

/// <summary>A stereo sound being put together. In a loop, whatever runs off the end comes round to the start.</summary>
internal sealed class Mixdown(float seconds, bool loops)
{
    public const int Channels = 2;

    private const int c_rate = AudioClip.DefaultSampleRate;
    private const float c_highestPeak = 0.89f;

    private static readonly int[] s_echoDelays = [1327, 1559, 1801, 2083, 2381, 2693];

    private readonly float[] m_samples = new float[(int)(seconds * c_rate) * Channels];

    private int Frames => m_samples.Length / Channels;

    public void Add(float[] mono, float at, float gain, float pan)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        int start = (int)(at * c_rate);
        int count = loops ? mono.Length : Math.Min(mono.Length, Frames - start);
        for (int i = 0; i < count; i++)
        {
            int index = (start + i) % Frames * Channels;
            m_samples[index] += mono[i] * gain * left;
            m_samples[index + 1] += mono[i] * gain * right;
        }
    }

    /// <param name="room">How much echo to add, from 0 to 1.</param>
    /// <param name="decibels">The loudness of the loudest moment, unless that would clip.</param>
    public float[] Finish(float room, float decibels)
    {
        for (int channel = 0; channel < Channels && room > 0; channel++)
        {
            AddRoom(channel, room);
        }

        float gain = MathF.Min(MathF.Pow(10, decibels / 20) / LoudestMoment(), c_highestPeak / m_samples.Max(MathF.Abs));
        float fade = loops ? 1 : MathF.Min(m_samples.Length / 5f, c_rate);
        for (int i = 0; i < m_samples.Length; i++)
        {
            m_samples[i] *= gain * MathF.Min((m_samples.Length - i) / fade, 1);
        }

        return m_samples;
    }

    private float LoudestMoment() => MathF.Sqrt(m_samples.Chunk(c_rate / 2).Max(part => part.Sum(s => s * s)) / (c_rate / 2));

    private void AddRoom(int channel, float room)
    {
        float[] wet = new float[Frames];
        foreach (int delay in s_echoDelays)
        {
            float[] echo = new float[delay + (37 * channel)];
            float dulled = 0;

            // A loop's echo is run in over its own last seconds, so that it is already ringing at the start.
            for (int i = loops ? -Math.Min(3 * c_rate, Frames) : 0, slot = 0; i < Frames; i++)
            {
                int frame = (i + Frames) % Frames;
                wet[frame] += i < 0 ? 0 : echo[slot];
                dulled += 0.45f * (echo[slot] - dulled);
                echo[slot] = m_samples[(frame * Channels) + channel] + (dulled * (0.6f + (0.25f * room)));
                slot = (slot + 1) % echo.Length;
            }
        }

        for (int frame = 0; frame < Frames; frame++)
        {
            m_samples[(frame * Channels) + channel] += wet[frame] * room * 0.25f;
        }
    }
}
