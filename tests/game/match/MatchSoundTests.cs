/*
 * Checks that both stadium loops play from the start only if sound effects are on, and that their
 * volumes are the same either way: the highlight loop runs silently at 0.
 */
namespace Gridvale.Game.Tests;

public sealed class MatchSoundTests : ManagersFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStadiumIsHeardFromTheStartUnlessSoundEffectsAreOff(bool effectsOn)
    {
        AppManager.SettingsManager.SoundEffectsEnabled = effectsOn;
        var sound = MatchSoundManager.AddTo(new Node("Sound"));
        Step(30);

        AudioSource[] loops = [sound.CrowdAmbientLoop, sound.HighlightBackgroundLoop];
        Assert.All(loops, loop => Assert.Equal(effectsOn, loop.IsPlaying));
        Assert.Equal((0.8f, 0), (sound.CrowdAmbientLoop.Volume, sound.HighlightBackgroundLoop.Volume));
    }
}
