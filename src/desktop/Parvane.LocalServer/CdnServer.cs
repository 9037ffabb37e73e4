/*
 * Accepts requests in a background loop from construction until Dispose closes the listener. Each
 * request gets its own Serve task, which asks Locate for the file and streams it or answers with
 * an error status.
 */
using System.Net;

namespace Parvane.LocalServer;

/// <summary>Serves the files of one folder over HTTP.</summary>
public sealed class CdnServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string root;

    /// <exception cref="HttpListenerException">The port is taken.</exception>
    public CdnServer(ServerOptions options)
    {
        // The closing separator makes the prefix test in Locate compare whole folder names: a
        // neighbour called Server2 does not pass for Server.
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.CdnFolder)) + Path.DirectorySeparatorChar;
        listener.Prefixes.Add($"http://{new IPEndPoint(options.Address, ServerOptions.CdnPort)}/");
        listener.Start();
        _ = Task.Run(Accept);
    }

    public void Dispose() => listener.Close();

    private async Task Accept()
    {
        try
        {
            // Serve is not awaited, so a long download does not hold up the next request.
            while (true)
                _ = Serve(await listener.GetContextAsync());
        }
        catch (Exception problem) when (problem is HttpListenerException or InvalidOperationException)
        {
            // Disposed.
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        HttpListenerResponse response = context.Response;
        try
        {
            if (context.Request.HttpMethod != "GET")
            {
                response.StatusCode = (int)HttpStatusCode.MethodNotAllowed;
            }
            else if (Locate(context.Request.Url!) is { } path)
            {
                await using FileStream file = File.OpenRead(path);
                // Set before the first byte of the body, because the headers leave with it.
                response.ContentLength64 = file.Length;
                await file.CopyToAsync(response.OutputStream);
            }
            else
            {
                response.StatusCode = (int)HttpStatusCode.NotFound;
            }

            response.Close();
        }
        catch (Exception problem)
            when (problem is IOException or HttpListenerException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Part of the file may have gone out already, so the connection is dropped instead of
            // given an error status.
            response.Abort();
        }
    }

    private string? Locate(Uri url)
    {
        string relative = Uri.UnescapeDataString(url.AbsolutePath);
        // GetFullPath throws ArgumentException on a null character, which Serve does not catch.
        if (relative.Contains('\0'))
            return null;

        // Join keeps the root although the URL's path starts with a slash, where Combine would
        // discard it. GetFullPath then resolves any "..", so the test below sees the real target.
        string path = Path.GetFullPath(Path.Join(root, relative));
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }
}
