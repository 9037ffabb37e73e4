/*
 * Runs NetSocket against a real loopback socket to check framing, sending, and what ends a
 * connection. Wire supplies both ends: the test writes to the server's socket, the client's
 * receive hook queues decoded frames, and NextFrame takes them out. A frame is a big-endian
 * four-byte length, a two-byte id and a body, and the length counts the id. Tests mostly end with
 * AssertClean, which exchanges one more message each way and so exposes leftover bytes or frames,
 * on the same connection if it should survive and on a new one if not.
 */
using System.Net.Sockets;

namespace Parvane.Net.Tests;

public sealed class TransferTests
{
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 5000)]
    public void Frames_cut_at_random_places_arrive_once_and_in_order(int seed, int longestPiece)
    {
        using var wire = new Wire();
        Socket server = wire.Connect();
        var random = new Random(seed);
        // Ids travel in two bytes and must come back with their sign. The first frame also has the
        // shortest valid length, 2, as its body is empty.
        List<(int Id, byte[] Body)> sent = [(-2, []), (short.MinValue, [1])];
        for (int i = 0; i < 300; i++)
        {
            // One body in ten can be up to 3999 bytes long and the rest stay under 20, so a read
            // may hold many frames or a fraction of one.
            sent.Add(((short)random.Next(), new byte[random.Next(i % 10 == 0 ? 4000 : 20)]));
            random.NextBytes(sent[^1].Body);
        }

        Wire.Trickle(server, [.. sent.SelectMany(frame => Wire.Frame(frame.Id, frame.Body))], random, longestPiece);

        foreach ((int id, byte[] body) in sent)
        {
            (int Id, byte[] Body) got = wire.NextFrame();
            Assert.Equal(id, got.Id);
            Assert.Equal(body, got.Body);
        }

        wire.AssertClean(server);
    }

    [Fact]
    public void Eight_threads_sending_to_a_slow_reader_lose_and_reorder_nothing()
    {
        const int Senders = 8, Each = 40;
        // The first byte names the sender and the rest repeat a value that differs among one
        // sender's 40 buffers, even where the cast to a byte wraps. Every fourth buffer is large.
        static byte[] Buffer(int sender, int number) =>
            [(byte)sender, .. Enumerable.Repeat((byte)(sender * Each + number), number % 4 == 0 ? 300_000 : 10)];

        using var wire = new Wire();
        // Set before the connection is made so that the small buffer applies to it and the
        // client's sends back up.
        wire.Listener.Server.ReceiveBufferSize = 16 * 1024;
        Socket server = wire.Connect();

        // Nothing is read until all is queued: 24 MB, far more than the sockets' buffers take.
        Thread[] threads = [.. Enumerable.Range(0, Senders).Select(sender => new Thread(() =>
        {
            for (int number = 0; number < Each; number++)
                wire.Client.SendMsg(Buffer(sender, number));
        }))];
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        int[] next = new int[Senders];
        for (int i = 0; i < Senders * Each; i++)
        {
            int sender = Wire.Read(server, 1)[0];
            // Senders may interleave, but each buffer has to arrive whole and each sender's
            // buffers in their own order, which is what the counter per sender checks.
            byte[] expected = Buffer(sender, next[sender]++)[1..];
            Assert.True(expected.AsSpan().SequenceEqual(Wire.Read(server, expected.Length)));
        }

        wire.AssertClean(server);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(101)]
    public void A_header_that_cannot_be_right_ends_the_connection_before_any_later_byte_reaches_the_hook(int length)
    {
        using var wire = new Wire();
        wire.Client.MaxFrameLength = 100;
        Socket server = wire.Connect();
        var random = new Random(length);
        // 98 bytes of body and 2 of id make exactly 100, the longest length allowed. The lengths
        // under test are below 2, the size of the id alone, or above 100.
        byte[] good = Wire.Frame(1, new byte[98]), bad = [.. Wire.Length(length), 0, 2];

        // The bad frame's body is a stream of sound frames, any of which the client could take for the next one.
        byte[] body = [.. Enumerable.Range(2, 2000).SelectMany(id => Wire.Frame(id, new byte[random.Next(20)]))];

        // One write that ends the good frame and begins the bad length, so that a read ends inside the length.
        Wire.Trickle(server, good[..^1], random);
        server.Send([good[^1], .. bad[..3]]);
        (int id, byte[] first) = wire.NextFrame();
        Assert.Equal((1, 98), (id, first.Length));
        Wire.Trickle(server, [.. bad[3..], .. body], random);

        wire.Engine.StepUntil(() => wire.Breaks > 0);
        Assert.StartsWith($"服务器{SocketHost.IP}:55555断开连接  原因", Assert.Single(wire.Errors));
        Wire.AssertClosedByClient(server);
        // One break and no unread frame: none of the valid frames behind the bad header was
        // delivered.
        Assert.Equal((1, 0, false), (wire.Breaks, wire.Unread, wire.Client.CheckClientStatus()));
        wire.AssertClean(wire.Connect());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("GET / HTTP/1.1\r\nHost: parvane\r\nAccept: */*\r\n\r\n")]
    public void Garbage_is_reported_once_and_ends_the_connection(string? text)
    {
        using var wire = new Wire();
        Socket server = wire.Connect();
        byte[] garbage = new byte[256 << 10];
        // Random bytes from a fixed seed, or else the text repeated to fill 256 KiB. Read as a
        // length, the text's first four bytes, "GET ", are 1195725856.
        if (text is null)
            new Random(14).NextBytes(garbage);
        else
            Enumerable.Range(0, garbage.Length).ToList().ForEach(i => garbage[i] = (byte)text[i % text.Length]);

        Wire.Trickle(server, garbage, new Random(1), longest: 2000);
        wire.Engine.StepUntil(() => wire.Breaks > 0);
        Wire.AssertClosedByClient(server);
        Assert.Equal((1, 1), (wire.Breaks, wire.Errors.Count));
        wire.AssertClean(wire.Connect());
    }

    [Theory]
    [InlineData(typeof(InvalidOperationException))]
    [InlineData(typeof(InvalidDataException))] // as a decoder might throw; the stream itself is sound
    public void A_failing_hook_costs_only_its_own_frame(Type failure)
    {
        using var wire = new Wire();
        Action<int, byte[]> record = wire.Client.ReceiveCallBackAction!;
        // The throw happens while the arguments are evaluated, so frame 51 is never recorded.
        wire.Client.ReceiveCallBackAction = (id, body) =>
            record(id == 51 ? throw (Exception)Activator.CreateInstance(failure, "no")! : id, body);
        Socket server = wire.Connect();
        var random = new Random(51);
        List<(int Id, byte[] Body)> sent = [.. Enumerable.Range(1, 300).Select(id => (id, new byte[random.Next(40)]))];
        sent.ForEach(frame => random.NextBytes(frame.Body));

        // About eight reads' worth, so that frames behind the failing one, and frames cut by a read, follow it.
        server.Send([.. sent.SelectMany(frame => Wire.Frame(frame.Id, frame.Body))]);
        foreach ((int id, byte[] body) in sent.Where(frame => frame.Id != 51))
        {
            (int Id, byte[] Body) got = wire.NextFrame();
            Assert.Equal(id, got.Id);
            Assert.Equal(body, got.Body);
        }

        Assert.EndsWith("断开连接  原因no", Assert.Single(wire.Errors));
        // The reconnect hook runs although the connection stays up, as the check on the same
        // socket shows.
        Assert.Equal(1, wire.Breaks);
        wire.AssertClean(server);
    }

    [Theory]
    [InlineData(false)] // the receive hook closes
    [InlineData(true)] // the receive hook throws, and the reconnect hook closes
    public void A_close_from_a_hook_ends_the_frames_of_the_same_read(bool fromReconnectHook)
    {
        using var wire = new Wire();
        Action<int, byte[]> record = wire.Client.ReceiveCallBackAction!;
        wire.Client.ReceiveCallBackAction = (id, body) =>
        {
            if (id == 51 && fromReconnectHook)
                throw new InvalidOperationException("no");
            record(id, body);
            if (id == 51)
                wire.Client.CloseSocket();
        };
        if (fromReconnectHook)
            wire.Client.MessageReconnectAction += wire.Client.CloseSocket;
        Socket server = wire.Connect();

        // Sent in one call, 300 frames of 16 bytes, so that frames behind number 51 are already in
        // the client's hands when the hook closes the socket.
        server.Send([.. Enumerable.Range(1, 300).SelectMany(id => Wire.Frame(id, new byte[10]))]);
        Wire.AssertClosedByClient(server);
        // When the hook throws, frame 51 itself is not recorded. Otherwise it is recorded first
        // and closes the connection afterwards.
        int delivered = fromReconnectHook ? 50 : 51;
        Assert.Equal(Enumerable.Range(1, delivered), Enumerable.Range(0, delivered).Select(_ => wire.NextFrame().Id));
        Assert.Equal((0, fromReconnectHook ? 1 : 0), (wire.Unread, wire.Breaks));
        wire.AssertClean(wire.Connect());
    }

    [Fact]
    public void Buffers_queued_before_the_first_connect_leave_with_the_next_one_sent()
    {
        using var wire = new Wire();
        wire.Client.SendMsg([1]);
        wire.Client.SendMsg([2]);
        Socket server = wire.Connect();
        server.Send(Wire.Frame(1));
        // The frame's arrival proves the connection is up, so an empty server side means the two
        // queued buffers are still held back.
        wire.NextFrame();
        Assert.Equal(0, server.Available);

        wire.Client.SendMsg([3]);
        Assert.Equal([1, 2, 3], Wire.Read(server, 3));
    }

    [Fact]
    public void Buffers_that_could_not_be_sent_are_logged_and_not_replayed()
    {
        using var wire = new Wire();
        Socket first = wire.Connect();
        // 64 MiB is more than the sockets take unread, so this send is still under way when the
        // socket is closed and the 5-byte buffer waits behind it.
        wire.Client.SendMsg(new byte[64 << 20]);
        wire.Client.SendMsg(new byte[5]);
        // Waits until the large send has really begun.
        Wire.Read(first, 1);
        wire.Client.CloseSocket();
        // Sent after a close, this buffer is logged and dropped, unlike one queued before the
        // first connect.
        wire.Client.SendMsg(new byte[6]);

        wire.AssertClean(wire.Connect());
        wire.Engine.StepUntil(() => wire.Errors.Count(line => line.Contains("bytes were not sent")) == 3);
        // A close the caller asked for does not run the reconnect hook.
        Assert.Equal(0, wire.Breaks);
    }
}
