/*
 * Converts pictures to textures and back, and lets callers paint a texture with Skia. Decode and
 * Paint both end in FromBitmap, while EncodePng goes the other way. Textures hold their rows from
 * the bottom up, so each direction passes through FlipRows. The bitmaps exchanged with textures
 * are RGBA with 8 bits a channel and straight alpha, which lets their bytes be viewed directly as
 * Pixel values.
 */
using System.Runtime.InteropServices;
using Parvane.Engine.Rendering;
using SkiaSharp;

namespace Parvane.Engine.Assets;

/// <summary>Between textures and picture files or Skia's bitmaps, whose rows run from the top down.</summary>
public static class ImageCodec
{
    private const int LongestSide = 16384;

    /// <summary>Reads PNG, JPEG and the other common formats.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a complete picture.</exception>
    public static Texture2D Decode(ReadOnlySpan<byte> bytes)
    {
        using SKData data = SKData.CreateCopy(bytes);
        using SKCodec codec = SKCodec.Create(data) ?? throw new InvalidDataException("It is not a picture.");
        // The codec knows the size from the header, so an oversized picture is refused before
        // memory for its pixels is allocated.
        if (Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
            throw new InvalidDataException($"The picture is larger than {LongestSide} pixels.");

        using var bitmap = new SKBitmap(InfoOf(codec.Info.Width, codec.Info.Height));
        SKCodecResult result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        // A file that is cut short yields a result other than Success, so a partly filled bitmap
        // never becomes a texture.
        return result == SKCodecResult.Success
            ? FromBitmap(bitmap)
            : throw new InvalidDataException($"The picture cannot be decoded ({result}).");
    }

    /// <summary>A cube map becomes a column of its faces.</summary>
    public static byte[] EncodePng(ImageTexture texture)
    {
        // The height comes from the pixel count, so that a cube map's faces are all included: six
        // faces of 4 by 4 are 96 pixels, or 24 rows.
        using var bitmap = new SKBitmap(InfoOf(texture.Width, texture.Pixels.Length / texture.Width));
        FlipRows(texture.Pixels, MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), texture.Width);
        using SKPixmap pixels = bitmap.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return png.ToArray();
    }

    /// <summary>A texture painted on a transparent Skia canvas, whose origin is the upper left.</summary>
    public static Texture2D Paint(int width, int height, Action<SKCanvas> paint)
    {
        // Skia draws on premultiplied pixels, so the painting needs a bitmap of its own kind.
        using var painted = new SKBitmap(InfoOf(width, height).WithAlphaType(SKAlphaType.Premul));
        using (var canvas = new SKCanvas(painted))
        {
            canvas.Clear();
            paint(canvas);
        }

        using var straight = new SKBitmap(InfoOf(width, height));
        using SKPixmap pixels = painted.PeekPixels();
        // Copying between the two alpha types divides the colour by alpha: white at half opacity
        // goes from about 128 a channel back to 255.
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        return FromBitmap(straight);
    }

    private static SKImageInfo InfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static Texture2D FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture2D(bitmap.Width, bitmap.Height);
        FlipRows(MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), texture.Edit(), bitmap.Width);
        return texture;
    }

    private static void FlipRows(ReadOnlySpan<Pixel> from, Span<Pixel> to, int width)
    {
        // With width 2 and 6 pixels, the row at 0 lands at 4, the one at 2 stays and the one at 4
        // lands at 0. Both spans must be equally long and hold whole rows without padding.
        for (int start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(to.Length - start - width)..]);
    }
}
