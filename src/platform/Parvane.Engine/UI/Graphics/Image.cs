using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>A sprite, or without one a plain colour. A sprite with a border is drawn in nine slices.</summary>
public sealed class Image : Graphic
{
    [Authored]
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The share that is shown, from the left.</summary>
    [Authored]
    public float Fill { get; set => Change(ref field, Scalar.Saturate(value)); } = 1;

    /// <summary>UI units to a pixel of the sprite's border.</summary>
    [Authored]
    public float BorderScale { get; set => Change(ref field, value); } = 1;

    /// <summary>Leaves out the middle slice, for where something else covers it.</summary>
    [Authored]
    public bool Hollow { get; set => Change(ref field, value); }

    public override Texture? Texture => Sprite?.Texture;

    protected override void Populate(List<UiVertex> stream)
    {
        Rect area = Rect.Area, region = Sprite?.Region ?? default;
        Vector4 border = Sprite?.Border ?? default;
        Vector2 low = new(border.X, border.Y), high = new(border.Z, border.W);

        // Corners that would overlap shrink together, so they stay round.
        Vector2 room = area.Size / Vector2.Max(low + high, new Vector2(1e-6f));
        float scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        Vector2 texel = Sprite?.Texture is { } texture ? Vector2.One / new Vector2(texture.Width, texture.Height) : default;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [region.Min, region.Min + low * texel, region.Max - high * texel, region.Max];

        float end = area.X + area.Width * Fill;
        for (int slice = 0; slice < 9; slice++)
        {
            (int x, int y) = (slice % 3, slice / 3);
            var piece = Maths.Rect.Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
            var uv = Maths.Rect.Between(new(uvs[x].X, uvs[y].Y), new(uvs[x + 1].X, uvs[y + 1].Y));
            float shown = Scalar.Fraction(piece.X, piece.Max.X, end);
            if (piece.Width * shown > 0 && piece.Height > 0 && !(Hollow && (x, y) == (1, 1)))
                AddQuad(stream, piece with { Width = piece.Width * shown }, uv with { Width = uv.Width * shown }, Color);
        }
    }
}
