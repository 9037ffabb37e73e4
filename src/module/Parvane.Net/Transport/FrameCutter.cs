using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Parvane.Net;

/// <summary>
/// Cuts a byte stream into frames: a big-endian 32-bit length that counts what follows, a big-endian signed 16-bit id,
/// and the body. A body's bytes go straight into the array that is handed on, so each is copied once whatever its size.
/// </summary>
internal sealed class FrameCutter
{
    private const int LengthSize = 4, IdSize = 2, HeaderSize = LengthSize + IdSize;

    // Collects a header that a read has cut in two.
    private readonly StreamTool m_ReceiveStream = new();
    private byte[]? body;
    private bool holdsCutHeader;
    private int id, filled;

    /// <summary>Set once a length could not be right: nothing then tells where the next frame starts.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>Consumes <paramref name="bytes"/> up to the end of the next frame. False when they ran out first.</summary>
    /// <exception cref="InvalidDataException">
    /// The frame's length is impossible or above the limit, so the stream cannot be cut any further.
    /// </exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryTake(ref ReadOnlySpan<byte> bytes, int maxLength, out (int Id, byte[] Body) frame)
    {
        // Most headers lie whole in one read, and are read where they lie; a small frame often lies whole there too,
        // and is taken in one go. This much is worked into the caller's loop, since a read of small frames holds many.
        if (body is null && !holdsCutHeader && bytes.Length >= HeaderSize)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes);
            if (length >= IdSize && length <= maxLength && bytes.Length - LengthSize >= length)
            {
                byte[] whole = GC.AllocateUninitializedArray<byte>(length - IdSize);
                bytes.Slice(HeaderSize, whole.Length).CopyTo(whole);
                frame = (BinaryPrimitives.ReadInt16BigEndian(bytes[LengthSize..]), whole);
                bytes = bytes[(LengthSize + length)..];
                return true;
            }
        }

        return TryTakeRest(ref bytes, maxLength, out frame);
    }

    /// <summary>A frame that a read has cut, or a header that cannot be right.</summary>
    private bool TryTakeRest(ref ReadOnlySpan<byte> bytes, int maxLength, out (int Id, byte[] Body) frame)
    {
        frame = default;
        if (body is null && !holdsCutHeader && bytes.Length >= HeaderSize)
        {
            StartBody(BinaryPrimitives.ReadInt32BigEndian(bytes), BinaryPrimitives.ReadInt16BigEndian(bytes[LengthSize..]), maxLength);
            bytes = bytes[HeaderSize..];
        }
        else if (body is null)
        {
            bool whole = TryReadHeader(ref bytes, maxLength);
            holdsCutHeader = m_ReceiveStream.Length > 0;
            if (!whole)
                return false;
        }

        ReadOnlySpan<byte> part = Consume(ref bytes, body!.Length - filled);
        part.CopyTo(body.AsSpan(filled));
        if ((filled += part.Length) < body.Length)
            return false;

        (frame, body) = ((id, body), null);
        return true;
    }

    private static ReadOnlySpan<byte> Consume(ref ReadOnlySpan<byte> bytes, int wanted)
    {
        ReadOnlySpan<byte> taken = bytes[..Math.Min(wanted, bytes.Length)];
        bytes = bytes[taken.Length..];
        return taken;
    }

    private bool TryReadHeader(ref ReadOnlySpan<byte> bytes, int maxLength)
    {
        ReadOnlySpan<byte> header = Consume(ref bytes, HeaderSize - (int)m_ReceiveStream.Length);
        bool isCut = header.Length < HeaderSize;
        if (isCut)
        {
            m_ReceiveStream.Write(header);
            header = m_ReceiveStream.GetBuffer().AsSpan(0, (int)m_ReceiveStream.Length);
        }

        if (header.Length <= LengthSize)
            return false;

        int length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length < IdSize || length > maxLength)
            Refuse(length, maxLength);
        if (header.Length < HeaderSize)
            return false;

        StartBody(length, BinaryPrimitives.ReadInt16BigEndian(header[LengthSize..]), maxLength);
        if (isCut)
            m_ReceiveStream.SetLength(0);
        return true;
    }

    private void StartBody(int length, short frameId, int maxLength)
    {
        if (length < IdSize || length > maxLength)
            Refuse(length, maxLength);
        (id, body, filled) = (frameId, GC.AllocateUninitializedArray<byte>(length - IdSize), 0);
    }

    [DoesNotReturn]
    private void Refuse(int length, int maxLength)
    {
        IsBroken = true;
        throw new InvalidDataException($"A frame's length must be from {IdSize} to {maxLength}, not {length}.");
    }
}
