namespace Gridvale.Engine.Tests;

public sealed class AheadOfUseTests
{
    [Fact]
    public void EveryMethodThatCanBeCompiledIsAndTheRestAreLeftForWhenTheyRun()
    {
        var job = AheadOfUse.Compile(typeof(AheadOfUseTests).Assembly, type => type == typeof(AheadOfUseSample));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!job.IsDone && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(10);
        }

        // The constructors of the sample, Inner and Shape, and the two Plains; no abstract or generic method, and no
        // static constructor, whose running would change what the program does.
        Assert.Equal(5, job.Result);
    }
}

internal class AheadOfUseSample
{
    static AheadOfUseSample() => _ = typeof(AheadOfUseSample).Name;

    public static T Generic<T>(T value) => value;

    public int Plain() => 1;

    public sealed class Inner
    {
        public int Plain() => 2;
    }

    public abstract class Shape
    {
        public abstract int Sides();
    }

    public sealed class Holder<T>
    {
        public T? Value { get; set; }
    }
}
