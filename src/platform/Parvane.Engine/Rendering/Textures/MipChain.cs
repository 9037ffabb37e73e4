using System.Runtime.InteropServices;

namespace Parvane.Engine.Rendering;

/// <summary>
/// The smaller copies of an image, each half the one before rounded down, to one pixel. Made here rather than by the
/// graphics driver: a software renderer makes them by drawing, and compiles its drawing code for that on first use,
/// which stalls the frame in which a texture is first shown by a tenth of a second or more.
/// </summary>
internal static class MipChain
{
    public static int Levels(int width, int height) => 32 - int.LeadingZeroCount(Math.Max(Math.Max(width, height), 1));

    /// <summary>Writes the next smaller copy of <paramref name="source"/>, of the size that <see cref="Halved"/> gives.</summary>
    public static void Halve(ReadOnlySpan<Pixel> source, int width, int height, Span<Pixel> destination)
    {
        (int halfWidth, int halfHeight) = Halved(width, height);
        if (width == 2 * halfWidth && height == 2 * halfHeight)
            Average(MemoryMarshal.Cast<Pixel, uint>(source), width, MemoryMarshal.Cast<Pixel, uint>(destination), halfWidth, halfHeight);
        else
            Filter(source, width, height, destination, halfWidth, halfHeight);
    }

    public static (int Width, int Height) Halved(int width, int height) => (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

    /// <summary>Each pixel the rounded mean of the four beneath it, two channels at a time in a word.</summary>
    private static void Average(ReadOnlySpan<uint> source, int width, Span<uint> destination, int halfWidth, int halfHeight)
    {
        const uint Lanes = 0x00FF00FF, Half = 0x00020002;
        for (int y = 0; y < halfHeight; y++)
        {
            ReadOnlySpan<uint> low = source.Slice(2 * y * width, width), high = source.Slice((2 * y + 1) * width, width);
            Span<uint> row = destination.Slice(y * halfWidth, halfWidth);
            for (int x = 0; x < row.Length; x++)
            {
                uint a = low[2 * x], b = low[2 * x + 1], c = high[2 * x], d = high[2 * x + 1];
                uint even = ((a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half) >> 2 & Lanes;
                uint odd = ((a >> 8 & Lanes) + (b >> 8 & Lanes) + (c >> 8 & Lanes) + (d >> 8 & Lanes) + Half) >> 2 & Lanes;
                row[x] = even | odd << 8;
            }
        }
    }

    /// <summary>
    /// Where a side is odd: each pixel the mean of what it covers, a pixel cut by its edge counted for the part inside, so
    /// that no row or column of the larger copy goes missing from the smaller ones.
    /// </summary>
    private static void Filter(ReadOnlySpan<Pixel> source, int width, int height, Span<Pixel> destination, int halfWidth, int halfHeight)
    {
        for (int y = 0; y < halfHeight; y++)
        {
            (float bottom, float top) = Footprint(y, height, halfHeight);
            for (int x = 0; x < halfWidth; x++)
            {
                (float left, float right) = Footprint(x, width, halfWidth);
                Vector4 sum = default;
                for (int row = (int)bottom; row < Math.Min(MathF.Ceiling(top), height); row++)
                {
                    float rowShare = Overlap(row, bottom, top);
                    for (int column = (int)left; column < Math.Min(MathF.Ceiling(right), width); column++)
                        sum += Channels(source[row * width + column]) * (rowShare * Overlap(column, left, right));
                }

                Vector4 mean = Vector4.Min(sum / ((top - bottom) * (right - left)) + new Vector4(0.5f), new Vector4(255));
                destination[y * halfWidth + x] = new Pixel((byte)mean.X, (byte)mean.Y, (byte)mean.Z, (byte)mean.W);
            }
        }
    }

    /// <summary>Where a smaller pixel begins and ends, in pixels of the larger copy.</summary>
    private static (float Start, float End) Footprint(int place, int size, int smaller) =>
        ((float)place * size / smaller, (float)(place + 1) * size / smaller);

    private static float Overlap(int pixel, float start, float end) => Math.Min(end, pixel + 1) - Math.Max(start, pixel);

    private static Vector4 Channels(Pixel pixel) => new(pixel.R, pixel.G, pixel.B, pixel.A);
}
