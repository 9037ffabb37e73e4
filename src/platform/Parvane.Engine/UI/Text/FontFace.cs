/*
 * Finds the glyph that draws a character in a family and weight, measured in ems so that one
 * result serves every size. Of hands out a shared face, whose GlyphOf answers from its cache or
 * else through Find. The caches are plain dictionaries without a lock, so calls must not overlap
 * between threads.
 */
using SkiaSharp;

namespace Parvane.Engine.UI;

/// <summary>One weight of a family, with fallbacks for the characters that it lacks.</summary>
internal sealed class FontFace
{
    private const float MeasuringSize = 256;

    private static readonly Dictionary<(string, bool), FontFace> Faces = [];
    private static bool warnedOfMissingFont;

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly SKFontStyle style;
    private readonly SKTypeface typeface;

    /// <summary>
    /// With the default family, text that is not bold tries "Quicksand Medium", then "Quicksand",
    /// then sans-serif; bold skips the first step.
    /// </summary>
    private FontFace(string family, bool bold)
    {
        style = new SKFontStyle(
            bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

        // Medium reads better on screen than regular, and is often installed as a family of its own.
        typeface = (bold ? null : SKFontManager.Default.MatchFamily($"{family} Medium", style))
            ?? SKFontManager.Default.MatchFamily(family, style)
            ?? SKTypeface.FromFamilyName("sans-serif", style);
    }

    public static FontFace Of(Font? font, bool bold)
    {
        (string Family, bool Bold) key = (font?.Family ?? Font.DefaultFamily, bold);
        return Faces.TryGetValue(key, out FontFace? face) ? face : Faces[key] = new FontFace(key.Family, bold);
    }

    public static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };

    public Glyph GlyphOf(int character) => glyphs.TryGetValue(character, out Glyph? glyph) ? glyph : glyphs[character] = Find(character);

    private static Glyph Measure(SKTypeface source, int character)
    {
        using SKFont font = Sized(source, MeasuringSize);
        ushort index = font.GetGlyph(character);
        float advance = font.MeasureText([index], out SKRect ink);
        // Skia's y points down, so Top and Bottom swap and change sign: ink from -128 to 0 at size
        // 256 becomes 0 to 0.5 em above the baseline.
        return new Glyph(
            source,
            index,
            advance / MeasuringSize,
            Rect.Between(new Vector2(ink.Left, -ink.Bottom) / MeasuringSize, new Vector2(ink.Right, -ink.Top) / MeasuringSize));
    }

    private Glyph Find(int character)
    {
        Glyph glyph = Measure(typeface, character);
        // Index 0 is a typeface's missing glyph. When no fallback is found either, it is cached
        // all the same, so the search is not repeated.
        if (glyph.Index == 0 && SKFontManager.Default.MatchCharacter(null, style, ["zh"], character) is { } fallback)
            glyph = Measure(fallback, character);

        if (glyph.Index == 0 && TextLayout.IsIdeographic(character) && !warnedOfMissingFont)
        {
            warnedOfMissingFont = true;
            EngineLog.Warning("No font with Chinese characters was found. On Debian, install fonts-wqy-microhei.");
        }

        return glyph;
    }
}
