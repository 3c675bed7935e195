namespace Gridvale.Ui;

/// <summary>Plays an effect from part way in, fading it up in real time.</summary>
public sealed class SFXShortFadeAudioEvent : SFXAudioEvent
{
    /// <summary>Volume over seconds.</summary>
    public Curve FadeInCurve { get; set; } = new((0, 0), (0.15f, 1));

    public float SkipTime { get; set; }

    /// <summary>Plays the effect of a key, and gives its source for stopping early; none without a clip.</summary>
    public AudioSource? PlaySFXFaded(SFXAudioKey key)
    {
        if (AppManager.SFXPool.PlaySound(key, doLoop: false, volume: 0) is { } source)
        {
            source.Position = SkipTime;
            StartRoutine(FadeIn(source));
            return source;
        }

        return null;
    }

    private IEnumerator FadeIn(AudioSource source)
    {
        for (float start = Time.Real; Time.Real - start < FadeInCurve.Duration;)
        {
            source.Volume = FadeInCurve.Evaluate(Time.Real - start);
            yield return null;
        }

        source.Volume = FadeInCurve.Evaluate(FadeInCurve.Duration);
    }
}
