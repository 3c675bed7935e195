namespace Melvon.Core;

/// <summary>Opens files for writing that only their owner may read.</summary>
public static class PrivateFile
{
    private const int c_bufferSize = 4096;

    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, BufferSize = c_bufferSize };

        // On Windows the user's profile folder already keeps others out.
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, options);
    }
}
