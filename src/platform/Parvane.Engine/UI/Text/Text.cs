using System.Text;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>A label. Each visible glyph is one quad of its vertex stream. On a world canvas it is 3D text.</summary>
public sealed class Text : Graphic, IPreferredSize
{
    // How far the baseline lies below the top of a line, in ems; it centres the capitals.
    private const float Ascent = 0.97f;

    private readonly TextLayout layout = new();
    private (string Value, TextSettings Settings) generated;
    private (string Value, TextSettings Settings, Vector2 Size) preferred;
    private int glyphGeneration;
    private (string Characters, FontFace? Face, float Size, int Generation) readied;

    public Text() => RaycastTarget = false;

    [Authored]
    public string Value { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>Null for the default family.</summary>
    [Authored]
    public Font? Font { get; set => Change(ref field, value); }

    [Authored]
    public float FontSize { get; set => Change(ref field, value); } = 18;

    [Authored]
    public bool Bold { get; set => Change(ref field, value); }

    /// <summary>Where the text sits in its rectangle, from (0, 0), the lower left, to (1, 1).</summary>
    [Authored]
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0, 0.5f);

    /// <summary>Aligns each line by its ink rather than by its advances.</summary>
    [Authored]
    public bool AlignByGeometry { get; set => Change(ref field, value); }

    [Authored]
    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <inheritdoc cref="TextSettings.Truncate"/>
    [Authored]
    public bool Truncate { get; set => Change(ref field, value); }

    /// <inheritdoc cref="TextSettings.Rich"/>
    [Authored]
    public bool Rich { get; set => Change(ref field, value); }

    /// <summary>
    /// Characters that the text may come to show, such as a clock's digits, put in the glyph texture with the first that
    /// it shows, so that changing to them later costs a frame nothing more.
    /// </summary>
    [Authored]
    public string ReadyCharacters { get; set => Change(ref field, value ?? ""); } = "";

    public override Texture? Texture => UiSystem.Current.Glyphs.Texture;

    /// <summary>The width without wrapping, and the height when wrapped at the present width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            TextSettings settings = SettingsFor(Rect.Size) with { Truncate = false };
            if ((preferred.Value, preferred.Settings) != (Value, settings))
                preferred = (Value, settings, new Vector2(LayOut(settings with { Wrap = false }).Size.X, LayOut(settings).Size.Y));
            return preferred.Size;
        }
    }

    private protected override bool IsOutdated => glyphGeneration != UiSystem.Current.Glyphs.Generation;

    public TextSettings SettingsFor(Vector2 room) => new(Font, FontSize, Bold, room, Wrap, Truncate, Rich);

    protected override void Populate(List<UiVertex> stream)
    {
        GlyphAtlas atlas = UiSystem.Current.Glyphs;
        Ready(atlas);
        glyphGeneration = atlas.Generation;
        Rect area = Rect.Area;
        ReadOnlySpan<TextLayout.PlacedGlyph> glyphs = LayOut(SettingsFor(area.Size)).Glyphs;
        float top = area.Max.Y - (area.Height - layout.Size.Y) * (1 - Alignment.Y), left = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            TextLayout.PlacedGlyph glyph = glyphs[i];
            if (i == 0 || glyph.Line != glyphs[i - 1].Line)
                left = area.X + LineIndent(glyphs[i..], area.Width);
            if (glyph.Shape.Ink.Width <= 0)
                continue;

            float x = MathF.Round((left + glyph.X) * PixelScale * GlyphAtlas.Phases) / GlyphAtlas.Phases;
            var pen = new Vector2(
                MathF.Floor(x), MathF.Round((top - (glyph.Line * TextLayout.LineSpacing + Ascent) * FontSize) * PixelScale));
            (Rect pixels, Rect uv) = atlas.Get(glyph.Shape, FontSize * PixelScale, (int)MathF.Round((x - pen.X) * GlyphAtlas.Phases));
            Color color = glyph.Color is { } own ? own with { A = own.A * Color.A } : Color;
            AddQuad(stream, Maths.Rect.Between((pen + pixels.Min) / PixelScale, (pen + pixels.Max) / PixelScale), uv, color);
        }
    }

    private void Ready(GlyphAtlas atlas)
    {
        FontFace face = FontFace.Of(Font, Bold);
        float size = FontSize * PixelScale;

        // An atlas that starts afresh on the way forgets the glyphs readied before; one more round brings them back.
        for (int round = 0; round < 2 && ReadyCharacters.Length > 0 && readied != (ReadyCharacters, face, size, atlas.Generation); round++)
        {
            int generation = atlas.Generation;
            foreach (Rune character in ReadyCharacters.EnumerateRunes())
            {
                if (face.GlyphOf(character.Value) is { Ink.Width: > 0 } glyph)
                    atlas.Get(glyph, size, 0);
            }

            if (atlas.Generation == generation)
                readied = (ReadyCharacters, face, size, generation);
        }
    }

    private float LineIndent(ReadOnlySpan<TextLayout.PlacedGlyph> fromLineStart, float room)
    {
        int line = fromLineStart[0].Line;
        if (!AlignByGeometry)
            return (room - layout.WidthOf(line)) * Alignment.X;

        float start = fromLineStart[0].Shape.Ink.X * FontSize, end = start;
        foreach (TextLayout.PlacedGlyph glyph in fromLineStart)
            end = glyph.Line == line && glyph.Shape.Ink.Width > 0 ? glyph.X + glyph.Shape.Ink.Max.X * FontSize : end;
        return (room - (end - start)) * Alignment.X - start;
    }

    private TextLayout LayOut(TextSettings settings)
    {
        if (generated != (Value, settings))
            layout.Generate(Value, settings);
        generated = (Value, settings);
        return layout;
    }
}
