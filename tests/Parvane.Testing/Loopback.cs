using System.Net;

namespace Parvane.Testing;

/// <summary>The game's ports are fixed, so tests that listen on them keep apart by address.</summary>
public static class Loopback
{
    private static int handedOut;

    /// <summary>An address that neither a running game nor a test process running alongside uses.</summary>
    public static IPAddress Next()
    {
        int process = Environment.ProcessId, number = Interlocked.Increment(ref handedOut);
        return new IPAddress([127, (byte)(1 + process / 256 % 254), (byte)process, (byte)(1 + number % 254)]);
    }
}
