/*
 * Checks the recorded recipes for the interface's sounds and the samples made from them. Each clip
 * goes through FaultOf, which returns null for a good one, so a failing test lists the faulty
 * clips together.
 */
namespace Gridvale.Game.Tests;

public class SoundTests : GameFixture
{
    [Fact]
    public void EveryInterfaceSoundHasARecipe() => Assert.Empty(Enum.GetNames<SFXAudioKey>().Except(Sounds.Book.Names));

    [Fact]
    public void EverySoundIsAudibleUnclippedAndWithoutAClick()
    {
        var clips = Sounds.Book.Names.Select(name => Sounds.Find(name)!).ToList();

        Assert.Empty(clips.AsParallel().Select(clip => FaultOf(clip, Sounds.Book.IsLoop(clip.Name))).OfType<string>().ToList());
    }

    /// <summary>
    /// The peak is taken over all channels, seam and ending from the first only. A clip needs at
    /// least 100 samples per channel, or the slices throw. Only the first fault found is returned.
    /// </summary>
    private static string? FaultOf(AudioClip clip, bool loops)
    {
        float[] left = [.. clip.Samples.Where((_, index) => index % clip.Channels == 0)];
        float peak = clip.Samples.Max(MathF.Abs);

        // A seam is a jump from the end to the start that stands out from the steps on either side of it.
        float seam = MathF.Abs(left[0] - left[^1]);
        float usual = MathF.Max(LargestStep(left[..100]), LargestStep(left[^100..]));
        return peak is not (> 0.04f and < 0.9f) ? $"{clip} peaks at {peak}"
            : loops && seam > usual ? $"{clip} jumps by {seam} at its seam"
            : !loops && MathF.Abs(left[^1]) > 0.002f ? $"{clip} is cut off"
            : null;
    }

    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
}
