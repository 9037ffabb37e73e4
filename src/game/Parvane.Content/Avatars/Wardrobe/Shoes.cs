namespace Parvane.Content.Avatars;

internal static class Shoes
{
    private const float Leather = 0.009f;

    public static Piece[] Sneakers(Physique f, Color color, float top = 0.1f) =>
    [
        .. f.Soles(0.026f, Palette.Snow),
        f.Foot.Cover(0.022f, top, Leather).In(color),
        f.Foot.Carry(
            Shapes.Superellipsoid(new(0.053f, 0.042f, 0.052f), 0.85f, 10, 6).Where(p => p.Y > 0)
                .At(Skeleton.LegSpacing, 0.022f, 0.088f)).In(Palette.Snow),
        f.Foot.Band(top - 0.008f, top + 0.012f, 0.013f).In(Palette.Snow),
        f.Laces(0.066f, 0.076f, 0.088f).In(Palette.Snow),
    ];

    public static Piece[] Loafers(Physique f) =>
    [
        .. f.Soles(0.018f, Palette.Sand),
        f.Foot.Cover(0.015f, 0.078f, Leather).In(Palette.Walnut).In(Fabrics.Plain(0.4f)),
        f.Foot.Cover(0.07f, 0.14f, 0.004f).In(Palette.Snow),
        f.Strap(0.072f).In(Palette.Gold),
    ];

    public static Piece[] Boots(Physique f, Color color) =>
    [
        .. f.Soles(0.03f, Palette.Walnut.Scaled(0.7f)),
        f.Foot.Cover(0.022f, 0.2f, Leather).In(color),
        f.Foot.Band(0.185f, 0.222f, 0.014f).In(Palette.Cream),
        f.Laces(0.07f, 0.09f, 0.12f, 0.15f).In(Palette.Cream),
    ];

    public static Piece[] MaryJanes(Physique f, Color color) =>
    [
        .. f.Soles(0.018f, color.Scaled(0.6f)),
        f.Foot.Cover(0.015f, 0.06f, Leather).In(color).In(Fabrics.Plain(0.55f)),
        f.Foot.Cover(0.05f, 0.2f, 0.004f).In(Palette.Snow),
        f.Foot.Band(0.19f, 0.212f, 0.01f).In(Palette.Snow),
        f.Strap(0.082f).In(color),
    ];
}
