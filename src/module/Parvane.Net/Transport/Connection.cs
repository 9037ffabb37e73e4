using System.Net;
using System.Net.Sockets;

namespace Parvane.Net;

/// <summary>
/// One socket, from its connect to its close, with the buffers waiting to leave on it. Each connect has its own, so
/// whatever an old one still does cannot reach the new.
/// </summary>
internal sealed class Connection(IPEndPoint server)
{
    private const int Connecting = 0, Open = 1, Closed = 2;

    private readonly Queue<byte[]> outgoing = [];
    private volatile int state = Connecting;
    private bool isSending;

    public Socket Socket { get; } = CreateSocket(server.Address);

    public IPEndPoint Server => server;

    public bool IsOpen => state == Open;

    public bool IsClosed => state == Closed;

    /// <summary>False when it was closed while connecting.</summary>
    public bool TryOpen() => Interlocked.CompareExchange(ref state, Open, Connecting) == Connecting;

    /// <summary>True for the one caller that ended an open connection, and so has to report it.</summary>
    public bool Close()
    {
        bool wasOpen = Interlocked.Exchange(ref state, Closed) == Open;
        try
        {
            if (wasOpen)
                Socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            // The peer or another thread got there first.
        }

        Socket.Dispose();
        return wasOpen;
    }

    public void Send(byte[] buffer)
    {
        if (!IsOpen)
        {
            ReportUnsent(buffer, "the socket is not connected.");
            return;
        }

        lock (outgoing)
        {
            outgoing.Enqueue(buffer);
            if (isSending)
                return;
            isSending = true;
        }

        _ = Task.Run(Drain);
    }

    private static Socket CreateSocket(IPAddress address)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (address.IsIPv4MappedToIPv6)
            socket.DualMode = true;
        return socket;
    }

    // Only one runs at a time, which keeps the buffers whole and in order.
    private async Task Drain()
    {
        while (TakeNext() is { } buffer)
        {
            try
            {
                for (int sent = 0; sent < buffer.Length;)
                    sent += await Socket.SendAsync(buffer.AsMemory(sent));
            }
            catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
            {
                ReportUnsent(buffer, problem.ToString());
            }
        }
    }

    private byte[]? TakeNext()
    {
        lock (outgoing)
        {
            isSending = outgoing.TryDequeue(out byte[]? buffer);
            return buffer;
        }
    }

    private void ReportUnsent(byte[] buffer, string reason) =>
        EngineLog.Error($"{buffer.Length} bytes were not sent to {server}: {reason}");
}
