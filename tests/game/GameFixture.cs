using System.Reflection;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Gridvale.Game.Tests;

/// <summary>An empty world with the game's content and a folder of its own. Any logged error fails the test.</summary>
public abstract class GameFixture : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("gridvale-");

    static GameFixture() => World.Register(Assembly.Load("Gridvale.Game"));

    protected GameFixture()
    {
        World.Reset();
        Host.DataFolder = m_folder.FullName;
        Diagnostics.Logged += Record;
    }

    /// <summary>A test that expects errors checks them here, then clears the list.</summary>
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        World.Reset();
        KeyValueStorage.Close();
        Parameters.Reset();
        Parameters.Platform = new ParametersPlatform();
        ConfigManager.Clear();
        Diagnostics.Logged -= Record;
        m_folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Network.WaitForReplies(TimeSpan.FromMilliseconds(20));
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
