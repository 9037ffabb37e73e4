using System.Buffers.Binary;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Parvane.Protocol;

/// <summary>Turns messages into the network client's frames and back. A message takes part by declaring a "frame_id".</summary>
public static class Frames
{
    /// <summary>A big-endian 32-bit length, which counts the id and the body, and a big-endian 16-bit id.</summary>
    public const int HeaderSize = sizeof(int) + sizeof(short);

    private static readonly Dictionary<int, MessageDescriptor> TypesById = typeof(Frames).Assembly.GetExportedTypes()
        .Where(type => type.IsAssignableTo(typeof(IMessage)))
        .Select(type => ((IMessage)Activator.CreateInstance(type)!).Descriptor)
        .Where(type => IdOf(type) != 0)
        .ToDictionary(IdOf);

    private static readonly Dictionary<MessageDescriptor, int> IdsByType = TypesById.ToDictionary(pair => pair.Value, pair => pair.Key);

    // Read once: a descriptor hands out a fresh copy of its options at each asking, and a frame may come every frame.
    private static readonly HashSet<MessageDescriptor> PushedTypes =
        [.. TypesById.Values.Where(type => type.GetOptions().GetExtension(WireExtensions.Pushed))];

    public static byte[] Encode(IMessage message)
    {
        byte[] frame = new byte[HeaderSize + message.CalculateSize()];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length - sizeof(int));
        BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(sizeof(int)), checked((short)IdsByType[message.Descriptor]));
        message.WriteTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    public static (int Id, long BodySize) ReadHeader(ReadOnlySpan<byte> header) =>
        (BinaryPrimitives.ReadInt16BigEndian(header[sizeof(int)..]), (long)BinaryPrimitives.ReadInt32BigEndian(header) - sizeof(short));

    /// <summary>Null for an id that this build does not know.</summary>
    /// <exception cref="InvalidProtocolBufferException">The body is not a message of that type.</exception>
    public static IMessage? Decode(int id, byte[] body) => TypesById.GetValueOrDefault(id)?.Parser.ParseFrom(body);

    /// <summary>Whether the server sends it unasked, rather than as the answer to a request. Only a framed message is.</summary>
    public static bool IsPushed(IMessage message) => PushedTypes.Contains(message.Descriptor);

    private static int IdOf(MessageDescriptor type) => type.GetOptions()?.GetExtension(WireExtensions.FrameId) ?? 0;
}
