/*
 * Cuts the garments for the upper body, each as an array of pieces in its colours or fabrics. A
 * method starts from the shared bodice and sleeves, closes their edges with bands, and then lays
 * collars, panels and ornaments on the front. Heights that must follow the bottom edge are
 * reckoned from Hem, which differs between male and female bodies, while the others are fixed.
 * Order in depth comes from the ease given to each piece, so a new ornament needs a larger ease
 * than what it lies on.
 */
using static Parvane.Content.Avatars.Tailoring;

namespace Parvane.Content.Avatars;

internal static class Tops
{
    public static Piece[] Hoodie(Physique b, Color color)
    {
        Color rib = color.Scaled(0.86f);
        // A ring around the neck and a flattened bag behind it, joined into one shape so that the
        // trunk carries both.
        Shape hood = Shapes.Torus(0.066f, 0.027f, 12, 5).Scaled(1.12f, 1, 1.1f).Turned(16, 0, 0).At(0, 1.112f, -0.008f)
            + Shapes.Lathe(10, (0, -0.13f), (0.055f, -0.105f), (0.098f, -0.045f), (0.104f, 0), (0.085f, 0.018f), (0, -0.01f))
                .Scaled(1, 1, 0.56f).Turned(12, 0, 0).At(0, 1.1f, -0.092f);
        Shape cord = Shapes.Tube([new(0.024f, 1.085f, 0), new(0.027f, 1.04f, 0), new(0.028f, 0.99f, 0)], _ => 0.0038f, 4)
            + Shapes.Sphere(0.0075f, 5).At(0.028f, 0.986f, 0);
        // The pocket starts at Hem + 0.04, clear of the hem band, whose top is at Hem - 0.012 +
        // 0.036 = Hem + 0.024.
        return
        [
            b.Bodice().In(color), b.LongSleeves(0.02f).In(color), b.HemBand(0.036f).In(rib), b.Cuffs().In(rib),
            b.Trunk.Carry(hood).In(color.Scaled(0.94f)),
            b.OnFront(Motifs.Panel((-0.082f, 0.082f, b.Hem + 0.04f), (-0.055f, 0.055f, b.Hem + 0.125f), 4, 2), Sewn + 0.002f).In(rib),
            b.OnFront(cord.Mirrored(), Sewn + 0.002f).In(Palette.Snow),
            b.OnFront(Motifs.Boss(Motifs.Star(0.03f), 0.003f).At(0, 0.935f, 0), Sewn).In(Palette.Snow),
        ];
    }

    public static Piece[] StripedTee(Physique b, Color stripe)
    {
        Material jersey = Fabrics.Stripes(Palette.Snow, stripe);
        // A sleeve band's ease has to exceed that of the sleeve's end: 0.02 over the 0.016 of
        // short sleeves, where 0.01 is enough over the 0.006 of puff sleeves.
        return
        [
            b.Bodice().In(jersey), b.ShortSleeves().In(jersey), b.SleeveBands(0.02f).In(stripe), b.NeckBand().In(stripe),
            b.HemBand(0.018f).In(stripe),
            b.OnFront(Motifs.Panel((-0.082f, -0.036f, 0.955f), (-0.084f, -0.034f, 1.005f), 2, 2), Sewn).In(Palette.Butter),
        ];
    }

    /// <summary>
    /// The buttons are spread evenly from Hem + 0.05 to 1.06, so their spacing follows the body:
    /// about 0.069 on a male one and 0.056 on a female one. The strip beneath them starts at Hem,
    /// where the hem band, with 0.002 more ease, covers its end.
    /// </summary>
    public static Piece[] Varsity(Physique b, Color color) =>
    [
        b.Bodice().In(color), b.LongSleeves(0.02f).In(Palette.Cream), b.Cuffs().In(color), b.HemBand(0.036f).In(Palette.Cream),
        b.NeckBand().In(Palette.Cream),
        b.Arm.Band(0.085f, 0.105f, 0.017f).In(color),
        b.OnFront(Motifs.Panel((-0.012f, 0.012f, b.Hem), (-0.012f, 0.012f, 1.105f), 1, 8), Sewn).In(color.Scaled(0.8f)),
        b.Buttons(5, b.Hem + 0.05f, 1.06f).In(Palette.Cream),
        b.OnFront(Motifs.Boss(Motifs.Star(0.027f), 0.004f).At(-0.064f, 0.99f, 0), Sewn).In(Palette.Butter),
        b.OnFront(Motifs.Panel((0.075f, 0.087f, 0.8f), (0.055f, 0.067f, 0.86f), 1, 1).Mirrored(), Sewn).In(Palette.Cream),
    ];

