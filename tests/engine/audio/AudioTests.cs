/*
 * Checks playback without a sound card. With no output set, a source must still keep time, and
 * with a VoiceMixer as the output the test pulls samples itself and compares them. The output is
 * static, so Dispose detaches it before the base class checks for logged errors.
 */
namespace Gridvale.Engine.Tests;

public sealed class AudioTests : EngineFixture
{
    public override void Dispose()
    {
        Audio.Output = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0.5f)]
    [InlineData(1, 0.75f, 0.25f)]
    public void WithNoDeviceASoundTakesItsTimeAndIsNeverMade(float pitch, float start, float seconds)
    {
        // Making the samples throws, so the test would show any attempt to do so.
        var clip = new AudioClip("whistle", 1, () => throw new InvalidOperationException());
        var source = new Node("Sound").Add(new AudioSource { Clip = clip, Pitch = pitch });
        Time.Scale = 0;
        source.Play();
        source.Position = start;

        // A one-second clip lasts (1 - start) / pitch, here checked 0.01 s before and after its
        // end, with game time stopped.
        World.Step(seconds - 0.01f);
        Assert.True(source.IsPlaying);
        World.Step(0.02f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopIsMixedAtItsGroupsVolumeUntilItsNodeIsDeactivated()
    {
        var output = Audio.Output = new VoiceMixer();
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music", mixer.AddGroup("Master"));
        mixer.SetVolume("Master", -20);
        var clip = new AudioClip("tune", [1, 0.5f, -1]);
        var source = new Node("Music").Add(new AudioSource { Clip = clip, Loop = true, Group = music, Volume = 0.5f });
        _ = clip.Samples;
        source.Play();
        Step();

        float[] heard = new float[1000];
        output.Mix(heard);
        // -20 dB is a factor of 0.1, and the source's 0.5 makes it 0.05. Each sample fills two
        // values, so the seventh is the loop's start again.
        Assert.Equal([0.05, 0.05, 0.025, 0.025, -0.05, -0.05, 0.05], heard[..7].Select(s => Math.Round(s, 4)));

        source.Node.SetActive(false);
        output.Mix(heard);
        // The voice fades out instead of being cut, and is silent by value 500.
        Assert.NotEqual(0, heard[0]);
        Assert.All(heard[500..], sample => Assert.Equal(0, sample));
    }
}
