/*
 * Builds trousers, shorts and skirts from the physique's covers and bands, each given by height
 * and by ease, the distance off the body. Bands and waistbands are laid over the edges of the main
 * cloth, and trims repeat its ease so that they follow its surface. A change of height or ease in
 * one piece therefore usually needs a matching one in its neighbours.
 */
using static Parvane.Content.Avatars.Tailoring;

namespace Parvane.Content.Avatars;

internal static class Bottoms
{
    /// <summary>
    /// The tint rises from 0.9 to at most 1 on the front of the thigh, around height 0.48; where z
    /// is 0 or less it stays 0.9. The seam at 0.28 takes the mean of the hem's ease and the knee's
    /// 0.016, so it follows a wider or narrower leg.
    /// </summary>
    public static Piece[] Jeans(Physique b, Color dye, float easeAtHem) =>
    [
        b.Trousers(0.115f, easeAtHem).In(p => Color.White.Scaled(0.9f + 0.1f * Profile.Bump(p.Y - 0.48f, 0.3f) * Scalar.Saturate(p.Z * 20)))
            .In(Fabrics.Denim(dye)),
        b.Leg.Band(0.105f, 0.148f, easeAtHem + 0.006f).In(Color.Mix(dye, Palette.Snow, 0.55f)),
        b.Waistband().In(Palette.Walnut),
        SideSeams(
            b, 0.002f, (0.15f, easeAtHem), (0.28f, (easeAtHem + 0.016f) / 2), (0.385f, 0.016f), (0.52f, 0.013f), (0.62f, 0.011f),
            (0.72f, Snug)).In(Palette.Sand),
    ];

    public static Piece[] CargoShorts(Physique b, Color color) =>
    [
        b.Trousers(0.44f, 0.02f).In(color), b.Leg.Band(0.428f, 0.455f, 0.025f).In(color.Scaled(0.88f)), b.Waistband().In(Palette.Walnut),
        b.Leg.Carry(Shapes.RoundedBox(0.02f, 0.075f, 0.066f, 0.008f).At(b.Leg.Point(0.25f, 0.53f, 0.016f))).In(color.Scaled(0.9f)),
    ];

    /// <summary>
    /// The side stripe's centre lies 0.001 inside the cloth at 0.21 and 0.385, so about 0.005 of
    /// its 0.006 radius shows.
    /// </summary>
    public static Piece[] Joggers(Physique b, Color color) =>
    [
        b.Leg.Cover((0.15f, 0.016f), (0.21f, 0.026f), (0.385f, 0.022f), (0.62f, 0.013f), (0.72f, Snug), (Waistline, Snug - 0.002f))
            .In(color),
        b.Leg.Band(0.12f, 0.158f, 0.019f).In(Palette.Snow), b.Waistband().In(Palette.Snow),
        SideSeams(b, 0.006f, (0.16f, 0.017f), (0.21f, 0.025f), (0.385f, 0.021f), (0.52f, 0.016f), (0.62f, 0.012f), (0.72f, Snug - 0.002f))
            .In(Palette.Snow),
    ];

    public static Piece[] PleatedSkirt(Physique b)
    {
        Material plaid = Fabrics.Plaid(Color.Hex(0x9580E4), Color.Hex(0x5D48B0), Palette.Cream);
        return [b.Skirt(0.48f, Waistline, 0.095f, 0.016f).In(plaid), b.Culottes(0.49f).In(plaid), b.Waistband().In(Palette.Plum)];
    }

    public static Piece[] RuffledSkirt(Physique b, Color color)
    {
        Material dots = Fabrics.Dots(color, Palette.Cream);
        // The snow ruffle reaches up to 0.485, past the dotted hem at 0.48, so no gap shows
        // between them.
        return
        [
            b.Skirt(0.48f, Waistline, 0.105f, 0.008f).In(dots), b.Skirt(0.45f, 0.485f, 0.099f, 0.008f).In(Palette.Snow),
            b.Culottes(0.465f).In(dots), b.Waistband().In(color),
        ];
    }

    private static Piece SideSeams(Physique b, float radius, params (float Level, float Ease)[] along) =>
        b.Leg.Carry(Shapes.Tube([.. along.Select(at => b.Leg.Point(0.25f, at.Level, at.Ease))], _ => radius, 4));
}
