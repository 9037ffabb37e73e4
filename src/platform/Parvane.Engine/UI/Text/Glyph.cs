using SkiaSharp;

namespace Parvane.Engine.UI;

/// <summary>A character's shape in one typeface. Measures are in ems, with y up from the baseline.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Index, float Advance, Rect Ink);
