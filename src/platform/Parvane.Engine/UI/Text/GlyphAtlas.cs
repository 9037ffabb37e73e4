using Parvane.Engine.Rendering;
using SkiaSharp;

namespace Parvane.Engine.UI;

/// <summary>The one texture that all text is drawn from. Glyphs are rasterised at the size shown and packed in rows.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>Each glyph comes shifted by thirds of a pixel, which keeps the spacing of small text even.</summary>
    public const int Phases = 3;

    private const int FirstSide = 1024, LargestSide = 4096;
    private const float LargestSize = 160;

    private readonly Dictionary<(SKTypeface, ushort, float, int), (Rect Pixels, Rect Uv)> entries = [];
    private int x, y, rowHeight;
    private int lastFullFrame = -1;

    public Texture2D Texture { get; private set; } = NewTexture(FirstSide);

    /// <summary>Rises when the atlas was full and started afresh; what was built from it before is then wrong.</summary>
    public int Generation { get; private set; }

    private int Side => Texture.Width;

    /// <summary>The glyph's pixels around its pen position, and where they lie in the texture.</summary>
    public (Rect Pixels, Rect Uv) Get(Glyph glyph, float size, int phase)
    {
        if (size > LargestSize)
        {
            (Rect pixels, Rect uv) = Get(glyph, LargestSize, 0);
            return (Rect.Between(pixels.Min * size / LargestSize, pixels.Max * size / LargestSize), uv);
        }

        var key = (glyph.Typeface, glyph.Index, size, phase);
        if (entries.TryGetValue(key, out (Rect, Rect) entry))
            return entry;

        // Every shift at once: text that moves or changes soon needs the others, and drawing one allocates, which
        // a frame should not do once what it shows has been seen.
        for (int shift = 0; shift < Phases; shift++)
            entries[key with { Item4 = shift }] = Rasterise(glyph, size, (float)shift / Phases);

        // The atlas may have started afresh on the way, which forgets the first shifts.
        if (!entries.TryGetValue(key, out entry))
            entries[key] = entry = Rasterise(glyph, size, (float)phase / Phases);
        return entry;
    }

    private static Texture2D NewTexture(int side) => new(side, side) { Name = "Glyphs", Mipmaps = false };

    private (Rect Pixels, Rect Uv) Rasterise(Glyph glyph, float size, float shift)
    {
        var area = Rect.Between(Vector2.Round(glyph.Ink.Min * size) - new Vector2(2), Vector2.Round(glyph.Ink.Max * size) + new Vector2(2));
        (int width, int height) = ((int)area.Width, (int)area.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        using (SKFont font = FontFace.Sized(glyph.Typeface, size))
        using (var paint = new SKPaint())
        using (SKTextBlob? blob = SKTextBlob.Create(BitConverter.GetBytes(glyph.Index), SKTextEncoding.GlyphId, font))
        {
            canvas.Clear();
            if (blob is not null)
                canvas.DrawText(blob, shift - area.X, area.Max.Y, paint);
        }

        MakeRoom(width, height);
        Span<Pixel> pixels = Texture.Edit();
        ReadOnlySpan<byte> coverage = bitmap.GetPixelSpan();
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
                pixels[(y + row) * Side + x + column] = new Pixel(255, 255, 255, coverage[(height - 1 - row) * bitmap.RowBytes + column]);
        }

        x += width;
        return (area, new Rect((float)(x - width) / Side, (float)y / Side, (float)width / Side, (float)height / Side));
    }

    private void MakeRoom(int width, int height)
    {
        if (x + width > Side)
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (y + height > Side)
            StartAfresh();

        rowHeight = Math.Max(rowHeight, height);
    }

    private void StartAfresh()
    {
        // Full twice in one frame: what is on screen does not fit, as on a very large one.
        if (lastFullFrame == Time.Frame && Side < LargestSide)
        {
            Texture.DestroyNow();
            Texture = NewTexture(2 * Side);
        }

        (x, y, rowHeight, lastFullFrame) = (0, 0, 0, Time.Frame);
        entries.Clear();
        Generation++;
    }
}
