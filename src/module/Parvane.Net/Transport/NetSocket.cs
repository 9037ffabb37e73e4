using System.Net;
using System.Net.Sockets;
using Google.Protobuf;

namespace Parvane.Net;

/// <summary>
/// The one TCP connection to the game server. It cuts what arrives into frames and sends what it is given unchanged.
/// There are no time-outs, heartbeats or automatic reconnects: those are the game code's to decide.
/// </summary>
public sealed partial class NetSocket : SingletonNet<NetSocket>
{
    /// <summary>On a pool thread, once connected, with the callback given to <see cref="OnConnect"/>.</summary>
    public Action<Action<IMessage?>?>? ConnectCallBackAction;

    /// <summary>
    /// On a pool thread, with each frame's id and a body that the hook may keep. Reading waits for it to return. What it
    /// throws is reported like a lost connection, but costs only its own frame.
    /// </summary>
    public Action<int, byte[]>? ReceiveCallBackAction;

    /// <summary>On a pool thread, after the connection was lost or a frame could not be delivered.</summary>
    public Action? MessageReconnectAction;

    /// <summary>
    /// On the caller's thread, when a connect cannot even be started or is refused at once. One that fails later calls no
    /// hook.
    /// </summary>
    public Action? StartConnectFailAction;

    /// <summary>On the caller's thread, after <see cref="CloseSocket"/> has closed a connected socket.</summary>
    public Action? CloseSocketAction;

    // Holds only what was sent before the first connect. It is also the lock that keeps senders in order.
    private readonly Queue<byte[]> m_SendQueue = [];
    private volatile Connection? m_Client;
    private bool hasEverConnected;

    /// <summary>Starts a connect. When already connected it only calls <paramref name="callBack"/>, with no message.</summary>
    public void OnConnect(Action<IMessage?>? callBack)
    {
        if (CheckClientStatus())
        {
            callBack?.Invoke(null);
            return;
        }

        Connection? connection = null;
        try
        {
            m_Client?.Close();
            IPAddress address = GetIPAddress() ?? throw new SocketException((int)SocketError.HostNotFound);
            connection = new Connection(new IPEndPoint(address, SocketHost.Port));
            Task connecting = connection.Socket.ConnectAsync(connection.Server);

            // Refused at once (an address the system will not connect to at all): the same as a connect that
            // cannot start, so that game code which retries on the failure hook hears of it. A refusal by the server
            // can only come back after the request went out, however soon: on loopback it often beats this check,
            // which must not make the same refusal take one path or the other by the threads' timing.
            if (connecting.IsFaulted && !IsServersAnswer(connecting.Exception))
                connecting.GetAwaiter().GetResult();

            Interlocked.Exchange(ref m_Client, connection)?.Close();
            _ = FinishConnect(connection, connecting, callBack);
        }
        catch (Exception problem) when (problem is SocketException or ArgumentException or NotSupportedException)
        {
            connection?.Close();
            StartConnectFailAction?.Invoke();
            EngineLog.Error($"连接失败{problem.Message}");
        }
    }

    public bool CheckClientStatus() => m_Client is { IsOpen: true };

    /// <summary>A host name is looked up, blocking, and its first IPv4 address preferred. Null when it has no address.</summary>
    public IPAddress? GetIPAddress()
    {
        string host = SocketHost.IP;
        if (IPAddress.TryParse(host, out IPAddress? literal))
            return literal;

        IPAddress[] addresses = Dns.GetHostAddresses(host);
        return Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork) ?? addresses.FirstOrDefault();
    }

    /// <summary>
    /// Queues whole frames, from any thread. What was queued before the first connect leaves with the first call after
    /// it. Later, a buffer that cannot be sent is logged and dropped, never kept for the next connection.
    /// </summary>
    public void SendMsg(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        lock (m_SendQueue)
        {
            m_SendQueue.Enqueue(buffer);
            while (hasEverConnected && m_SendQueue.TryDequeue(out byte[]? oldest))
                m_Client!.Send(oldest);
        }
    }

    /// <summary>Closes the connection. A connect still under way is given up, without a hook.</summary>
    public void CloseSocket()
    {
        Connection? connection = m_Client;
        EngineLog.Error($"KQV------销毁时关闭Socket，m_Client != null:{connection is not null}");
        if (connection is null || !connection.Close())
            return;

        EngineLog.Error($"KQV------销毁时关闭Socket，m_Client.Connected:{connection.IsOpen}");
        CloseSocketAction?.Invoke();
    }

    protected override void OnBeforeDestory()
    {
        base.OnBeforeDestory();
        CloseSocket();
    }

    private static bool IsServersAnswer(AggregateException? failure) =>
        failure?.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionRefused };

    private async Task FinishConnect(Connection connection, Task connecting, Action<IMessage?>? callBack)
    {
        // Always on a pool thread, even when a connect on loopback is over at once.
        await connecting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ForceYielding);
        if (connection.IsClosed)
            return;

        EngineLog.Warning($"Socket连接回调:{connecting.IsCompletedSuccessfully} IP:{SocketHost.IP} Port:{SocketHost.Port}");
        if (!connecting.IsCompletedSuccessfully)
        {
            connection.Close();
            EngineLog.Error("Socket连接失败");
            return;
        }

        EngineLog.Info("Socket连接成功");
        lock (m_SendQueue)
        {
            if (!connection.TryOpen())
                return;
            hasEverConnected = true;
        }

        _ = Task.Run(() => Receive(connection));
        Guard.Run(nameof(ConnectCallBackAction), _ => ConnectCallBackAction?.Invoke(callBack));
    }
}
