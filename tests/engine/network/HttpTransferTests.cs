/*
 * Runs HttpTransfer against a raw TCP listener on the loopback address, so the tests see the
 * request's exact bytes and choose the reply's. A transfer is sent first, then the test accepts
 * its connection and answers. Network.WaitForReplies waits for the reply to arrive, and the next
 * Step hands it to the transfer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gridvale.Engine.Tests;

public class HttpTransferTests : TracedFixture
{
    /// <summary>
    /// The third reply promises nine bytes and ends after two, so it counts as a network error with
    /// status 0, while a 503 is a complete reply and an HTTP error.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi", 200, false, false)]
    [InlineData("HTTP/1.1 503 Busy\r\nContent-Length: 2\r\n\r\nhi", 503, true, false)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nhi", 0, false, true)]
    public void AGetLeavesAsGivenAndItsFailuresAreToldApart(string reply, int status, bool http, bool network)
    {
        // Dot segments, lower-case escapes and brackets are what a URL parser might rewrite, and
        // the server must receive them unchanged.
        const string c_target = "/a/../b?name=%7e%2f&list=[1,2]";
        // Port 0 lets the system pick a free one.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var transfer = HttpTransfer.Get($"http://{listener.LocalEndpoint}{c_target}");
        transfer.Headers["content-type"] = "application/json";
        transfer.Send();

        string request = Answer(listener, reply);
        Assert.True(Network.WaitForReplies(TimeSpan.FromSeconds(30)));
        // The reply is in, but the transfer is not done until a frame passes.
        Assert.False(transfer.IsDone);
        Step();

        Assert.StartsWith($"GET {c_target} HTTP/1.1", request);
        Assert.Contains("content-type: application/json", request, StringComparison.OrdinalIgnoreCase);
        Assert.Equal((status, http, network), (transfer.StatusCode, transfer.IsHttpError, transfer.IsNetworkError));
    }

    [Fact]
    public void AnAbortedTransferEndsAtOnceAsANetworkErrorAndStaysSo()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var transfer = HttpTransfer.Post($"http://{listener.LocalEndpoint}/slow", [1, 2]).Send();
        // Accepting the connection first makes sure that the abort meets a transfer under way.
        using var socket = listener.AcceptSocket();

        transfer.Abort();
        Assert.True((transfer.IsDone, transfer.IsNetworkError, transfer.IsHttpError) == (true, true, false));

        // A reply that comes after all the same must not bring the transfer back.
        socket.Send("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"u8.ToArray());
        Assert.True(Network.WaitForReplies(TimeSpan.FromSeconds(30)));
        Step();
        Assert.Equal((0, "", "Request aborted"), (transfer.StatusCode, transfer.ResponseText, transfer.Error));
    }

    private static string Answer(TcpListener listener, string reply)
    {
        // Leaving the method closes the socket, which is what cuts the nine-byte reply short.
        using var socket = listener.AcceptSocket();
        byte[] request = new byte[4096];
        int length = socket.Receive(request);
        socket.Send(Encoding.ASCII.GetBytes(reply));
        return Encoding.ASCII.GetString(request, 0, length);
    }
}
