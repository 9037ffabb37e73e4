/*
 * Compares the game's NetSocket with a bare receive loop over the same bytes on the loopback. Run
 * opens one listener and points SocketHost at it; Client and Bare each connect to it, accept the
 * server's end and hand that to Transfer, which sends the stream and waits for the receiver to
 * finish. Bare is done when it has counted the bytes, Client when it has counted the frames.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Parvane.Net;

namespace Parvane.Benchmarks;

public sealed class NetBenchmark : Benchmark
{
    private const int StreamBytes = 32 << 20, Header = 6, Rounds = 9;

    public override void Run(Report report)
    {
        using var engine = new TestEngine();
        using var listener = new TcpListener(Loopback.Next(), SocketHost.Port);
        listener.Start();
        SocketHost.IP = ((IPEndPoint)listener.LocalEndpoint).Address.ToString();

        foreach ((string name, int body) in new[] { ("64-byte", 64), ("16 KiB", 16 << 10) })
        {
            // Whole frames only: a 64-byte body takes 70 bytes with its header, which gives
            // 479,349 frames in 32 MiB.
            int count = StreamBytes / (body + Header);
            byte[] stream = Stream(body, count);

            // Both loops alike, so that neither is measured before its code is final.
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
                _ = Bare(listener, stream) + Client(listener, stream, count);

            // Bare time over client time, so 0.8 lets the client take up to 1.25 times as long.
            // Both are measured within one round, under much the same load.
            report.AtLeast(
                $"{name} frames, against a bare socket loop",
                Median(() => Bare(listener, stream) / Client(listener, stream, count)),
                0.8,
                "times");

            // Counted over all threads, since frames need not be received on this one.
            long before = GC.GetTotalAllocatedBytes(precise: true);
            Client(listener, stream, count);
            double perFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / count;

            // What a connection allocates once is spread over its frames; any object would be 24 bytes or more.
            report.AtMost($"allocated per {name} frame besides its body", perFrame - Bytes(() => GC.KeepAlive(new byte[body])), 8, "bytes");
        }

        // Less the two bytes that the length counts besides the body, the length fields come to
        // exactly 2 MiB and 16 MiB. Eight times the time would be proportional, while copying
        // everything again at each growth step would show far more than 12.
        byte[] small = Stream((2 << 20) - 2, 1), large = Stream((16 << 20) - 2, 1);
        report.AtMost(
            "a 16 MiB frame against one an eighth its size",
            Median(() => Client(listener, large, 1) / Client(listener, small, 1)),
            12,
            "times");
    }

    private static double Median(Func<double> measure) => Enumerable.Range(0, Rounds).Select(_ => measure()).Order().ElementAt(Rounds / 2);

    /// <summary>
    /// Only the four length bytes are written and the rest stays zero. The length leaves itself out
    /// but counts the other two header bytes: a 64-byte body gives 66.
    /// </summary>
    private static byte[] Stream(int body, int count)
    {
        byte[] stream = new byte[(body + Header) * count];
        for (int i = 0; i < count; i++)
            BinaryPrimitives.WriteInt32BigEndian(stream.AsSpan(i * (body + Header)), body + 2);
        return stream;
    }

    private static double Client(TcpListener listener, byte[] stream, int count)
    {
        var done = new TaskCompletionSource();
        // Set before connecting, so that no frame goes uncounted. The count must match the frames
        // in the stream, because Transfer waits for the last one without a time limit.
        NetSocket.Instance.ReceiveCallBackAction = (_, _) => _ = --count == 0 && done.TrySetResult();
        NetSocket.Instance.OnConnect(null);
        using Socket server = listener.AcceptSocket();
        double seconds = Transfer(server, stream, done.Task);
        NetSocket.Instance.CloseSocket();
        return seconds;
    }

    private static double Bare(TcpListener listener, byte[] stream)
    {
        using var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        client.Connect(listener.LocalEndpoint);
        using Socket server = listener.AcceptSocket();
        // The reader has to run beside the sender: a blocking Send of 32 MiB cannot finish until
        // the other end takes bytes out.
        return Transfer(server, stream, Task.Run(async () =>
        {
            Memory<byte> buffer = new byte[1024];
            for (int left = stream.Length; left > 0;)
                left -= await client.ReceiveAsync(buffer);
        }));
    }

    private static double Transfer(Socket server, byte[] stream, Task received)
    {
        // The connection already stands here, so making it is not part of the time.
        long start = Stopwatch.GetTimestamp();
        server.Send(stream);
        received.Wait();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
