/*
 * Starts the CDN and then the game server while the object is being built, and disposes them in
 * the same order. A port that cannot be had is reported and leaves null in that field, so the
 * other server can still run.
 */
using System.Net;
using System.Net.Sockets;

namespace Parvane.LocalServer;

/// <summary>The CDN and the game server, running on pool threads of this process until disposed.</summary>
public sealed class LocalServers(ServerOptions options) : IDisposable
{
    private readonly IDisposable? cdn = TryStart(() => new CdnServer(options), "CDN", ServerOptions.CdnPort, options);
    private readonly IDisposable? game = TryStart(() => new GameServer(options), "game server", ServerOptions.GamePort, options);

    public void Dispose()
    {
        cdn?.Dispose();
        game?.Dispose();
    }

    /// <summary>
    /// Only a socket or listener failure becomes null; other exceptions leave the constructor.
    /// </summary>
    private static IDisposable? TryStart(Func<IDisposable> start, string name, int port, ServerOptions options)
    {
        try
        {
            return start();
        }
        catch (Exception problem) when (problem is SocketException or HttpListenerException)
        {
            options.Report($"The local {name} cannot have port {port} ({problem.Message}); the game uses whatever listens there.");
            return null;
        }
    }
}
