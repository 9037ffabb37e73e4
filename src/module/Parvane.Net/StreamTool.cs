using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Parvane.Net;

/// <summary>
/// A memory stream with typed readers and writers. Everything is little-endian except <see cref="ReadInt"/> and
/// <see cref="ReadUShort"/>. Reading past the end is no error: the missing bytes count as zero.
/// </summary>
public class StreamTool : MemoryStream
{
    public StreamTool()
    {
    }

    /// <summary>Reads and overwrites <paramref name="buffer"/>, and cannot grow.</summary>
    public StreamTool(byte[] buffer) : base(buffer)
    {
    }

    // Big-endian because frame headers are. The writers are little-endian, so WriteInt does not round-trip.
    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(ReadPadded(stackalloc byte[4]));

    // Signed in spite of its name: peers number some messages below zero.
    public short ReadUShort() => BinaryPrimitives.ReadInt16BigEndian(ReadPadded(stackalloc byte[2]));

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(ReadPadded(stackalloc byte[2]));

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(ReadPadded(stackalloc byte[4]));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(ReadPadded(stackalloc byte[8]));

    public ulong ReadULong() => (ulong)ReadLong();

    public float ReadFloat() => BitConverter.UInt32BitsToSingle(ReadUInt());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    public bool ReadBool() => ReadByte() == 1;

    /// <summary>Reads a big-endian length and that many bytes.</summary>
    /// <exception cref="InvalidDataException">The length is 0x8000 or more.</exception>
    public string ReadUTF8String()
    {
        short length = ReadUShort();
        return length >= 0
            ? Encoding.UTF8.GetString(ReadPadded(new byte[length]))
            : throw new InvalidDataException($"A text cannot be {(ushort)length} bytes long.");
    }

    public void WriteShort(short value) => WriteLittleEndian(value);

    public void WriteUShort(ushort value) => WriteLittleEndian(value);

    public void WriteInt(int value) => WriteLittleEndian(value);

    public void WriteUInt(uint value) => WriteLittleEndian(value);

    public void WriteLong(long value) => WriteLittleEndian(value);

    public void WriteULong(ulong value) => WriteLittleEndian(value);

    public void WriteFloat(float value) => WriteLittleEndian(BitConverter.SingleToUInt32Bits(value));

    public void WriteDouble(double value) => WriteLittleEndian(BitConverter.DoubleToInt64Bits(value));

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>Writes a little-endian length and the bytes.</summary>
    /// <exception cref="InvalidCastException">The text takes more than 65,535 bytes; nothing was written.</exception>
    public void WriteUTF8String(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > ushort.MaxValue)
            throw new InvalidCastException("字符串超出范围");

        WriteUShort((ushort)bytes.Length);
        Write(bytes, 0, bytes.Length);
    }

    // Byte by byte, because a class derived from MemoryStream serves spans through a rented array.
    private Span<byte> ReadPadded(Span<byte> bytes)
    {
        foreach (ref byte target in bytes)
            target = (byte)Math.Max(ReadByte(), 0);
        return bytes;
    }

    private void WriteLittleEndian<T>(T value) where T : unmanaged, IBinaryInteger<T>
    {
        Span<byte> bytes = stackalloc byte[Unsafe.SizeOf<T>()];
        value.TryWriteLittleEndian(bytes, out _);
        Write(bytes);
    }
}
