/*
 * Measures how many progress writes a second the server commits for concurrent clients, against
 * how many bare SQLite commits on the same machine. Run logs the clients in, drives them once with
 * the result dropped, takes the SQLite floor in the same temporary folder, then drives the same
 * clients again for the figure. The target is 0.4 of the floor, so it moves with the machine: a
 * floor of 1000 asks for 400.
 */
using System.Diagnostics;
using Gridvale.Server;
using Microsoft.Data.Sqlite;

namespace Gridvale.Tools;

/// <summary>Has sixteen players change their progress as fast as the server will commit it.</summary>
internal static class ServerBench
{
    private const int c_clients = 16;

    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_length = TimeSpan.FromSeconds(3);

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("gridvale-bench-");
        try
        {
            using var server = GridvaleServer.Start(new ServerOptions { DataFolder = folder.FullName });
            var clients = Enumerable.Range(0, c_clients).Select(_ => new WritingClient(server)).ToList();
            WritesPerSecond(clients, s_warmUp);

            double floor = CommitsPerSecond(Path.Combine(folder.FullName, "floor.sqlite"));
            Figures.Print("sqlite_floor_per_s", floor);
            return Figures.AtLeast("server_writes_per_s", WritesPerSecond(clients, s_length), 0.4 * floor);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double WritesPerSecond(List<WritingClient> clients, TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        int[] counts = Task.WhenAll(clients.Select(async client =>
        {
            int count = 0;
            for (; watch.Elapsed < length; count++)
            {
                await client.WriteAsync();
            }

            return count;
        })).GetAwaiter().GetResult();
        // The clock is read again once every client has stopped, so writes that finish past the
        // length count along with the time they took.
        return counts.Sum() / watch.Elapsed.TotalSeconds;
    }

    public static double CommitsPerSecond(string path)
    {
        // Without pooling, disposing the connection closes the file, so that Run can delete the
        // folder.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE commits (number);";
        command.ExecuteNonQuery();

        // Outside a transaction each insert commits by itself and reports one row, so the rows
        // added up are commits.
        command.CommandText = "INSERT INTO commits VALUES (1)";
        var watch = Stopwatch.StartNew();
        int count = 0;
        while (watch.Elapsed < s_length)
        {
            count += command.ExecuteNonQuery();
        }

        return count / watch.Elapsed.TotalSeconds;
    }
}
