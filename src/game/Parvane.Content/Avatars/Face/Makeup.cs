/*
 * Holds the make-up that is worn as a layer over the skin or the irises, as a fixed table of
 * entries. Each entry keeps its drawing as a delegate, which goes to FacePainter when Layer is
 * called, so building the table paints nothing. Over takes the texture that Layer made and blends
 * it into a copy of the matching face material.
 */
using Parvane.Avatars;

namespace Parvane.Content.Avatars;

/// <summary>A layer that is composed over the skin or the irises.</summary>
internal sealed record Makeup(AvatarPartType Type, string Name, int Price, Action<Brush> Paint, string? MaleId = null)
{
    public static readonly Makeup[] All =
    [
        Base("Freckles", 0, Freckles, "e2432114-fa52-4bc9-814f-f012aa303c59"),
        Base("Peach Glow", 40, brush => Glow(brush, Color.Hex(0xFF7F6B))),
        Base("Starlight", 90, brush =>
        {
            Glow(brush, Color.Hex(0xB57BF5));
            // Filled after the glow, so that the stars lie over it. They are placed singly, two at
            // positive x and one at negative, and their joined outlines make one fill.
            brush.Fill(
                Sticker(Motifs.Star(13), 108, -94) + Sticker(Motifs.Star(7), 86, -103) + Sticker(Motifs.Star(9), -108, -94),
                Color.Hex(0xFFF7B8));
        }),
        Base("Sweetheart", 60, brush => brush.BothSides(() => brush.Fill(Sticker(Motifs.Heart(14), 100, -95), Color.Hex(0xF4628A)))),
        Base(
            "Whiskers", 60,
            brush => brush.BothSides(() => brush.Line("M84,-87L124,-82M84,-96L122,-98M82,-105L112,-113", Palette.Walnut, 3))),
        Pupil("Ocean Eyes", 0, 0x2F8FF0, null, "5e67cce5-04f4-4ac3-8c81-fc8b58ce9a7c"),
        Pupil("Emerald Eyes", 30, 0x2FC487),
        Pupil("Ruby Eyes", 30, 0xE8434F),
        Pupil("Starry Eyes", 80, 0x7F6BFF, Brush.Polygon(Motifs.Star(11))),
        Pupil("Loving Eyes", 80, 0xFF6FAE, Brush.Polygon(Motifs.Heart(10))),
    ];

    public Texture2D Layer() => Type == AvatarPartType.BaseMakeup ? FacePainter.SkinLayer(Paint) : FacePainter.FeatureLayer(Paint);

    /// <summary>The face with this layer put on, for its icon.</summary>
    public FaceMaterials Over(FaceMaterials face, Texture2D layer)
    {
        // The new texture goes on a copy, and the material is picked by the same test as in Layer.
        // Its texture must be a Texture2D, since the blend reads its pixels.
        Material made = (Type == AvatarPartType.BaseMakeup ? face.Skin : face.Irises).Copy();
        var under = (Texture2D)made.Texture!;
        made.Texture = Texture2D.Paint(layer.Width, layer.Height, uv =>
        {
            (int x, int y) = ((int)(uv.X * layer.Width), (int)(uv.Y * layer.Height));
            // The layer's alpha serves only as the weight: 0 leaves what is under it, 0.5 goes
            // halfway. Both textures are read at the same pixel, so their sizes must match.
            Color over = layer[x, y];
            return Color.Mix(under[x, y], over with { A = 1 }, over.A);
        });
        return Type == AvatarPartType.BaseMakeup ? face with { Skin = made } : face with { Irises = made };
    }

    private static Makeup Base(string name, int price, Action<Brush> paint, string? id = null) =>
        new(AvatarPartType.BaseMakeup, name, price, paint, id);

    private static Makeup Pupil(string name, int price, int color, string? pupil = null, string? id = null) =>
        new(AvatarPartType.PupilMakeup, name, price, brush => FacePainter.Irises(brush, Color.Hex(color), pupil), id);

    private static string Sticker(Vector2[] outline, float x, float y) => Brush.Polygon(outline.Select(point => point + new Vector2(x, y)));

    private static void Freckles(Brush brush) => brush.BothSides(() =>
    {
        foreach ((float x, float y) in new[] { (30, -78), (46, -87), (62, -82), (68, -96), (82, -86), (94, -98), (104, -85), (16, -68) })
            brush.Fill(Brush.Oval(x, y, 2.4f, 2.2f), Color.Hex(0xB9714B) with { A = 0.75f });
    });

    private static void Glow(Brush brush, Color color) => brush.BothSides(() =>
    {
        brush.Fill(Brush.Oval(FacePainter.Eye.X + 10, FacePainter.Eye.Y + 24, 42, 27), color with { A = 0.7f }, blur: 6);
        // Mixed 60% towards coral, so that the cheeks stay warm even under the violet of
        // Starlight.
        brush.Fill(
            Brush.Oval(FacePainter.Cheek.X, FacePainter.Cheek.Y, 33, 18), Color.Mix(color, Palette.Coral, 0.6f) with { A = 0.5f }, blur: 8);
    });
}
