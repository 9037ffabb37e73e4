/*
 * Rebuilds a text mesh so that each glyph carries the whole gradient. Modify takes the stream six
 * vertices at a time, AddBands appends one quad per pair of neighbouring colours to output, and
 * the result then replaces the stream. The setters mark the vertices dirty to have the mesh
 * rebuilt; changing an element of the array in place does not.
 */
using System.Runtime.InteropServices;

namespace Parvane.Components;

/// <summary>Runs a series of colours across each glyph by cutting it into bands. With fewer than two, the text vanishes.</summary>
public sealed class GradientText : MeshEffect
{
    private const int VerticesPerGlyph = 6;

    private readonly List<UiVertex> output = [];

    [Authored]
    private EGradientDir m_GradientDir;

    [Authored]
    private Pixel[] m_ColorArray = [Color.Black, Color.White];

    public EGradientDir GradientDir
    {
        get => m_GradientDir;
        set
        {
            m_GradientDir = value;
            MarkVerticesDirty();
        }
    }

    public Pixel[] ColorArray
    {
        get => m_ColorArray;
        set
        {
            m_ColorArray = value;
            MarkVerticesDirty();
        }
    }

    public override void Modify(List<UiVertex> stream)
    {
        // Bands collect in a separate list because growing the stream would invalidate the span
        // being read.
        for (int first = 0; first + VerticesPerGlyph <= stream.Count; first += VerticesPerGlyph)
            AddBands(CollectionsMarshal.AsSpan(stream)[first..]);

        stream.Clear();
        stream.AddRange(output);
        output.Clear();
    }

    /// <summary>
    /// Position and texture coordinates move together, so the glyph's image is not distorted; the
    /// vertex's former colour is dropped.
    /// </summary>
    private static UiVertex Between(UiVertex from, UiVertex to, float t, Pixel color) =>
        new(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), color);

    private void AddBands(ReadOnlySpan<UiVertex> glyph)
    {
        // A glyph is two triangles; indices 3 and 5 repeat corners and are skipped. A and B are
        // the two edges running along the gradient.
        const int topLeft = 0, topRight = 1, bottomRight = 2, bottomLeft = 4;
        (int startA, int startB, int endA, int endB) = m_GradientDir switch
        {
            EGradientDir.BottomToTop => (bottomLeft, bottomRight, topLeft, topRight),
            EGradientDir.LeftToRight => (topLeft, bottomLeft, topRight, bottomRight),
            EGradientDir.RightToLeft => (topRight, bottomRight, topLeft, bottomLeft),
            _ => (topLeft, topRight, bottomLeft, bottomRight),
        };

        // Three colours make two bands, covering 0 to 0.5 and 0.5 to 1.
        int bands = m_ColorArray.Length - 1;
        for (int band = 0; band < bands; band++)
        {
            (float from, float to) = ((float)band / bands, (float)(band + 1) / bands);
            (Pixel before, Pixel after) = (m_ColorArray[band], m_ColorArray[band + 1]);
            Graphic.AddQuad(
                output,
                Between(glyph[startA], glyph[endA], from, before),
                Between(glyph[startB], glyph[endB], from, before),
                Between(glyph[startB], glyph[endB], to, after),
                Between(glyph[startA], glyph[endA], to, after));
        }
    }
}
