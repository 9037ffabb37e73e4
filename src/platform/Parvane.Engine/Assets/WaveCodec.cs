/*
 * Decodes WAV bytes to a clip with one channel and encodes such a clip again. Decode uses Chunk to
 * find the format and the data by name, checks the format, then mixes the channels down. Encode
 * writes a fixed header of 44 bytes followed by the samples.
 */
using System.Buffers.Binary;
using Parvane.Engine.Audio;

namespace Parvane.Engine.Assets;

/// <summary>Between clips and WAV files of 16-bit samples. Several channels are read as their average.</summary>
internal static class WaveCodec
{
    /// <summary>
    /// The types matter: BinaryWriter picks its overload by them, so these take two bytes in the
    /// header and FormatLength takes four.
    /// </summary>
    private const short PlainSamples = 1, Bits = 16, SampleBytes = Bits / 8;
    private const int FormatLength = 16;

    public static AudioClip Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");

        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8), data = Chunk(file, "data"u8);
        (int channels, int rate) = (Short(format, 2), BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
        if (Short(format, 0) != PlainSamples || Short(format, 14) != Bits || channels < 1 || rate < 1)
            throw new InvalidDataException("Only uncompressed 16-bit sound can be read.");

        // Whole frames only: 10 bytes of stereo hold 5 values and give 2 samples.
        float[] samples = new float[data.Length / SampleBytes / channels];
        // With two channels, values 0 and 1 both go to sample 0, each adding half of itself.
        for (int i = 0; i < samples.Length * channels; i++)
            samples[i / channels] += (float)Short(data, i * SampleBytes) / short.MaxValue / channels;
        return new AudioClip(samples, rate);
    }

    public static byte[] Encode(AudioClip clip)
    {
        int dataLength = clip.Samples.Length * SampleBytes;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size of all that follows this field: 4 for "WAVE", 8 for each of two chunk headers,
        // the format and the data.
        writer.Write(20 + FormatLength + dataLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(PlainSamples);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        // Bytes per second, then bytes per frame; with one channel a frame is one sample.
        writer.Write(clip.SampleRate * SampleBytes);
        writer.Write(SampleBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(dataLength);
        // Clamping keeps a loud sample from overflowing the 16 bits.
        foreach (float sample in clip.Samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return file.ToArray();
    }

    private static short Short(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes[offset..]);

    /// <summary>
    /// Walks the chunks after the 12-byte file header, each a 4-byte name, a 4-byte length and its
    /// content, and passes over those with other names. A length that is negative or runs past the
    /// end stops the search, which then throws.
    /// </summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (ReadOnlySpan<byte> rest = file[12..]; rest.Length >= 8;)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            if (length < 0 || length > rest.Length - 8)
                break;
            if (rest.StartsWith(name))
                return rest.Slice(8, length);

            // Chunks are padded to an even length.
            rest = rest[Math.Min(rest.Length, 8 + length + length % 2)..];
        }

        throw new InvalidDataException("The sound is incomplete.");
    }
}
