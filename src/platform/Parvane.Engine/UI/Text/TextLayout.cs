/*
 * Turns a string into glyphs with a line and an x each. Generate has Read consume the tags and
 * list one glyph per remaining character, then BreakLines calls PlaceLine until the glyphs or the
 * allowed lines run out. Each call refills the same lists, so a span taken from Glyphs must not be
 * used after the next Generate.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Parvane.Engine.UI;

/// <summary>Breaks a text into lines and places its glyphs, in UI units. Reusing one allocates nothing.</summary>
public sealed class TextLayout
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public const float LineSpacing = 1.25f;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<float> lineWidths = [];

    public int LineCount => lineWidths.Count;

    /// <summary>How many of the text's characters come before the first that was left out.</summary>
    public int VisibleCharacters { get; private set; }

    /// <summary>The widest line, and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    internal ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public TextLayout Generate(string text, TextSettings settings)
    {
        Read(text, settings);
        // Stands unless BreakLines cuts the text, so it has to be set before that call.
        VisibleCharacters = text.Length;
        BreakLines(settings);
        float widest = 0;
        foreach (float width in lineWidths)
            widest = MathF.Max(widest, width);
        Size = new Vector2(widest, LineCount * settings.Size * LineSpacing);
        return this;
    }

    internal static bool IsIdeographic(int character) => character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    internal float WidthOf(int line) => lineWidths[line];

    /// <summary>
    /// In "ab cd" the only break is before the c. Spaces and the listed marks stay on the line of
    /// what they follow.
    /// </summary>
    private static bool MayBreakBetween(int before, int after) =>
        after is not (' ' or '，' or '。' or '、' or '！' or '？') && (before == ' ' || IsIdeographic(before) || IsIdeographic(after));

    /// <summary>
    /// False leaves the '&lt;' to be drawn as text, as when no '&gt;' follows. Tags do not nest:
    /// one closing tag ends the colour, however many were opened.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> rest, ref bool bold, ref Color? color, out int length)
    {
        length = rest is ['<', ..] ? rest.IndexOf('>') + 1 : 0;
        ReadOnlySpan<char> tag = rest[..length];
        if (tag is "<b>" or "</b>")
            bold = tag is "<b>";
        else if (tag is "</color>")
            color = null;
        else if (tag.StartsWith("<color=") && Color.TryParseHtml(tag[7..^1].ToString(), out Color named))
            color = named;
        else
            return false;
        return true;
    }

    private void Read(string text, TextSettings settings)
    {
        glyphs.Clear();
        (bool bold, Color? color) = (false, null);
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (settings.Rich && TryTag(text.AsSpan(index), ref bold, ref color, out length))
                continue;

            Rune.DecodeFromUtf16(text.AsSpan(index), out Rune rune, out length);
            // A control character is drawn as a space but keeps its own value below, by which
            // PlaceLine knows a line feed.
            Glyph glyph = FontFace.Of(settings.Font, bold || settings.Bold).GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value);
            glyphs.Add(new PlacedGlyph(glyph, rune.Value, index, color));
        }
    }

    private void BreakLines(TextSettings settings)
    {
        lineWidths.Clear();
        // At size 18 a line takes 22.5, so a height of 45 holds two lines and 44 one. The 0.01
        // keeps rounding from losing a line that just fits.
        int mostLines = settings.Truncate ? Math.Max(1, (int)(settings.Room.Y / (settings.Size * LineSpacing) + 0.01f)) : int.MaxValue;
        int start = 0;
        // Runs once even without glyphs, so an empty text has one line of zero width.
        do
        {
            start = PlaceLine(start, settings, isLast: LineCount + 1 == mostLines);
        }
        while (start < glyphs.Count && LineCount < mostLines);

        if (start < glyphs.Count)
        {
            VisibleCharacters = glyphs[start].Index;
            glyphs.RemoveRange(start, glyphs.Count - start);
        }
    }

    /// <summary>Places as many glyphs as fit on a new line, and returns the first that is left.</summary>
    /// <param name="isLast">No line follows for a word to move to, so this one is filled to its end.</param>
    private int PlaceLine(int start, TextSettings settings, bool isLast)
    {
        (int End, float Width) lastBreak = default;
        float pen = 0, inked = 0;
        int end = start;
        while (end < glyphs.Count)
        {
            PlacedGlyph glyph = glyphs[end];
            float advance = glyph.Character == '\n' ? 0 : glyph.Shape.Advance * settings.Size;
            if (end > start && MayBreakBetween(glyphs[end - 1].Character, glyph.Character))
                lastBreak = (end, inked);
            // A line takes at least one glyph, however narrow the room, or BreakLines would never
            // end. With advances of 20 and a room of 100, "aaa bbb" overflows at the second b and
            // goes back to the break before the first, for a width of 60 without the space.
            if (settings.Wrap && end > start && glyph.Character != ' ' && pen + advance > settings.Room.X + 0.01f)
            {
                (end, pen) = lastBreak.End > start && !isLast ? lastBreak : (end, pen);
                break;
            }

            // Glyphs placed past the break that is chosen are placed again by the next line.
            glyphs[end++] = glyph with { X = pen, Line = LineCount };
            pen += advance;
            inked = glyph.Character == ' ' ? inked : pen;
            if (glyph.Character == '\n')
                break;
        }

        lineWidths.Add(pen);
        return end;
    }

    internal readonly record struct PlacedGlyph(Glyph Shape, int Character, int Index, Color? Color, float X = 0, int Line = 0);
}
