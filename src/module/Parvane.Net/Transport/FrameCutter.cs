namespace Parvane.Net;

/// <summary>
/// Cuts a byte stream into frames: a big-endian 32-bit length that counts what follows, a big-endian signed 16-bit id,
/// and the body.
/// </summary>
internal sealed class FrameCutter
{
    private const int LengthSize = 4;
    private const int IdSize = 2;

    // Its position is the start of the first frame not yet taken.
    private readonly StreamTool m_ReceiveStream = new();

    public void Append(byte[] bytes, int count)
    {
        // Taken frames are dropped here, once per read. A frame's bytes move at most once, so the work stays linear.
        int start = (int)m_ReceiveStream.Position;
        if (start > 0)
        {
            Span<byte> rest = m_ReceiveStream.GetBuffer().AsSpan(start..(int)m_ReceiveStream.Length);
            rest.CopyTo(m_ReceiveStream.GetBuffer());
            m_ReceiveStream.SetLength(rest.Length);
        }

        m_ReceiveStream.Position = m_ReceiveStream.Length;
        m_ReceiveStream.Write(bytes, 0, count);
        m_ReceiveStream.Position = 0;
    }

    /// <summary>False while the next frame is incomplete.</summary>
    /// <exception cref="InvalidDataException">The next frame's length is impossible or above the limit.</exception>
    public bool TryTake(int maxLength, out int id, out byte[] body)
    {
        (id, body) = (0, []);
        long held = m_ReceiveStream.Length - m_ReceiveStream.Position;
        if (held <= LengthSize)
            return false;

        int length = m_ReceiveStream.ReadInt();
        if (length < IdSize || length > maxLength)
            throw new InvalidDataException($"A frame's length must be from {IdSize} to {maxLength}, not {length}.");
        if (held - LengthSize < length)
        {
            m_ReceiveStream.Position -= LengthSize;
            return false;
        }

        id = m_ReceiveStream.ReadUShort();
        body = GC.AllocateUninitializedArray<byte>(length - IdSize);
        m_ReceiveStream.ReadExactly(body, 0, body.Length);
        return true;
    }

    public void Clear() => m_ReceiveStream.SetLength(0);
}
