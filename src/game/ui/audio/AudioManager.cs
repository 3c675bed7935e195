/*
 * Keeps two looping music sources and trades their roles, so that one fades in while the other
 * fades out. PlayMusic and StopMusic only set up a fade, and OnUpdate carries it out frame by
 * frame until both volumes reach their ends. Volumes from the settings go to the static mixer
 * groups instead, so they never disturb a fade. UpdateVolume must be called again after a settings
 * change, as nothing here watches for one.
 */
namespace Gridvale.Ui;

/// <summary>Plays the music, with cross-fades, and turns the sound settings into the mixer's volumes.</summary>
public sealed class AudioManager : Component
{
    public const float FadeTime = 1;

    // Decibels fall evenly with the curve's value, so it must be steep for half way to sound half as loud.
    private static readonly Curve s_sliderToMixer =
        new((0, 0), (0.03f, 0.4f), (0.125f, 0.625f), (0.25f, 0.75f), (0.5f, 0.875f), (1, 1));

    private bool m_fade;

    static AudioManager()
    {
        // The master group comes first because the other two take it as their parent, which is how
        // muting it silences both.
        MasterGroup = MasterMixer.AddGroup("MasterVolume");
        SFXGroup = MasterMixer.AddGroup("SFXVolume", MasterGroup);
        MusicGroup = MasterMixer.AddGroup("MusicVolume", MasterGroup);
    }

    public static AudioMixer MasterMixer { get; } = new();
    public static AudioGroup MasterGroup { get; }
    public static AudioGroup SFXGroup { get; }
    public static AudioGroup MusicGroup { get; }

    public static AudioClip? ButtonPressSound => Sounds.Find(Sounds.ButtonPress);

    /// <summary>The source that plays, or is fading in, the current music.</summary>
    public AudioSource MusicSource { get => field ??= AddMusicSource(); private set; }

    public AudioSource FadingSource { get => field ??= AddMusicSource(); private set; }

    /// <summary>
    /// A slider at 0.125 gives 0.625 on the curve, so 0.375 of Silence; 1 gives 0 decibels and 0
    /// gives full Silence.
    /// </summary>
    public static float SliderValueToMixerVolumne(Curve animationCurve, float sliderValue) =>
        (1 - Maths.Clamp01(animationCurve.Evaluate(sliderValue))) * AudioGroup.Silence;

    public void UpdateVolume()
    {
        var settings = AppManager.SettingsManager;
        SFXGroup.Decibels = Decibels(settings.SoundEffectsEnabled, settings.SoundEffectsVolume);
        MusicGroup.Decibels = Decibels(settings.MusicEnabled, settings.MusicVolume);
        MasterGroup.Decibels = 0;
    }

    /// <summary>Silences everything until the next <see cref="UpdateVolume"/>.</summary>
    public void MuteMusicAndSFXTemporarily() => MasterGroup.Decibels = AudioGroup.Silence;

    public void PlayMusic(string name, bool fade = true)
    {
        bool isLoaded = MusicSource.Clip?.Name == name;
        if (isLoaded && MusicSource.IsPlaying)
        {
            return;
        }

        // Only a new track swaps. The same track, loaded but stopped, starts again on its own
        // source.
        if (!isLoaded && fade)
        {
            SwapSources();
        }

        MusicSource.Clip = Sounds.Find(name);
        MusicSource.Volume = fade ? 0 : 1;
        m_fade = fade;
        if (!fade)
        {
            FadingSource.Stop();
        }

        if (!MusicSource.IsPlaying)
        {
            MusicSource.Play();
        }
    }

    public void StopMusic(bool fade = true)
    {
        if (!MusicSource.IsPlaying)
        {
            return;
        }

        if (fade)
        {
            // An older track may still be fading out here. Unless it stops first, the swap would
            // make it MusicSource and OnUpdate would bring it back up.
            FadingSource.Stop();
            SwapSources();
            m_fade = true;
        }
        else
        {
            MusicSource.Stop();
        }
    }

    protected override void OnUpdate()
    {
        if (!m_fade)
        {
            return;
        }

        float step = Time.Delta / FadeTime;
        MusicSource.Volume = Maths.Clamp01(MusicSource.Volume + step);
        FadingSource.Volume = Maths.Clamp01(FadingSource.Volume - step);
        // Clamping lands on exactly 1 and 0, so these comparisons are reached even when a step
        // overshoots.
        if (MusicSource.Volume == 1 && FadingSource.Volume == 0)
        {
            FadingSource.Stop();
            m_fade = false;
        }
    }

    private static float Decibels(bool isOn, float slider) =>
        SliderValueToMixerVolumne(s_sliderToMixer, isOn ? slider : 0);

    private void SwapSources() => (MusicSource, FadingSource) = (FadingSource, MusicSource);

    private AudioSource AddMusicSource() => Node.Add(new AudioSource { Group = MusicGroup, Loop = true });
}
