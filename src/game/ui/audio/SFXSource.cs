namespace Gridvale.Ui;

/// <summary>
/// The sound of an object, heard through its own source: the button press unless the source has another clip. It obeys
/// the sound-effects switch, and a source that plays as it wakes stays silent while effects are off.
/// </summary>
public sealed class SFXSource : Component
{
    public AudioSource AudioSource =>
        field ??= Node.Get<AudioSource>() ?? Node.Add(new AudioSource { Group = AudioManager.SFXGroup });

    public void Play(AudioClip? clip)
    {
        AudioSource.Clip = clip;
        Play();
    }

    public void Play()
    {
        if (AppManager.SettingsManager.SoundEffectsEnabled)
        {
            AudioSource.Clip ??= AudioManager.ButtonPressSound;
            AudioSource.Stop();
            AudioSource.Play();
        }
        else if (AudioSource.PlayOnWake)
        {
            AudioSource.PlayOnWake = false;
            AudioSource.Stop();
        }
    }

    protected override void OnEnable()
    {
        if (AudioSource.PlayOnWake)
        {
            Play();
        }
    }
}
