/*
 * Render sums one or more detuned oscillators into a buffer, passes the sum through a single
 * filter, then scales it and shapes its loudness. The settings are read once, at construction, and
 * a rendering's state lives in locals, so renderings share only the Rng that they are given. Its
 * draws are taken in sequence, so adding or removing one changes the random values that follow.
 */
namespace Gridvale.Engine;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

internal enum FilterKind
{
    None,
    Low,
    Band,
    High,
}

/// <summary>Turns a pitch and a length into samples. content/sound/README.md describes its settings.</summary>
internal sealed class Instrument(RecipeLine settings)
{
    private const float c_rate = AudioClip.DefaultSampleRate;

    // Pitch, filter and flutter move slowly, so they are worked out once for this many samples.
    private const int c_block = 32;

    private readonly Wave m_wave = settings.Choice("wave", Wave.Sine);
    private readonly FilterKind m_filter = settings.Choice("filter", FilterKind.None);
    private readonly int m_voices = (int)settings.Number("voices", 1);
    private readonly float m_detune = settings.Number("detune", 0);
    private readonly float m_drop = settings.Number("drop", 0);
    private readonly float m_bend = settings.Number("bend", 0);
    private readonly float m_vibrato = settings.Number("vibrato", 0);
    /// <summary>
    /// The depth, in radians, to which a second sine sways the phase of the Sine wave; the other
    /// waves ignore it. The ratio is that second sine's frequency as a multiple of the note's.
    /// </summary>
    private readonly float m_ring = settings.Number("ring", 0);
    private readonly float m_ratio = settings.Number("ratio", 2);
    private readonly float m_attack = settings.Number("attack", 0.002f);
    private readonly float m_decay = settings.Number("decay", 0.2f);
    private readonly float m_sustain = settings.Number("sustain", 0);
    private readonly float m_release = settings.Number("release", 0.05f);
    private readonly float m_cutoff = settings.Number("cutoff", 1000);
    private readonly float m_sweep = settings.Number("sweep", 1);
    /// <summary>
    /// The filter works with the reciprocal of q, so a higher q damps less and resonates more.
    /// </summary>
    private readonly float m_damping = 1 / settings.Number("q", 0.7f);
    private readonly float m_flutter = settings.Number("flutter", 0);
    private readonly float m_flutterRate = settings.Number("rate", 6);

    /// <summary>The pitch, in hertz, of a note that names none.</summary>
    public float Pitch { get; } = settings.Number("pitch", 220);

    public float[] Render(float pitch, float seconds, Rng rng)
    {
        // The release comes after the held time, so the buffer is longer than the seconds asked
        // for.
        float[] samples = new float[(int)((seconds + m_release) * c_rate)];
        for (int voice = 0; voice < m_voices; voice++)
        {
            // Spreads the voices evenly from -detune to +detune: three voices at 10 give -10, 0
            // and 10 cents. A lone voice stays in tune, and avoids a division by zero.
            float cents = m_voices == 1 ? 0 : m_detune * ((2f * voice / (m_voices - 1)) - 1);
            AddVoice(samples, pitch * MathF.Pow(2, cents / 1200), rng);
        }

        Filter(samples);
        // Voices out of step add up in power, not amplitude, so four of them are halved, not
        // quartered.
        float scale = 1 / MathF.Sqrt(m_voices);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale * Envelope(i / c_rate, seconds);
        }

