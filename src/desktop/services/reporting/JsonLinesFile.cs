/*
 * Appends events to a file as JSON lines, each with its UTC time, name and values. The typed
 * overload boxes its values and hands them to the other, which does the writing. The file is
 * opened and closed again for each event.
 */
using System.Text;

namespace Gridvale.Desktop;

/// <summary>A log of one JSON object a line. At its size limit it starts afresh, keeping the file before.</summary>
internal sealed class JsonLinesFile(string path, long sizeLimit = 1 << 20)
{
    /// <summary>
    /// Set by the first file error, after which this object drops every event, so the warning
    /// appears once.
    /// </summary>
    private bool m_hasFailed;

    public void Append(string name, IEnumerable<KeyValuePair<string, object?>> values)
    {
        if (m_hasFailed)
        {
            return;
        }

        var time = $"{Time.UtcNow:O}";
        var line = new JsonObject { ["time"] = time, ["name"] = name, ["values"] = values.ToDictionary() };
        try
        {
            // The size is checked before writing, so the last line may run past the limit. For
            // example, analytics.jsonl becomes analytics.previous.jsonl, replacing any older one.
            if (new FileInfo(path) is { Exists: true } file && file.Length >= sizeLimit)
            {
                file.MoveTo(Path.ChangeExtension(path, ".previous.jsonl"), overwrite: true);
            }

            using var stream = PrivateFile.Open(path, FileMode.Append);
            stream.Write(Encoding.UTF8.GetBytes(JSON.Serialise(line) + "\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_hasFailed = true;
            Diagnostics.Warning($"Nothing more is written to {path}: {exception.Message}");
        }
    }

    public void Append<T>(string name, IEnumerable<KeyValuePair<string, T>> values) =>
        Append(name, values.Select(value => new KeyValuePair<string, object?>(value.Key, value.Value)));
}
