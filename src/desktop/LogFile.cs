using System.Globalization;

namespace Gridvale.Desktop;

/// <summary>
/// Writes the engine's log to the profile, keeping the run before, and a file of its own for a crash.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>The running game's log, in the log folder.</summary>
    public const string Name = "game.log";

    private const int c_mostLines = 50_000;

    private readonly Lock m_lock = new();
    private readonly string m_folder;
    private readonly StreamWriter m_writer;
    private int m_lines;

    public LogFile(string folder)
    {
        m_folder = folder;
        string path = Path.Combine(folder, Name);
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
        }

        m_writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 0));
        Diagnostics.Logged += Write;
    }

    /// <summary>Writes a crash log with what the game knows of the crash, and says where it is.</summary>
    public void ReportCrash(object cause)
    {
        string machine = $"{Environment.OSVersion}, {Display.GraphicsDeviceName}";
        WriteCrashLog(m_folder, machine, [$"{cause}", .. Reporting.CrashNotes.Lines]);
        CrashWatch.AccountedFor();
    }

    /// <summary>Writes a file of its own for a crash, and names it on the standard error.</summary>
    public static void WriteCrashLog(string folder, string machine, IEnumerable<string> details)
    {
        string name = string.Create(CultureInfo.InvariantCulture, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.log");
        string path = Path.Combine(folder, name);
        try
        {
            File.WriteAllLines(path, [$"Gridvale {Host.Version} on {machine}", .. details]);
            Console.Error.WriteLine($"Gridvale has crashed. The details are in {path}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Gridvale has crashed, and could not write {path}: {details.FirstOrDefault()}");
        }
    }

    public void Dispose()
    {
        Diagnostics.Logged -= Write;
        m_writer.Dispose();
    }

    private void Write(Severity severity, string message)
    {
        lock (m_lock)
        {
            // An error that comes back every frame must not fill the disk.
            if (m_lines == c_mostLines)
            {
                return;
            }

            try
            {
                m_lines++;
                // The time is written field by field: its custom format is compiled at run time, on the first line.
                var now = DateTime.Now;
                m_writer.WriteLine(
                    $"{now.Hour:00}:{now.Minute:00}:{now.Second:00}.{now.Millisecond:000} {severity}: {message}");
                m_writer.Flush();
            }
            catch (IOException)
            {
                m_lines = c_mostLines;
            }
        }
    }
}
