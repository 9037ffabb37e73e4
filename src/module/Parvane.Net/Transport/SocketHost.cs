namespace Parvane.Net;

/// <summary>Where the game server is.</summary>
public static class SocketHost
{
    /// <summary>An IPv4 or IPv6 literal or a host name, read at each connect.</summary>
    public static string IP { get; set; } = "192.168.0.10";

    public static int Port => 55555;
}
