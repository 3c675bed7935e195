using System.Net.Sockets;

namespace Gridvale.Server;

/// <summary>Where a server listens and keeps its data, and the clock and chance that it runs on.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database file. It is created if it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The addresses to listen on, separated by semicolons. By default, a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// A socket already bound and listening, in place of <see cref="Urls"/>, for a caller that must know the address
    /// before the server is up. Connections wait on it meanwhile. The server closes it when it stops.
    /// </summary>
    public Socket? Listener { get; init; }

    /// <summary>Opens the testers' paths under "/zt/admin/", to callers on this machine or with <see cref="QaKey"/>.</summary>
    public bool Qa { get; init; }

    /// <summary>The key by which a tester elsewhere reaches the testers' paths; none admits only this machine.</summary>
    public string? QaKey { get; init; }

    /// <summary>
    /// Whether players may buy the store's products. They cost nothing, so a shared server's host may close them.
    /// </summary>
    public bool PurchasesOpen { get; init; } = true;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes draws, offers, gifts and brackets repeatable. Tokens are never drawn from it.</summary>
    public int? Seed { get; init; }

    /// <summary>Texts that replace or add to the embedded content, by path, such as "tables/costs.json".</summary>
    public IReadOnlyDictionary<string, string>? ContentOverrides { get; init; }

    /// <summary>
    /// The most connections open at once; a newcomer beyond it is closed as it arrives. By default, what the
    /// process's limit on open files leaves once the server's own files are kept back.
    /// </summary>
    public int? MaxConnections { get; init; }

    /// <summary>
    /// How long a request may wait for its turn before it is answered as busy, with nothing done. Well below the
    /// <see cref="StartLimit"/>, which counts this wait too, so that one let in late still has time to be begun.
    /// </summary>
    public TimeSpan WaitLimit { get; init; } = TimeSpan.FromMilliseconds(25);

    /// <summary>
    /// How many of the game's and the backend's requests are in progress at once; the rest wait their turn. Enough for
    /// the writer to fill its next batch while it commits the last, and no more, since every one beyond them would wait
    /// inside, where no limit holds.
    /// </summary>
    public int GameInProgress { get; init; } = 128;

    /// <summary>
    /// How long, from its arrival, a request that had to wait for its turn may wait in all for the writer, or for a
    /// connection that reads beside it, to begin it. One begun later is answered as busy, with nothing done, so that a
    /// full server answers those it takes in within about this and one commit.
    /// </summary>
    public TimeSpan StartLimit { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>How many of the chat's requests are in progress at once, beside the game's; its polls never count.</summary>
    public int ChatInProgress { get; init; } = 32;

    /// <summary>
    /// Told what the server's log keeps beside its faults: a player's record that could not be read and was set
    /// aside, a chat request that made no sense, or that the server is full and refusing.
    /// </summary>
    public Action<string> Log { get; init; } = line => Console.Error.WriteLine(line);

    /// <summary>Told of a fault in the server itself. The request is rolled back and answered with an error.</summary>
    public Action<Exception> OnFault { get; init; } = fault => Console.Error.WriteLine(fault);
}
