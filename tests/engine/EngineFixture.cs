[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Gridvale.Engine.Tests;

/// <summary>An empty world. Any logged error fails the test.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        World.Reset();
        Diagnostics.Logged += Record;
    }

    /// <summary>A test that expects errors checks them here, then clears the list.</summary>
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        World.Reset();
        Diagnostics.Logged -= Record;
        GC.SuppressFinalize(this);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step();
        }
    }

    private void Record(Severity severity, string message)
    {
        if (severity == Severity.Error)
        {
            Errors.Add(message);
        }
    }
}