    /// <summary>
    /// The shirt is only suggested: white sleeves, cuffs, collar and a front panel on the one
    /// bodice. The tie lies 0.003 outside that panel.
    /// </summary>
    public static Piece[] SweaterVest(Physique b) =>
    [
        b.Bodice().In(Fabrics.Argyle(Palette.Forest, Color.Hex(0x6DB585), Palette.Cream)), b.HemBand().In(Palette.Forest),
        b.LongSleeves(0.012f).In(Palette.Snow), b.Cuffs().In(Palette.Snow), b.ShirtFront(0.98f).In(Palette.Snow),
        b.ShirtCollar().In(Palette.Snow),
        b.OnFront(Motifs.Panel((-0.012f, 0.012f, 1.01f), (-0.006f, 0.006f, 1.115f), 1, 5), Sewn + 0.002f).In(Palette.Berry),
    ];

    public static Piece[] SailorBlouse(Physique b)
    {
        // A violet, shared by the sleeve bands, the hem and the braided collar.
        Color navy = Color.Hex(0x7A63D2);
        (float, float)[] edge = [(0, 1), (0.1f, 1.035f), (0.2f, 1.072f), (0.28f, 1.07f), (0.37f, 1.005f), (0.5f, 1)];
        Shape ribbons = Motifs.Panel((0.012f, 0.042f, 0.925f), (0, 0.01f, 1), 1, 2).Mirrored() + Motifs.Bow(0.046f).At(0, 0.998f, 0.008f);
        // The collar's halves meet at the centre front, so the white triangle is what draws the
        // open neck. It needs 0.027 to stay outside the collar, whose ease falls from 0.026 at its
        // edge to 0.013 at the neck.
        return
        [
            b.Bodice().In(Palette.Snow), b.PuffSleeves().In(Palette.Snow), b.SleeveBands(0.01f).In(navy), b.HemBand(0.02f).In(navy),
            b.Collar(0.026f, edge).In(Fabrics.Braided(navy, Palette.Snow)),
            b.OnFront(Motifs.Panel((0, 0, 1.015f), (-0.04f, 0.04f, 1.122f), 2, 5), 0.027f).In(Palette.Snow),
            b.OnFront(ribbons, Sewn + 0.005f).In(Color.Hex(0xF56F8E)), b.Buttons(2, 0.84f, 0.89f).In(Palette.Gold),
        ];
    }

    public static Piece[] Cardigan(Physique b, Color wool)
    {
        Material knit = Fabrics.Knit(wool);
        Color rib = wool.Scaled(0.9f);
        // Four buttons from 0.84 to 1.02 sit 0.06 apart, all within the ribbed strip that ends at
        // 1.085.
        return
        [
            b.Bodice().In(knit), b.LongSleeves(0.026f).In(knit), b.Cuffs().In(rib), b.HemBand().In(rib),
            b.RoundCollar().In(Palette.Snow),
            b.OnFront(Motifs.Panel((-0.01f, 0.01f, b.Hem), (-0.01f, 0.01f, 1.085f), 1, 7), Sewn).In(rib),
            b.Buttons(4, 0.84f, 1.02f).In(Palette.Snow),
            b.OnFront(Motifs.Boss(Motifs.Heart(0.02f), 0.003f).At(0.062f, 0.86f, 0).Mirrored(), Sewn).In(Palette.Coral),
        ];
    }

    public static Piece[] DottedBlouse(Physique b)
    {
        Material dots = Fabrics.Dots(Palette.Coral, Palette.Snow);
        // The bow's own depth of 0.008 on top of Sewn brings it to 0.029, outside the collar's
        // 0.024.
        return
        [
            b.Bodice().In(dots), b.PuffSleeves().In(dots), b.SleeveBands(0.01f).In(Palette.Snow), b.HemBand(0.018f).In(Palette.Snow),
            b.RoundCollar().In(Palette.Snow), b.OnFront(Motifs.Bow(0.028f).At(0, 1.078f, 0.008f), Sewn).In(Palette.Ink),
        ];
    }
}
