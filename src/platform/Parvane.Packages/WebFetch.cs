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
    /// <exception cref="IOException">There was no complete answer.</exception>
    public static async Task<byte[]> GetAsync(string address, long longest, float timeoutSeconds, bool anyStatus = false)
    {
        using var giveUp = new CancellationTokenSource();
        var body = new MemoryStream();
        Task transfer = Task.Run(() => TransferAsync(new Uri(address), body, longest, anyStatus, giveUp.Token));
        (long seen, float since) = (0, Time.Real);
        while (!transfer.IsCompleted)
        {
            (seen, since) = body.Length > seen ? (body.Length, Time.Real) : (seen, since);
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
            throw new IOException(problem is OperationCanceledException ? "The server did not answer in time." : problem.Message, problem);
        }
    }

    private static async Task TransferAsync(Uri address, MemoryStream body, long longest, bool anyStatus, CancellationToken giveUp)
    {
        HttpClient client = address.IsLoopback ? Direct : Proxied.Value;
        using HttpResponseMessage response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, giveUp);
        if (!anyStatus)
            response.EnsureSuccessStatusCode();

        await using Stream stream = await response.Content.ReadAsStreamAsync(giveUp);
        byte[] buffer = new byte[64 << 10];
        Memory<byte> Room() => buffer.AsMemory(0, (int)Math.Min(buffer.Length, longest - body.Length + 1));
        while (await stream.ReadAsync(Room(), giveUp) is > 0 and var count)
        {
            if (body.Length + count > longest)
                throw new IOException($"The file is longer than {longest} bytes.");
            body.Write(buffer, 0, count);
        }
    }
}
