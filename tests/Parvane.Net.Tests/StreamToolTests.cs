/*
 * Fixes the byte layout that StreamTool reads and writes, including where its readers and writers
 * disagree on byte order. Over builds a stream from hex digits so that the expected values can be
 * checked by eye. ReadInt, ReadUShort and the text length are big-endian, while the writers are
 * little-endian, so not every written value reads back through the reader of the same name.
 */
namespace Parvane.Net.Tests;

public sealed class StreamToolTests
{
    [Fact]
    public void Only_the_header_readers_are_big_endian_and_the_end_reads_as_zeros()
    {
        Assert.Equal((305419896, 2018915346u), (Over("12345678").ReadInt(), Over("12345678").ReadUInt()));
        // ReadUShort takes FF FE as 0xFFFE and returns it signed, as -2. ReadShort takes the same
        // bytes as 0xFEFF, which is -257.
        Assert.Equal((-2, -257), (Over("FFFE").ReadUShort(), Over("FFFE").ReadShort()));
        // The two missing bytes count as zeros at the end: 00 01 00 00 is 65536.
        Assert.Equal((65536, 0L), (Over("0001").ReadInt(), Over("").ReadLong()));
        Assert.Equal((true, false, false), (Over("01").ReadBool(), Over("02").ReadBool(), Over("").ReadBool()));
        Assert.Equal(("abc", "a\0"), (Over("0003616263").ReadUTF8String(), Over("000261").ReadUTF8String()));
    }

    [Fact]
    public void The_writers_are_little_endian()
    {
        var stream = new StreamTool();
        stream.WriteInt(-2);
        stream.WriteUShort(0x8001);
        stream.WriteUTF8String("abc");
        Assert.Equal("FEFFFFFF" + "0180" + "0300616263", Convert.ToHexString(stream.ToArray()));

        stream.Position = 0;
        stream.WriteShort(-3);
        stream.WriteUInt(uint.MaxValue - 1);
        stream.WriteLong(long.MinValue + 1);
        stream.WriteULong(ulong.MaxValue - 1);
        stream.WriteFloat(-1.5f);
        stream.WriteDouble(Math.PI);
        stream.WriteBool(true);
        stream.Position = 0;
        Assert.Equal(
            (-3, uint.MaxValue - 1, long.MinValue + 1, ulong.MaxValue - 1, -1.5f, Math.PI, true),
            (stream.ReadShort(), stream.ReadUInt(), stream.ReadLong(), stream.ReadULong(),
                stream.ReadFloat(), stream.ReadDouble(), stream.ReadBool()));
    }

    [Fact]
    public void Texts_that_are_too_long_fail()
    {
        var stream = new StreamTool();
        // The limit is on bytes, not characters: 32768 times two bytes is 65536, one more than a
        // 16-bit length can hold.
        Assert.Equal("字符串超出范围", Assert.Throws<InvalidCastException>(() => stream.WriteUTF8String(new string('é', 32768))).Message);
        stream.WriteUTF8String(new string('a', 65535));
        // Two length bytes plus 65535 of text, so the refused write before it left nothing in the
        // stream.
        Assert.Equal(65537, stream.Length);

        stream.Position = 0;
        // The length bytes are FF FF in either byte order. The reader refuses them having consumed
        // just those two.
        Assert.Throws<InvalidDataException>(stream.ReadUTF8String);
        Assert.Equal(2, stream.Position);
    }

    private static StreamTool Over(string hex) => new(Convert.FromHexString(hex));
}
