using System.Collections.Concurrent;
using System.Net;

namespace Gridvale.Harness;

public enum Fault
{
    /// <summary>The request never reaches the server.</summary>
    DropRequest,

    /// <summary>The server acts on the request, but its reply is lost.</summary>
    DropReply,
    HttpError,
    GarbleReply,

    /// <summary>Nothing ever comes back, and the clock runs on.</summary>
    Hang,

    /// <summary>The server acts on the request, but its reply never comes, and the clock runs on.</summary>
    HangAfterActing,
}

/// <summary>The connection between a game and the server, which a script can watch and break.</summary>
public sealed class Line() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
{
    private readonly List<(string Path, Fault Fault, int Times)> m_faults = [];
    private readonly ConcurrentQueue<string> m_paths = [];
    private readonly ConcurrentDictionary<int, CancellationToken> m_hangs = new();
    private int m_lastHang;

    /// <summary>The path of every request so far, in order.</summary>
    public IReadOnlyCollection<string> Paths => m_paths;

    // Told by the tokens, which turn the moment a hang is given up, not when its task next gets a thread: a request
    // retried straight after a time-out must not find the clock still running free for the one it replaces.
    internal bool IsHanging => m_hangs.Values.Any(abort => !abort.IsCancellationRequested);

    /// <summary>Spoils the next requests whose path contains the text.</summary>
    public void Break(string path, Fault fault, int times = int.MaxValue)
    {
        lock (m_faults)
        {
            m_faults.Add((path, fault, times));
        }
    }

    public void Repair()
    {
        lock (m_faults)
        {
            m_faults.Clear();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken)
    {
        m_paths.Enqueue(request.RequestUri!.AbsolutePath);
        var fault = TakeFault(request.RequestUri.AbsolutePath);
        if (fault == Fault.Hang)
        {
            await HangAsync(cancellationToken);
        }

        var reply = fault switch
        {
            Fault.DropRequest => throw new HttpRequestException("The connection was refused."),
            Fault.HttpError => new HttpResponseMessage(HttpStatusCode.InternalServerError),
            _ => await base.SendAsync(request, cancellationToken),
        };
        if (fault == Fault.HangAfterActing)
        {
            await HangAsync(cancellationToken);
        }

        return fault switch
        {
            Fault.DropReply => throw new HttpRequestException("The connection was reset."),
            Fault.GarbleReply => new HttpResponseMessage { Content = new StringContent("{\"user\": \"\\u00") },
            _ => reply,
        };
    }

    private async Task HangAsync(CancellationToken abort)
    {
        int hang = Interlocked.Increment(ref m_lastHang);
        m_hangs[hang] = abort;
        try
        {
            await Task.Delay(Timeout.Infinite, abort);
        }
        finally
        {
            m_hangs.TryRemove(hang, out _);
        }
    }

    private Fault? TakeFault(string path)
    {
        lock (m_faults)
        {
            int index = m_faults.FindIndex(rule => rule.Times > 0 && path.Contains(rule.Path, StringComparison.Ordinal));
            if (index < 0)
            {
                return null;
            }

            m_faults[index] = m_faults[index] with { Times = m_faults[index].Times - 1 };
            return m_faults[index].Fault;
        }
    }
}
