/*
 * Tests the music cross-fade and the sound effect pool by playing sounds, stepping frames and
 * looking at the audio sources. Fades move on only as frames are stepped, so the frame counts
 * decide whether a check falls in the middle of a fade or after its end.
 */
namespace Gridvale.Game.Tests;

public sealed class AudioTests : GameFixture
{
    private const string c_first = nameof(SFXAudioKey.UI_BandPractise1);
    private const string c_second = nameof(SFXAudioKey.UI_BandPractise2);

    [Fact]
    public void Music_cross_fades_and_asking_again_changes_nothing()
    {
        var audio = new Node("Audio").Add<AudioManager>();
        audio.PlayMusic(c_first, fade: false);
        audio.PlayMusic(c_second, fade: true);
        // Half the volume after 15 frames means a fade of about 30. Asking again must not restart
        // it: 15 and 20 frames finish the fade, while a restarted one would be only about two
        // thirds done.
        Step(15);
        audio.PlayMusic(c_second, fade: true);
        Assert.Equal((c_second, c_first), (audio.MusicSource.Clip!.Name, audio.FadingSource.Clip!.Name));
        Assert.Equal(0.5f, audio.MusicSource.Volume, 0.05);

        Step(20);
        Assert.Equal((1, false), (audio.MusicSource.Volume, audio.FadingSource.IsPlaying));

        audio.StopMusic(fade: true);
        Step(35);
        Assert.False(audio.MusicSource.IsPlaying || audio.FadingSource.IsPlaying);
    }

    [Fact]
    public void A_source_is_reused_only_once_its_sound_has_faded_out()
    {
        var pool = new Node("Pool").Add<SFXPool>();
        var loop = pool.PlaySound(SFXAudioKey.UI_WinCrowdLoop, doLoop: true)!;
        pool.StopSound(loop);
        // Three frames in, the stopped loop is still fading, so a new request must get another
        // source.
        Step(3);
        Assert.NotSame(loop, pool.PlaySound(SFXAudioKey.UI_WinCrowdLoop, doLoop: true));

        Step(15);
        // The source comes back from a faded loop, so the pool has to restore its full volume and
        // switch looping off.
        Assert.Same(loop, pool.PlaySound(SFXAudioKey.UI_Generic_Swipe1));
        Assert.Equal((1, false), (loop.Volume, loop.Loop));
    }

    [Fact]
    public void Random_swipes_use_all_six_sounds_and_never_one_twice_running()
    {
        var pool = new Node("Pool").Add<SFXPool>();
        for (int i = 0; i < 200; i++)
        {
            pool.PlayGenericSwipe(1, random: true, allowRepeatIfRandom: false);
        }

        // This relies on the sources being listed in the order played; no frame passes in the
        // loop, so none has finished and come free. With 200 draws, missing one of six sounds by
        // chance is next to impossible.
        var played = pool.Node.GetAll<AudioSource>().ConvertAll(source => source.Clip!.Name);
        Assert.Equal(6, played.Distinct().Count());
        Assert.DoesNotContain(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
    }
}
