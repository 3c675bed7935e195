/*
 * Hands each sound to an idle source from a growing pool, and adds a source only when none is
 * free. StopSound merely lists a source for fading; OnUpdate lowers the listed ones each frame and
 * drops them at silence. A returned source is the caller's only while its sound lasts, since the
 * pool then gives it to another.
 */
namespace Gridvale.Ui;

/// <summary>Plays sound effects on as many sources as sound at once, and fades out those that are stopped.</summary>
public sealed class SFXPool : Component
{
    public const float StopFadeTime = 0.4f;

    private const int c_swipeCount = 6;

    private readonly List<AudioSource> m_audioSourcePool = [];
    private readonly List<AudioSource> m_fadingSources = [];
    private int m_previousSwipeSound;

    private BandPractiseSFX Band => field ??= Node.AddChild("BandPractise").Add<BandPractiseSFX>();

    public AudioClip? GetCorrespondingAudioClip(SFXAudioKey audioKey) => SFXAudioClips.Find(audioKey);

    public AudioSource? PlaySound(SFXAudioKey audioKey, bool doLoop = false, float volume = 1)
    {
        if (SFXAudioClips.Find(audioKey) is { } clip)
        {
            return PlaySound(clip, doLoop, volume);
        }

        Log.Error($"SFXPool: No matching audio clip for key {audioKey}");
        return null;
    }

    public AudioSource PlaySound(AudioClip? audioClip, bool doLoop = false, float volume = 1)
    {
        // A reused source still has its last sound's settings, such as the zero volume a fade
        // leaves, so all four are set afresh.
        var source = GetAudioSource();
        (source.Clip, source.Loop, source.Volume, source.Pitch) = (audioClip, doLoop, volume, 1);
        source.Play();
        return source;
    }

    public void StopSound(AudioSource? audioSource)
    {
        // Listing a source twice would lower it twice a frame and halve its fade time.
        if (audioSource is not null && !m_fadingSources.Contains(audioSource))
        {
            m_fadingSources.Add(audioSource);
        }
    }

    public void PlayGenericSwipe(float volume = 1, bool random = true, bool allowRepeatIfRandom = false)
    {
        // A step of 1 to 5 around six sounds cannot land on the last one: from 4, a step of 3
        // gives 7 % 6 = 1. Only a step of 0 repeats it.
        int step = random ? Rng.Cosmetic.Range(allowRepeatIfRandom ? 0 : 1, c_swipeCount) : 1;
        m_previousSwipeSound = (m_previousSwipeSound + step) % c_swipeCount;
        PlaySound(SFXAudioKey.UI_Generic_Swipe1 + m_previousSwipeSound, doLoop: false, volume);
    }

    public void PlayRandomSound(params IReadOnlyList<SFXAudioKey> soundKeys) => PlaySound(Rng.Cosmetic.Pick(soundKeys));

    public void PlayBandPractiseSFX(bool play)
    {
        if (play)
        {
            Band.Play();
        }
        else
        {
            Band.Stop();
        }
    }

    /// <summary>
    /// The predicate does the fading as well as the test, once a frame for each listed source.
    /// </summary>
    protected override void OnUpdate() => m_fadingSources.RemoveAll(FadeOut);

    private static bool FadeOut(AudioSource source)
    {
        // The rate is fixed, so a sound at half volume is gone in 0.2 seconds, not 0.4.
        source.Volume = Maths.Clamp01(source.Volume - (Time.Delta / StopFadeTime));
        if (source.Volume == 0)
        {
            source.Stop();
        }

        return source.Volume == 0;
    }

    private AudioSource GetAudioSource()
    {
        // A fading source is passed over even if its clip has ended, or the rest of the fade would
        // silence the new sound.
        var source = m_audioSourcePool.Find(s => !s.IsPlaying && !m_fadingSources.Contains(s));
        if (source is null)
        {
            source = Node.Add(new AudioSource { Group = AudioManager.SFXGroup });
            m_audioSourcePool.Add(source);
        }

        return source;
    }
}
