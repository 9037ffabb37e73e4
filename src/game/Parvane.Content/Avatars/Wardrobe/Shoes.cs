/*
 * Builds footwear in layers from the physique: soles, an upper that starts slightly below the
 * sole's top so that no gap shows, then trims. Socks sit at ease 0.004, under the leather's 0.009,
 * and begin below the shoe's opening.
 */
namespace Parvane.Content.Avatars;

internal static class Shoes
{
    private const float Leather = 0.009f;

    /// <summary>
    /// Only the upper half is kept, so its cut edge can rest at 0.022, where the sneaker's upper
    /// begins.
    /// </summary>
    private static readonly Shape ToeCap = Shapes.Superellipsoid(new(0.053f, 0.042f, 0.052f), 0.85f, 10, 6).Where(p => p.Y > 0);

    /// <summary>
    /// The collar moves with the top, from 0.092 to 0.112 by default, but the laces have fixed
    /// heights up to 0.088, so a lower top would leave them behind.
    /// </summary>
    public static Piece[] Sneakers(Physique b, Color color, float top = 0.1f) =>
    [
        .. b.Soles(0.026f, Palette.Snow),
        b.Foot.Cover(0.022f, top, Leather).In(color),
        b.Foot.Carry(ToeCap.At(Skeleton.LegSpacing, 0.022f, 0.088f)).In(Palette.Snow),
        b.Foot.Band(top - 0.008f, top + 0.012f, 0.013f).In(Palette.Snow),
        b.Laces(0.066f, 0.076f, 0.088f).In(Palette.Snow),
    ];

    public static Piece[] Loafers(Physique b) =>
    [
        .. b.Soles(0.018f, Palette.Sand),
        b.Foot.Cover(0.015f, 0.078f, Leather).In(Palette.Walnut).In(Fabrics.Plain(0.4f)),
        b.Foot.Cover(0.07f, 0.14f, 0.004f).In(Palette.Snow),
        b.Strap(0.072f).In(Palette.Gold),
    ];

    public static Piece[] Boots(Physique b, Color color) =>
    [
        .. b.Soles(0.03f, Palette.Walnut.Scaled(0.7f)),
        b.Foot.Cover(0.022f, 0.2f, Leather).In(color),
        b.Foot.Band(0.185f, 0.222f, 0.014f).In(Palette.Cream),
        b.Laces(0.07f, 0.09f, 0.12f, 0.15f).In(Palette.Cream),
    ];

    public static Piece[] MaryJanes(Physique b, Color color) =>
    [
        .. b.Soles(0.018f, color.Scaled(0.6f)),
        b.Foot.Cover(0.015f, 0.06f, Leather).In(color).In(Fabrics.Plain(0.55f)),
        b.Foot.Cover(0.05f, 0.2f, 0.004f).In(Palette.Snow),
        b.Foot.Band(0.19f, 0.212f, 0.01f).In(Palette.Snow),
        b.Strap(0.082f).In(color),
    ];
}
