namespace Gridvale.Engine;

/// <summary>A sound. Its length is known at once; its samples are made only if it is ever heard.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> m_samples;
    private Task? m_preparation;

    /// <param name="length">In seconds.</param>
    /// <param name="makeSamples">
    /// Gives samples from -1 to 1, channels interleaved. It runs once, on another thread, so it must share nothing.
    /// </param>
    public AudioClip(
        string name, float length, Func<float[]> makeSamples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        (Name, Length, Channels, SampleRate) = (name, length, channels, sampleRate);
        m_samples = new Lazy<float[]>(makeSamples);
    }

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
        : this(name, (float)samples.Length / channels / sampleRate, () => samples, channels, sampleRate)
    {
    }

    public string Name { get; }
    public float Length { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Makes the samples now if they have not been made.</summary>
    public float[] Samples => m_samples.Value;

    internal bool IsReady => m_samples.IsValueCreated;
    internal Exception? Failure => m_preparation?.Exception?.InnerException;

    /// <summary>
    /// Starts making the samples, if there is a device to play them, so that the first play is on time.
    /// </summary>
    public void Prepare()
    {
        if (Audio.Output is not null && !IsReady)
        {
            m_preparation ??= Task.Run(() => Samples);
        }
    }

    public override string ToString() => Name;
}
