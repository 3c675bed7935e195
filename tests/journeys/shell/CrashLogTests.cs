using System.Diagnostics;

namespace Gridvale.Journeys;

/// <summary>
/// The executable's crash watcher, in a process of its own as the game starts it. The test holds the watcher's pipe
/// as the game would, so closing it is exactly what the watcher sees when a signal or a native fault ends the game.
/// </summary>
public sealed class CrashLogTests : IDisposable
{
    private readonly string m_logs = Directory.CreateTempSubdirectory("gridvale-crash-").FullName;

    public void Dispose() => Directory.Delete(m_logs, recursive: true);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task AnEndThatTheGameDidNotAccountForLeavesACrashLogWithItsLastLines(bool accountedFor, bool logged)
    {
        string[] lines = [.. Enumerable.Range(1, 60).Select(line => $"12:00:00.000 Info: line {line}")];
        File.WriteAllLines(Path.Combine(m_logs, "game.log"), lines);

        using var watcher = StartWatcher();
        if (accountedFor)
        {
            await watcher.StandardInput.WriteLineAsync("accounted for");
        }

        watcher.StandardInput.Close();
        string said = await watcher.StandardError.ReadToEndAsync();
        await watcher.WaitForExitAsync();

        Assert.Equal(0, watcher.ExitCode);
        string[] crashes = Directory.GetFiles(m_logs, "crash-*.log");
        Assert.Equal(logged ? 1 : 0, crashes.Length);
        if (logged)
        {
            string[] crash = File.ReadAllLines(crashes[0]);
            Assert.StartsWith("Gridvale ", crash[0]);
            Assert.Contains("a signal killed it", crash[1]);
            Assert.Equal(lines[^40..], crash[2..]);
            Assert.Contains(crashes[0], said);
        }
    }

    private Process StartWatcher()
    {
        var command = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "gridvale.dll"), "--watch-for-crash", m_logs },
        };
        return Process.Start(command)!;
    }
}