        return samples;
    }

    // Rounds off the jump in a saw or a square, which would otherwise alias.
    private static float Corner(float phase, float step) =>
        phase < step ? -Square(1 - (phase / step)) : phase > 1 - step ? Square(1 + ((phase - 1) / step)) : 0;

    private static float Square(float value) => value * value;

    /// <summary>
    /// The corner brings both ends of the jump to 0: at phase 0 it gives -1 - (-1), and just below
    /// 1 it nears 1 - 1.
    /// </summary>
    private static float Saw(float phase, float step) => (2 * phase) - 1 - Corner(phase, step);

    private void AddVoice(float[] samples, float pitch, Rng rng)
    {
        double phase = m_voices == 1 ? 0 : rng.Value();
        float sway = rng.Range(4.5f, 6f);
        float loudness = 1;
        float target = 1;
        for (int start = 0; start < samples.Length; start += c_block)
        {
            float time = start / c_rate;
            // The drop dies away fast, with about 3% left after 0.1 s, while the bend grows evenly
            // over the whole buffer, release included.
            float semitones = (m_drop * MathF.Exp(-time * 35)) + (m_bend * start / samples.Length)
                + (m_vibrato * MathF.Sin(MathF.Tau * sway * time));
            // Capped at 0.45 cycles a sample, below the half at which a pitch would fold back.
            float step = MathF.Min(pitch * MathF.Pow(2, semitones / 12) / c_rate, 0.45f);
            float ring = m_ring * MathF.Exp(-time / m_decay);
            // The chance is per block, so a rate of 6 picks a new target about six times a second,
            // between 1 - flutter and 1.
            target = rng.Value() < m_flutterRate * c_block / c_rate ? 1 - (m_flutter * rng.Value()) : target;
            loudness = Maths.Damp(loudness, target, 3 * m_flutterRate, c_block / c_rate);
            for (int i = start; i < Math.Min(start + c_block, samples.Length); i++)
            {
                // Never wrapped here: the ring multiplies the full count of cycles by its ratio,
                // and wrapping would make it jump when that ratio is not whole.
                phase += step;
                samples[i] += loudness * Oscillate(phase, step, ring, rng);
            }
        }
    }

    private float Oscillate(double cycles, float step, float ring, Rng rng)
    {
        float phase = (float)(cycles - Math.Floor(cycles));
        return m_wave switch
        {
            Wave.Sine => MathF.Sin((MathF.Tau * phase) + (ring * (float)Math.Sin(Math.Tau * cycles * m_ratio))),
            Wave.Triangle => (4 * MathF.Abs(phase - 0.5f)) - 1,
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            _ => rng.Range(-1f, 1f),
        };
    }

    // A state-variable filter, which stays stable however fast its cut-off moves.
    private void Filter(float[] samples)
    {
        float bandState = 0, lowState = 0, g = 0;
        for (int i = 0; i < samples.Length && m_filter != FilterKind.None; i++)
        {
            if (i % c_block == 0)
            {
                // Moves by equal ratios: 1000 Hz with a sweep of 4 is at 2000 halfway through.
                float cutoff = m_cutoff * MathF.Pow(m_sweep, (float)i / samples.Length);
                // The tangent grows without limit towards 0.5, hence the cap.
                g = MathF.Tan(MathF.PI * MathF.Min(cutoff / c_rate, 0.45f));
            }

            float band = (bandState + (g * (samples[i] - lowState))) / (1 + (g * (g + m_damping)));
            float low = lowState + (g * band);
            (bandState, lowState) = ((2 * band) - bandState, (2 * low) - lowState);
            samples[i] = m_filter switch
            {
                FilterKind.Low => low,
                FilterKind.Band => band,
                _ => samples[i] - (m_damping * band) - low,
            };
        }
    }

    // Sine-shaped edges, so that one note's release and the next one's attack add up to an even loudness.
    private float Envelope(float time, float held)
    {
        // The decay starts from 1, where the attack ends, so the two meet without a step.
        float body = time < m_attack
            ? MathF.Sin(time / m_attack * MathF.PI / 2)
            : m_sustain + ((1 - m_sustain) * MathF.Exp((m_attack - time) / m_decay));
        // The body runs on beneath the release, so a note held for less than its attack is still
        // rising as it fades.
        return time <= held ? body : body * MathF.Cos((time - held) / m_release * MathF.PI / 2);
    }
}
