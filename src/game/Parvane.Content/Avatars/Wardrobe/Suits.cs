/*
 * Cuts three head-to-toe outfits, each returned as an array of coloured pieces fitted to the given
 * physique. The methods are independent of each other: each combines the shared garment parts with
 * ornaments laid on the front, and ends by spreading a pair of shoes into the array. What shows on
 * top is decided by ease, the distance from the body, where the larger value covers the smaller.
 * Steps of a few thousandths are what keep the layers apart.
 */
using static Parvane.Content.Avatars.Tailoring;

namespace Parvane.Content.Avatars;

/// <summary>Whole outfits, shoes included.</summary>
internal static class Suits
{
    public static Piece[] Tuxedo(Physique b)
    {
        Color cloth = Color.Hex(0x4B4477);
        Shape lapel = Motifs.Panel((0, 0.004f, 0.89f), (0.034f, 0.074f, 1.04f), 1, 4)
            + Motifs.Panel((0.034f, 0.062f, 1.04f), (0.042f, 0.056f, 1.09f), 1, 2);
        // The jacket has no real opening: the shirt front, at an ease of 0.020, lies on the bodice
        // at 0.018, and the lapels at 0.023 frame it from the same lowest height, 0.89.
        return
        [
            b.Bodice(0.7f).In(cloth), b.Trunk.Band(0.69f, 0.706f, Loose + 0.002f).In(cloth), b.LongSleeves(0.012f).In(cloth),
            b.Cuffs().In(Palette.Snow),
            b.ShirtFront(0.89f).In(Palette.Snow), b.ShirtCollar().In(Palette.Snow),
            b.OnFront(lapel.Mirrored(), Sewn + 0.002f).In(Palette.Lilac),
            b.OnFront(Motifs.Bow(0.036f).At(0, 1.08f, 0.012f), Sewn).In(Palette.Violet), b.Buttons(2, 0.81f, 0.865f).In(Palette.Gold),
            b.Trousers(0.1f, 0.018f, 0.014f).In(cloth), .. Shoes.Loafers(b),
        ];
    }

    public static Piece[] PartyDress(Physique b)
    {
        Material stars = Fabrics.Stars(Palette.Lilac, Palette.Cream);
        // The starred tiers overlap between 0.58 and 0.62, where the upper one's greater flare and
        // ease keep it outside the lower.
        return
        [
            b.Trunk.Cover((0.83f, Snug), (0.98f, 0.014f), (Physique.Neckline, 0.006f)).In(Palette.Lilac), b.PuffSleeves().In(Palette.Snow),
            b.SleeveBands(0.01f).In(Palette.Violet),
            b.RoundCollar().In(Palette.Snow), b.Trunk.Band(0.82f, 0.862f, 0.016f).In(Palette.Violet),
            b.Trunk.Carry(Motifs.Bow(0.095f).At(0, 0.85f, -0.1f)).In(Palette.Violet),
            b.OnFront(Motifs.Flower(0.024f, Palette.Snow).At(0, 0.842f, 0.004f), Loose),
            b.Skirt(0.58f, Waistline, 0.165f, 0.014f, 0.012f).In(stars), b.Skirt(0.45f, 0.62f, 0.135f, 0.014f).In(stars),
            b.Skirt(0.42f, 0.455f, 0.128f, 0.014f).In(Palette.Snow),
            b.Culottes(0.44f).In(stars), .. Shoes.MaryJanes(b, Palette.Violet),
        ];
    }

    public static Piece[] Dungarees(Physique b)
    {
        Color denim = Palette.Denim;
        Shape strap = Shapes.Sheet(1, 10, (u, v) =>
        {
            // The strap runs from the front waist (v = 0) over the shoulder to the back. rise is 0
            // at both ends and 1 halfway, so for u = 0 the turn goes 0.43, 0.25, 0.07 and the
            // height 0.83, 1.104, 0.83.
            float rise = 1 - MathF.Abs(2 * v - 1), aside = 0.07f + 0.035f * u + 0.15f * MathF.Pow(rise, 4) * (1.2f - 0.2f * u);
            return b.Trunk.Point(
                v < 0.5f ? 0.5f - aside : aside, float.Lerp(0.83f, 1.104f - 0.014f * u, MathF.Pow(rise, 0.55f)), Sewn + 0.001f);
        });
        // Unlike separate bottoms, the denim reaches an ease of Sewn at 0.85, so it covers the
        // shirt's hem at Loose.
        return
        [
            b.Bodice(0.83f).In(Palette.Butter), b.ShortSleeves().In(Palette.Butter), b.SleeveBands(0.02f).In(Palette.Snow),
            b.NeckBand().In(Palette.Snow),
            b.Leg.Cover((0.2f, 0.026f), (0.385f, 0.022f), (0.7f, 0.016f), (0.85f, Sewn)).In(denim),
            b.Leg.Band(0.18f, 0.225f, 0.032f).In(Palette.Sky),
            b.Trunk.Band(0.83f, 0.86f, Sewn + 0.004f).In(denim.Scaled(0.9f)), b.Trunk.Carry(strap.Mirrored()).In(denim.Scaled(0.9f)),
            b.OnFront(Motifs.Panel((-0.078f, 0.078f, 0.85f), (-0.068f, 0.068f, 1), 4, 4), Sewn + 0.003f).In(denim),
            b.OnFront(Motifs.Boss(Motifs.Heart(0.028f), 0.003f).At(0, 0.925f, 0), Sewn + 0.006f).In(Palette.Coral),
            b.OnFront(Motifs.Button(0.01f).At(0.054f, 0.985f, 0).Mirrored(), Sewn + 0.006f).In(Palette.Gold),
            .. Shoes.Sneakers(b, Palette.Coral),
        ];
    }
}
