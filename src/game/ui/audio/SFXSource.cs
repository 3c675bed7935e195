namespace Gridvale.Ui;

/// <summary>
/// A widget's own sound, the button press unless it is given another. It obeys the sound-effects switch.
/// </summary>
public sealed class SFXSource : Component
{
    /// <summary>Whether it sounds each time its node is shown.</summary>
    public bool PlayOnEnable { get; set; }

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
            AudioSource.Play();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }
}
