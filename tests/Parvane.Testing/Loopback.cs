using System.Net;

namespace Parvane.Testing;

/// <summary>The game's ports are fixed, so tests that listen on them keep apart by address.</summary>
public static class Loopback
{
    private static int handedOut;

    /// <summary>An address that neither a running game nor a test process running alongside uses.</summary>
    public static IPAddress Next() =>
        new([127, (byte)(1 + Environment.ProcessId / 256 % 254), (byte)Environment.ProcessId, (byte)(1 + Interlocked.Increment(ref handedOut) % 254)]);
}
