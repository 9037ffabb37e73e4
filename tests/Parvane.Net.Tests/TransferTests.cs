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
        List<(int Id, byte[] Body)> sent = [(-2, []), (short.MinValue, [1])];
        for (int i = 0; i < 300; i++)
        {
            sent.Add(((short)random.Next(), new byte[random.Next(i % 10 == 0 ? 4000 : 20)]));
            random.NextBytes(sent[^1].Body);
        }

        byte[] stream = [.. sent.SelectMany(frame => Wire.Frame(frame.Id, frame.Body))];
        for (int at = 0; at < stream.Length;)
            at += server.Send(stream.AsSpan(at, Math.Min(stream.Length - at, random.Next(1, longestPiece))));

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
        static byte[] Buffer(int sender, int number) =>
            [(byte)sender, .. Enumerable.Repeat((byte)(sender * Each + number), number % 4 == 0 ? 300_000 : 10)];

        using var wire = new Wire();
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
            byte[] expected = Buffer(sender, next[sender]++)[1..];
            Assert.True(expected.AsSpan().SequenceEqual(Wire.Read(server, expected.Length)));
        }

        wire.AssertClean(server);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(101)]
    [InlineData(int.MaxValue)]
    public void A_malformed_length_is_reported_and_its_bytes_dropped(int length)
    {
        using var wire = new Wire();
        wire.Client.MaxFrameLength = 100;
        Socket server = wire.Connect();
        server.Send([.. Wire.Frame(1, new byte[98]), .. Wire.Length(length), 9, 9, 9]);

        Assert.Equal(98, wire.NextFrame().Body.Length);
        wire.Engine.StepUntil(() => wire.Breaks > 0);
        wire.AssertClean(server);
        Assert.StartsWith($"服务器{SocketHost.IP}:55555断开连接  原因", Assert.Single(wire.Errors));
        Assert.Equal(1, wire.Breaks);
    }

    [Fact]
    public void A_failing_hook_is_reported_and_receiving_goes_on()
    {
        using var wire = new Wire();
        Action<int, byte[]> record = wire.Client.ReceiveCallBackAction!;
        wire.Client.ReceiveCallBackAction = (id, body) => record(id == 1 ? throw new InvalidOperationException("no") : id, body);
        Socket server = wire.Connect();
        server.Send([.. Wire.Frame(1), .. Wire.Frame(2)]);

        wire.Engine.StepUntil(() => wire.Breaks > 0);
        wire.AssertClean(server);
        Assert.EndsWith("断开连接  原因no", Assert.Single(wire.Errors));
    }

    [Fact]
    public void Buffers_queued_before_the_first_connect_leave_with_the_next_one_sent()
    {
        using var wire = new Wire();
        wire.Client.SendMsg([1]);
        wire.Client.SendMsg([2]);
        Socket server = wire.Connect();
        server.Send(Wire.Frame(1));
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
        wire.Client.SendMsg(new byte[64 << 20]);
        wire.Client.SendMsg(new byte[5]);
        Wire.Read(first, 1);
        wire.Client.CloseSocket();
        wire.Client.SendMsg(new byte[6]);

        wire.AssertClean(wire.Connect());
        wire.Engine.StepUntil(() => wire.Errors.Count(line => line.Contains("bytes were not sent")) == 3);
        Assert.Equal(0, wire.Breaks);
    }
}
