/*
 * Sends one encoded frame and reads one back for each Ask, while Read alone takes messages that
 * come unasked.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Parvane.LocalServer;
using Parvane.Protocol;

namespace Parvane.Playthrough;

/// <summary>Talks to a local server without the game in between.</summary>
internal static class PlainClient
{
    /// <summary>
    /// A reply that never comes ends in an exception after a minute instead of a hanging test.
    /// </summary>
    public static NetworkStream Connect(IPAddress address, int port = ServerOptions.GamePort) =>
        new TcpClient($"{address}", port) { ReceiveTimeout = 60_000 }.GetStream();

    public static PlayerState LogIn(NetworkStream client)
    {
        PlayerState player = Assert.IsType<PlayerState>(Ask(client, new Login()));
        // The login's Done has to be taken off the stream, or the next Ask would return it as its
        // own answer.
        Assert.IsType<Done>(Read(client));
        return player;
    }

    public static IMessage? Ask(NetworkStream client, IMessage request)
    {
        client.Write(Frames.Encode(request));
        return Read(client);
    }

    public static IMessage? Read(NetworkStream client)
    {
        // It is not disposed, since that would close the client's stream.
        var reader = new BinaryReader(client);
        (int id, long size) = Frames.ReadHeader(reader.ReadBytes(Frames.HeaderSize));
        return Frames.Decode(id, reader.ReadBytes((int)size));
    }
}
