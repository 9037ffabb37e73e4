using System.Net.Sockets;
using System.Threading.Channels;

namespace Parvane.LocalServer;

/// <summary>One client's connection, as messages.</summary>
internal sealed class Session : IDisposable
{
    private const int LargestBody = 4 * 1024 * 1024;
    private const int LongestBacklog = 1024;

    private readonly NetworkStream stream;
    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(LongestBacklog);
    private readonly byte[] header = new byte[Frames.HeaderSize];
    private PeriodicTimer? pushTimer;

    public Session(Socket socket)
    {
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true);
        _ = Write();
    }

    public bool IsLoggedIn { get; set; }

    /// <summary>The next request; null for one of an unknown kind.</summary>
    public async Task<IMessage?> Receive()
    {
        await stream.ReadExactlyAsync(header);
        (int id, long size) = Frames.ReadHeader(header);
        if (size is < 0 or > LargestBody)
            throw new InvalidDataException($"A request cannot be {size} bytes long.");

        byte[] body = new byte[size];
        await stream.ReadExactlyAsync(body);
        return Frames.Decode(id, body);
    }

    /// <summary>Never waits: a client that has stopped reading is cut off rather than left to hold up the others.</summary>
    public void Send(IMessage message)
    {
        if (!outgoing.Writer.TryWrite(Frames.Encode(message)))
            Dispose();
    }

    /// <summary>Sends a fresh message at that interval, in place of any that was being pushed before.</summary>
    public void PushEvery(TimeSpan interval, Func<IMessage> next)
    {
        StopPushing();
        _ = Push(pushTimer = new PeriodicTimer(interval));

        async Task Push(PeriodicTimer timer)
        {
            while (await timer.WaitForNextTickAsync())
                Send(next());
        }
    }

    public void StopPushing() => pushTimer?.Dispose();

    public void Dispose()
    {
        StopPushing();
        outgoing.Writer.TryComplete();
        stream.Dispose();
    }

    private async Task Write()
    {
        try
        {
            await foreach (byte[] frame in outgoing.Reader.ReadAllAsync())
                await stream.WriteAsync(frame);
        }
        catch (Exception problem) when (problem is IOException or ObjectDisposedException)
        {
            Dispose();
        }
    }
}
