using System.Runtime.Loader;
using Gridvale.Tools;

/// <summary>The runtime calls this, by name and in no namespace, before the Main of a game that is being timed.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        // The game's own folder lacks the harness.
        string tools = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(tools, $"{name.Name}.dll") is var path && File.Exists(path)
                ? context.LoadFromAssemblyPath(path)
                : null;
        if (LaunchProbe.Errand == Errand.Memory)
        {
            MemoryBench.RunInGame();
        }
        else if (LaunchProbe.Errand == Errand.Frames)
        {
            FrameBench.RunInGame();
        }

        LaunchProbe.Begin();
    }
}
