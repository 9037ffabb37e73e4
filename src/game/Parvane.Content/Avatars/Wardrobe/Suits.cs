using static Parvane.Content.Avatars.Tailoring;

namespace Parvane.Content.Avatars;

/// <summary>Whole outfits, shoes included.</summary>
internal static class Suits
{
    public static Piece[] Tuxedo(Physique f)
    {
        Color cloth = Color.Hex(0x4B4477);
        Shape lapel = Motifs.Panel((0, 0.004f, 0.89f), (0.034f, 0.074f, 1.04f), 1, 4)
            + Motifs.Panel((0.034f, 0.062f, 1.04f), (0.042f, 0.056f, 1.09f), 1, 2);
        return
        [
            f.Bodice(0.7f).In(cloth), f.Trunk.Band(0.69f, 0.706f, Loose + 0.002f).In(cloth), f.LongSleeves(0.012f).In(cloth),
            f.Cuffs().In(Palette.Snow),
            f.ShirtFront(0.89f).In(Palette.Snow), f.ShirtCollar().In(Palette.Snow),
            f.OnFront(lapel.Mirrored(), Sewn + 0.002f).In(Palette.Lilac),
            f.OnFront(Motifs.Bow(0.036f).At(0, 1.08f, 0.012f), Sewn).In(Palette.Violet), f.Buttons(2, 0.81f, 0.865f).In(Palette.Gold),
            f.Trousers(0.1f, 0.018f, 0.014f).In(cloth), .. Shoes.Loafers(f),
        ];
    }

    public static Piece[] PartyDress(Physique f)
    {
        Material stars = Fabrics.Stars(Palette.Lilac, Palette.Cream);
        return
        [
            f.Trunk.Cover((0.83f, Snug), (0.98f, 0.014f), (Physique.Neckline, 0.006f)).In(Palette.Lilac), f.PuffSleeves().In(Palette.Snow),
            f.SleeveBands(0.01f).In(Palette.Violet),
            f.RoundCollar().In(Palette.Snow), f.Trunk.Band(0.82f, 0.862f, 0.016f).In(Palette.Violet),
            f.Trunk.Carry(Motifs.Bow(0.095f).At(0, 0.85f, -0.1f)).In(Palette.Violet),
            f.OnFront(Motifs.Flower(0.024f, Palette.Snow).At(0, 0.842f, 0.004f), Loose),
            f.Skirt(0.58f, Waistline, 0.165f, 0.014f, 0.012f).In(stars), f.Skirt(0.45f, 0.62f, 0.135f, 0.014f).In(stars),
            f.Skirt(0.42f, 0.455f, 0.128f, 0.014f).In(Palette.Snow),
            f.Culottes(0.44f).In(stars), .. Shoes.MaryJanes(f, Palette.Violet),
        ];
    }

    public static Piece[] Dungarees(Physique f)
    {
        Color denim = Palette.Denim;
        Shape strap = Shapes.Sheet(1, 10, (u, v) =>
        {
            float rise = 1 - MathF.Abs(2 * v - 1), aside = 0.07f + 0.035f * u + 0.15f * MathF.Pow(rise, 4) * (1.2f - 0.2f * u);
            return f.Trunk.Point(
                v < 0.5f ? 0.5f - aside : aside, float.Lerp(0.83f, 1.104f - 0.014f * u, MathF.Pow(rise, 0.55f)), Sewn + 0.001f);
        });
        return
        [
            f.Bodice(0.83f).In(Palette.Butter), f.ShortSleeves().In(Palette.Butter), f.SleeveBands(0.02f).In(Palette.Snow),
            f.NeckBand().In(Palette.Snow),
            f.Leg.Cover((0.2f, 0.026f), (0.385f, 0.022f), (0.7f, 0.016f), (0.85f, Sewn)).In(denim),
            f.Leg.Band(0.18f, 0.225f, 0.032f).In(Palette.Sky),
            f.Trunk.Band(0.83f, 0.86f, Sewn + 0.004f).In(denim.Scaled(0.9f)), f.Trunk.Carry(strap.Mirrored()).In(denim.Scaled(0.9f)),
            f.OnFront(Motifs.Panel((-0.078f, 0.078f, 0.85f), (-0.068f, 0.068f, 1), 4, 4), Sewn + 0.003f).In(denim),
            f.OnFront(Motifs.Boss(Motifs.Heart(0.028f), 0.003f).At(0, 0.925f, 0), Sewn + 0.006f).In(Palette.Coral),
            f.OnFront(Motifs.Button(0.01f).At(0.054f, 0.985f, 0).Mirrored(), Sewn + 0.006f).In(Palette.Gold),
            .. Shoes.Sneakers(f, Palette.Coral),
        ];
    }
}
