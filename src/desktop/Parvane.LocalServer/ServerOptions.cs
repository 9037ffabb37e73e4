using System.Net;

namespace Parvane.LocalServer;

/// <param name="DataFolder">Where the player's state is kept.</param>
/// <param name="ContentFolder">The built content, in which handlers find their catalogues.</param>
/// <param name="CdnFolder">Served over HTTP: "/CDN/PC/x" is the file "CDN/PC/x" in it.</param>
public sealed record ServerOptions(string DataFolder, string ContentFolder, string CdnFolder)
{
    public const int GamePort = 55555;
    public const int CdnPort = 55556;

    /// <summary>Nobody is asked who they are, so the servers must not be reachable from another machine.</summary>
    public IPAddress Address
    {
        get;
        init => field = IPAddress.IsLoopback(value) ? value : throw new ArgumentException($"{value} is not a loopback address.");
    } = IPAddress.Loopback;

    /// <summary>Told, from any thread, of whatever goes wrong.</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;
}
