using System.Security.Cryptography;
using System.Text;

namespace Gridvale.Desktop;

/// <summary>The folder that holds one player's files. One copy of the game has it at a time.</summary>
internal sealed class Profile : IDisposable
{
    private readonly string m_folder;
    private readonly FileStream m_lock;

    private Profile(string folder, FileStream heldLock) => (m_folder, m_lock) = (folder, heldLock);

    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Gridvale");

    public string LogFolder => Subfolder("logs");

    /// <summary>Files that only make the game quicker, and that it makes again if they are lost.</summary>
    public string CacheFolder => Subfolder("cache");

    /// <summary>The embedded server's data.</summary>
    public string ServerFolder => Subfolder("server");

    /// <exception cref="HostException">The folder is in use.</exception>
    public static Profile Open(string folder)
    {
        Directory.CreateDirectory(folder);
        return new Profile(folder, TakeLock(Path.Combine(folder, "lock"), folder));
    }

    /// <summary>
    /// The client's files for a server (null for the embedded one): a login is good only where it was made.
    /// </summary>
    public string ClientFolder(Uri? server)
    {
        if (server is null)
        {
            return Subfolder("clients", "embedded");
        }

        string address = server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        string fingerprint = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)), 0, 6);
        string host = string.Concat(server.IdnHost.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-'));
        return Subfolder("clients", $"{host}-{fingerprint}");
    }

    public void Dispose() => m_lock.Dispose();

    private static FileStream TakeLock(string path, string folder)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsHeldByAnother(exception))
        {
            throw new HostException(
                $"Gridvale is already running with the profile {folder}: close it, or choose another with --profile.");
        }
    }

    // "Would block" on Linux and on macOS, and a sharing violation on Windows.
    private static bool IsHeldByAnother(IOException exception) => (exception.HResult & 0xFFFF) is 11 or 35 or 32;

    private string Subfolder(params ReadOnlySpan<string> names) =>
        Directory.CreateDirectory(Path.Combine([m_folder, .. names])).FullName;
}
