namespace Parvane.Packages;

/// <summary>HTTP GET for the main thread. Time-outs run on the engine's clock.</summary>
public static class WebFetch
{
    // A proxy named in the environment could not reach this machine's own server.
    private static readonly HttpClient Direct = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
    private static readonly Lazy<HttpClient> Proxied = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    /// <param name="longest">Reading stops, with an error, once the body proves longer than this.</param>
    /// <param name="timeoutSeconds">How long nothing at all may arrive.</param>
    /// <param name="anyStatus">Returns the body of an error page too.</param>
    /// <param name="received">Told, on the main thread, how many bytes of the body have come whenever more have.</param>
    /// <exception cref="IOException">There was no complete answer. The message says why, in a player's words.</exception>
    public static async Task<byte[]> GetAsync(
        string address, long longest, float timeoutSeconds, bool anyStatus = false, Action<long>? received = null)
    {
        using var giveUp = new CancellationTokenSource();
        var body = new Body();
        Task transfer = Task.Run(() => TransferAsync(new Uri(address), body, longest, anyStatus, giveUp.Token));
        (long seen, float since) = (0, Time.Real);
        while (!transfer.IsCompleted)
        {
            if (body.Length > seen)
            {
                (seen, since) = (body.Length, Time.Real);
                received?.Invoke(seen);
            }

            if (Time.Real - since > timeoutSeconds)
                giveUp.Cancel();
            await MainThread.NextFrame();
        }

        try
        {
            await transfer;
            return body.ToArray();
        }
        catch (Exception problem)
            when (problem is HttpRequestException or OperationCanceledException or UriFormatException or NotSupportedException)
        {
            string reason = problem is OperationCanceledException ? $"No answer for {timeoutSeconds:0} s." : problem.Message;
            throw new IOException(reason, problem);
        }
    }

    private static async Task TransferAsync(Uri address, Body body, long longest, bool anyStatus, CancellationToken giveUp)
    {
        HttpClient client = address.IsLoopback ? Direct : Proxied.Value;
        using HttpResponseMessage response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, giveUp);
        if (!anyStatus && !response.IsSuccessStatusCode)
            throw new HttpRequestException($"The server answered {(int)response.StatusCode} {response.ReasonPhrase}.", null, response.StatusCode);

        // A server that announces more than is wanted is not waited for.
        if (response.Content.Headers.ContentLength > longest)
            throw new IOException($"It is {response.Content.Headers.ContentLength} bytes long instead of at most {longest}.");

        await using Stream stream = await response.Content.ReadAsStreamAsync(giveUp);
        byte[] buffer = new byte[64 << 10];
        Memory<byte> Room() => buffer.AsMemory(0, (int)Math.Min(buffer.Length, longest - body.Length + 1));
        while (await stream.ReadAsync(Room(), giveUp) is > 0 and var count)
        {
            if (body.Length + count > longest)
                throw new IOException($"It is longer than {longest} bytes.");
            body.Write(buffer.AsSpan(0, count));
        }
    }

    /// <summary>What has arrived so far, written on a pool thread and measured on the main one.</summary>
    private sealed class Body
    {
        private readonly MemoryStream bytes = new();
        private long length;

        public long Length => Interlocked.Read(ref length);

        public void Write(ReadOnlySpan<byte> more)
        {
            bytes.Write(more);
            Interlocked.Exchange(ref length, bytes.Length);
        }

        public byte[] ToArray() => bytes.ToArray();
    }
}
