/*
 * Checks the client's connection against real listeners on loopback addresses: connecting, losing,
 * closing, replacing and failing. Each test makes its own Wire, which holds the client, the engine
 * and a listener, and compares hook calls with log lines. The target is the shared SocketHost.IP,
 * so it must be set before OnConnect, and a test that points it at a dead end sets a working
 * address before it connects again.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;

namespace Parvane.Net.Tests;

public sealed class ConnectionTests
{
    [Fact]
    public void The_connect_hook_gets_the_callback_and_a_second_connect_only_calls_it()
    {
        using var wire = new Wire();
        int calls = 0;
        // Null counts 1 and a message 100, so the sum shows both how often it was called and with
        // what.
        Action<IMessage?> callback = message => calls += message is null ? 1 : 100;
        (Action<IMessage?>?, bool) handed = default;
        // Placed in front of the existing handler, so it runs first and still lets that one do its
        // work.
        wire.Client.ConnectCallBackAction =
            (given => handed = (given, Thread.CurrentThread.IsThreadPoolThread)) + wire.Client.ConnectCallBackAction;

        wire.Client.OnConnect(callback);
        wire.Accept();
        // The first connect hands the callback to the hook, on a pool thread, and does not call
        // it.
        Assert.Equal(((callback, true), 0), (handed, calls));
        Assert.Equal([$"Socket连接回调:True IP:{SocketHost.IP} Port:55555"], wire.Engine.Logged(LogLevel.Warning));

        wire.Client.OnConnect(callback);
        // While connected, the callback is called at once with null, and no second connection
        // waits at the listener.
        Assert.Equal((1, false), (calls, wire.Listener.Pending()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_lost_in_mid_frame_is_reported_once_and_can_be_renewed_from_the_hook(bool reset)
    {
        using var wire = new Wire();
        wire.Client.MessageReconnectAction += () => wire.Client.OnConnect(null);
        Socket server = wire.Connect();
        for (int round = 1; round <= 20; round++)
        {
            // Sends 1 to 9 bytes of the frame: 2 in round 1, 9 in round 8 and 1 in round 9, so the
            // cut moves.
            server.Send(Wire.Frame(1, 1, 2, 3, 4)[..(round % 9 + 1)]);
            // Lingering for 0 seconds makes Close reset the connection; without it the stream ends
            // in the normal way.
            server.LingerState = new LingerOption(reset, 0);
            server.Close();

            // The client has connected again from its hook, so the test just accepts.
            wire.AssertClean(server = wire.Accept());
            Assert.Equal((round, round), (wire.Breaks, wire.Errors.Count));
        }

        Assert.All(wire.Errors, line => Assert.Equal(reset, line.Contains("断开连接  原因")));
    }

    [Fact]
    public void Closing_and_reconnecting_leaves_no_socket_or_stale_byte()
    {
        using var wire = new Wire();
        int closes = 0;
        wire.Client.CloseSocketAction = () => closes++;
        wire.Client.CloseSocket();
        Assert.Equal(["KQV------销毁时关闭Socket，m_Client != null:False"], wire.Errors);

        for (int round = 0; round < 30; round++)
        {
            Socket server = wire.Connect();
            wire.AssertClean(server);
            // A whole frame is followed by a length of 500 and a single byte, so the close comes
            // with a frame half read. None of it may reach the next round.
            server.Send([.. Wire.Frame(1), .. Wire.Length(500), 0]);
            wire.NextFrame();
            wire.Client.CloseSocket();
            Assert.False(wire.Client.CheckClientStatus());
            // Receiving 0 bytes means that the client has closed its end.
            Assert.Equal(0, server.Receive(new byte[1]));
        }

        Socket last = wire.Connect();
        wire.Client.Owner.DestroyNow();
        // 30 rounds and the owner's end make 31 closes. The first call, without a socket, doesn't
        // count, and a deliberate close is no break.
        Assert.Equal((0, 31, 0), (last.Receive(new byte[1]), closes, wire.Breaks));
    }

    [Fact]
    public void A_connect_that_is_replaced_is_closed_and_never_reported()
    {
        using var wire = new Wire();

        // With its backlog full, a listener leaves further connects hanging.
        using var stalled = new TcpListener(Loopback.Next(), SocketHost.Port);
        stalled.Start(0);
        using var filler = new TcpClient();
        filler.Connect((IPEndPoint)stalled.LocalEndpoint);
        string working = SocketHost.IP;
        SocketHost.IP = ((IPEndPoint)stalled.LocalEndpoint).Address.ToString();
        wire.Client.OnConnect(null);

        SocketHost.IP = working;
        wire.AssertClean(wire.Connect());
        // Just the second connect writes its result line; the replaced one stays silent.
        Assert.Single(wire.Engine.Logged(LogLevel.Warning));
        Assert.Empty(wire.Errors);
    }

    [Theory]
    [InlineData("", true)] // a name too long to be a host name, refused before any lookup
    [InlineData("127.255.255.255", true)] // the system refuses at once to connect to a broadcast address
    [InlineData(null, false)] // nobody listens there, and the refusal can only come back once the request went out
    public void Only_a_connect_that_fails_at_once_calls_the_failure_hook(string? address, bool atOnce)
    {
        using var wire = new Wire();
        (int Calls, int LinesBefore) failures = default;
        wire.Client.StartConnectFailAction = () => failures = (failures.Calls + 1, wire.Errors.Count);
        SocketHost.IP = address is "" ? new string('x', 300) : address ?? Loopback.Next().ToString();
        wire.Client.OnConnect(null);

        if (atOnce)
        {
            // The hook ran once, before any error line was written.
            Assert.Equal((1, 0), failures);
            Assert.StartsWith("连接失败", Assert.Single(wire.Errors));
            Assert.Empty(wire.Engine.Logged(LogLevel.Warning));
        }
        else
        {
            // The refusal comes back from another thread within microseconds, often before the connect call's caller
            // looks again: that must not make it one that failed at once.
            const int Tries = 1000;
            // The loop ends at the break, after the last refusal has arrived and before another
            // connect begins.
            for (int tries = 1; ; tries++)
            {
                wire.Engine.StepUntil(() => wire.Errors.Count == tries);
                if (tries == Tries)
                    break;
                wire.Client.OnConnect(null);
            }

            Assert.All(wire.Errors, line => Assert.Equal("Socket连接失败", line));
            string late = $"Socket连接回调:False IP:{SocketHost.IP} Port:55555";
            Assert.All(wire.Engine.Logged(LogLevel.Warning), line => Assert.Equal(late, line));
            Assert.Equal(0, failures.Calls);
        }

        Assert.Equal((0, false), (wire.Breaks, wire.Client.CheckClientStatus()));
        // A failed connect must not keep the client from connecting later.
        SocketHost.IP = wire.Address;
        wire.AssertClean(wire.Connect());
    }

    [Fact]
    public void An_IPv6_literal_connects_and_a_name_prefers_IPv4()
    {
        using var wire = new Wire();
        // The IPv4 address in its IPv6 form, ::ffff:a.b.c.d, which tests a literal of the other
        // family.
        string mapped = IPAddress.Parse(SocketHost.IP).MapToIPv6().ToString();
        SocketHost.IP = "localhost";
        Assert.Equal(IPAddress.Loopback, wire.Client.GetIPAddress());
        if (!Socket.OSSupportsIPv6)
            return;

        SocketHost.IP = mapped;
        wire.AssertClean(wire.Connect());
    }
}
