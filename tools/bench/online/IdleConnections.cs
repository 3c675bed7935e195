using System.Net;
using System.Net.Sockets;

namespace Gridvale.Tools;

/// <summary>
/// Connections that send nothing, held open to the server through a run, as a careless or hostile crowd holds them:
/// each one that the server closes is opened again at once.
/// </summary>
internal sealed class IdleConnections : IDisposable
{
    private readonly CancellationTokenSource m_stop = new();
    private readonly Task m_holding;
    private int m_reopened;

    public IdleConnections(string address, int count)
    {
        var uri = new Uri(address);
        var endpoint = new IPEndPoint(IPAddress.Parse(uri.Host), uri.Port);
        m_holding = Task.WhenAll(Enumerable.Range(0, count).Select(_ => HoldAsync(endpoint, m_stop.Token)));
    }

    /// <summary>How many times the server closed one, so that it was opened again.</summary>
    public int Reopened => m_reopened;

    public void Dispose()
    {
        m_stop.Cancel();
        m_holding.Wait();
        m_stop.Dispose();
    }

    private async Task HoldAsync(IPEndPoint endpoint, CancellationToken stop)
    {
        var buffer = new byte[1];
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                await socket.ConnectAsync(endpoint, stop).ConfigureAwait(false);

                // Nothing is sent, so the next that comes is the server closing it.
                await socket.ReceiveAsync(buffer, stop).ConfigureAwait(false);
                Interlocked.Increment(ref m_reopened);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException)
            {
                await Task.Delay(100, CancellationToken.None).ConfigureAwait(false);
            }
        }
    }
}
