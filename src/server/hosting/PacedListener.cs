using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gridvale.Server;

/// <summary>
/// Listens on plain sockets, as Kestrel's own transport does, holding at most a number of connections open at once.
/// A newcomer beyond it waits in the kernel's backlog, at no cost to the process, until a connection closes: Kestrel's
/// own cap takes the newcomer first and closes it after, which spends a descriptor on each, and a flood outruns the
/// closing. At the process's limit on open files every failed accept throws, the runtime cannot open what it needs to
/// handle the exception either, and the transport's loop asks again at once, thousands of times a second: the process
/// grew by tens of megabytes a second until it aborted. Should the limit still be met, this one pauses instead.
/// </summary>
internal sealed class PacedListenerFactory(Socket? bound, int? cap, Refusals refusals) : IConnectionListenerFactory
{
    private const int c_backlog = 512;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        return new(new PacedListener(bound ?? Listen(endpoint), cap, refusals));
    }

    private static Socket Listen(EndPoint endpoint)
    {
        try
        {
            var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
            socket.Listen(c_backlog);
            return socket;
        }
        catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // Kestrel tells this one plainly, by its own kind.
            throw new AddressInUseException(taken.Message, taken);
        }
    }

    private sealed class PacedListener(Socket socket, int? cap, Refusals refusals) : IConnectionListener
    {
        private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(100);

        private readonly SocketConnectionContextFactory m_connections = new(new(), NullLogger.Instance);
        private readonly SemaphoreSlim? m_free = cap is { } most ? new(most, most) : null;

        // Kestrel asks for the next connection with no token and, as it stops, waits for that ask to end before it
        // closes the connections it holds: an ask that waits for one of them to close must end when the listener does.
        private readonly CancellationTokenSource m_unbound = new();

        public EndPoint EndPoint => socket.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            if (!await TakeSlotAsync(cancellationToken).ConfigureAwait(false))
            {
                return null;
            }

            while (true)
            {
                try
                {
                    var accepted = await socket.AcceptAsync(cancellationToken).ConfigureAwait(false);
                    accepted.NoDelay = true;
                    var connection = m_connections.Create(accepted);
                    return m_free is { } free ? new HeldConnection(connection, () => free.Release()) : connection;
                }
                catch (Exception stop) when (stop is ObjectDisposedException or OperationCanceledException
                    or SocketException { SocketErrorCode: SocketError.OperationAborted })
                {
                    m_free?.Release();
                    return null;
                }
                catch (SocketException full) when (full.SocketErrorCode is SocketError.TooManyOpenSockets
                    or SocketError.NoBufferSpaceAvailable)
                {
                    refusals.OutOfDescriptors();
                    using var either = UntilUnbound(cancellationToken);
                    await Task.Delay(s_pause, either.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                }
                catch (SocketException)
                {
                    // The newcomer gave up while it waited in the backlog: take the next.
                }
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            m_unbound.Cancel();
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            m_unbound.Cancel();
            socket.Dispose();
            m_connections.Dispose();
            return ValueTask.CompletedTask;
        }

        private CancellationTokenSource UntilUnbound(CancellationToken asked) =>
            CancellationTokenSource.CreateLinkedTokenSource(asked, m_unbound.Token);

        private async Task<bool> TakeSlotAsync(CancellationToken cancellationToken)
        {
            if (m_free is null || m_free.Wait(0, CancellationToken.None))
            {
                return true;
            }

            refusals.AtCap();
            using var either = UntilUnbound(cancellationToken);
            try
            {
                await m_free.WaitAsync(either.Token).ConfigureAwait(false);
                return true;
            }
            catch (OperationCanceledException)
            {
                return false;
            }
        }
    }

    /// <summary>A connection that gives its place back once Kestrel is done with it and its socket is closed.</summary>
    private sealed class HeldConnection(ConnectionContext connection, Action release) : ConnectionContext
    {
        private int m_released;

        public override string ConnectionId
        {
            get => connection.ConnectionId;
            set => connection.ConnectionId = value;
        }

        public override IFeatureCollection Features => connection.Features;

        public override IDictionary<object, object?> Items
        {
            get => connection.Items;
            set => connection.Items = value;
        }

        public override IDuplexPipe Transport
        {
            get => connection.Transport;
            set => connection.Transport = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => connection.ConnectionClosed;
            set => connection.ConnectionClosed = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => connection.LocalEndPoint;
            set => connection.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => connection.RemoteEndPoint;
            set => connection.RemoteEndPoint = value;
        }

        public override void Abort(ConnectionAbortedException abortReason) => connection.Abort(abortReason);

        public override void Abort() => connection.Abort();

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }
            finally
            {
                if (Interlocked.Exchange(ref m_released, 1) == 0)
                {
                    release();
                }
            }
        }
    }
}
