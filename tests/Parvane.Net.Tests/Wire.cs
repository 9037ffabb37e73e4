using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Parvane.Net.Tests;

/// <summary>The client, a real listening socket for it to connect to, and a record of the client's hooks.</summary>
internal sealed class Wire : IDisposable
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    private readonly BlockingCollection<(int Id, byte[] Body)> frames = [];
    private readonly List<Socket> accepted = [];
    private readonly SemaphoreSlim connects = new(0);
    private int breaks;

    public Wire(IPAddress? address = null)
    {
        Listener = new TcpListener(address ??= Loopback.Next(), SocketHost.Port);
        Listener.Start();
        SocketHost.IP = Address = address.ToString();
        Client = NetSocket.Instance;
        Client.ConnectCallBackAction = _ => connects.Release();
        Client.ReceiveCallBackAction = (id, body) => frames.Add((id, body));
        Client.MessageReconnectAction = () => Interlocked.Increment(ref breaks);
    }

    public TestEngine Engine { get; } = new();
    public string Address { get; }
    public TcpListener Listener { get; }
    public NetSocket Client { get; }

    public int Breaks => Volatile.Read(ref breaks);

    public List<string> Errors => Engine.Logged(LogLevel.Error);

    /// <summary>Frames that reached the hook and were not taken yet.</summary>
    public int Unread => frames.Count;

    public static byte[] Frame(int id, params byte[] body) => [.. Length(body.Length + 2), (byte)(id >> 8), (byte)id, .. body];

    public static byte[] Length(int length) => BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(length));

    public static byte[] Read(Socket server, int count)
    {
        byte[] bytes = new byte[count];
        new NetworkStream(server).ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Writes in pieces of 1 to <paramref name="longest"/> bytes, so that the client's reads end anywhere, even inside a
    /// header. Stops quietly where the client has closed its end.
    /// </summary>
    public static void Trickle(Socket server, ReadOnlySpan<byte> bytes, Random random, int longest = 16)
    {
        try
        {
            for (int at = 0; at < bytes.Length;)
                at += server.Send(bytes.Slice(at, Math.Min(bytes.Length - at, random.Next(1, longest + 1))));
        }
        catch (SocketException problem) when (problem.SocketErrorCode is SocketError.ConnectionReset or SocketError.Shutdown)
        {
        }
    }

    /// <summary>The server reads the end of the stream, or a reset when the client closed with bytes left unread.</summary>
    public static void AssertClosedByClient(Socket server)
    {
        try
        {
            Assert.Equal(0, server.Receive(new byte[1]));
        }
        catch (SocketException problem)
        {
            Assert.Equal(SocketError.ConnectionReset, problem.SocketErrorCode);
        }
    }

    /// <summary>Returns the server's end.</summary>
    public Socket Connect()
    {
        Client.OnConnect(null);
        return Accept();
    }

    public Socket Accept()
    {
        Assert.True(connects.Wait(HangLimit));
        accepted.Add(Listener.AcceptSocket());
        int limit = (int)HangLimit.TotalMilliseconds;
        (accepted[^1].NoDelay, accepted[^1].ReceiveTimeout, accepted[^1].SendTimeout) = (true, limit, limit);
        return accepted[^1];
    }

    public (int Id, byte[] Body) NextFrame() => frames.TryTake(out var frame, HangLimit) ? frame : throw new TimeoutException();

    /// <summary>Shows that the connection works both ways, and that nothing older was waiting in either.</summary>
    public void AssertClean(Socket server)
    {
        server.Send(Frame(777, 7));
        (int id, byte[] body) = NextFrame();
        Assert.Equal((777, 7), (id, Assert.Single(body)));
        Client.SendMsg([42]);
        Assert.Equal([42], Read(server, 1));
    }

    public void Dispose()
    {
        Engine.Dispose();
        accepted.ForEach(socket => socket.Dispose());
        Listener.Dispose();
    }
}
