using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Gridvale.Server;

/// <summary>
/// Who may use the testers' paths. They carry no session, so they exist only on a server started for testing, and
/// answer only a caller on this machine or one that knows the key the server was given.
/// </summary>
internal sealed class AdminAccess(bool isOpen, string? key)
{
    public const string KeyHeader = "qa-key";

    /// <summary>Whether the server was started for testing. Otherwise the paths do not exist.</summary>
    public bool IsOpen => isOpen;

    public bool Admits(HttpContext http) => isOpen && (IsLoopback(http.Connection.RemoteIpAddress) || HasKey(http));

    private static bool IsLoopback(IPAddress? address) => address is not null && IPAddress.IsLoopback(address);

    private bool HasKey(HttpContext http) =>
        !string.IsNullOrEmpty(key)
        && http.Request.Headers[KeyHeader].ToString() is { Length: > 0 } given
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(key));
}
