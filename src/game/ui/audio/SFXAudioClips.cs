namespace Gridvale.Ui;

/// <summary>The clip of each <see cref="SFXAudioKey"/>, which is the sound of the same name.</summary>
public static class SFXAudioClips
{
    public static AudioClip? Find(SFXAudioKey key) => Sounds.Find(key.ToString());
}
