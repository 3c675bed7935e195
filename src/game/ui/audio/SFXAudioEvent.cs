namespace Gridvale.Ui;

/// <summary>Sound effects for clip events to call.</summary>
public class SFXAudioEvent : Component
{
    public void PlaySFX(SFXAudioKey key) => AppManager.SFXPool.PlaySound(key);

    public void PlaySFXClip(AudioClip clip) => AppManager.SFXPool.PlaySound(clip);
}
