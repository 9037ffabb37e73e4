/*
 * Builds wall pieces and flat pictures by adding painted shapes together. Flat parts are stacked a
 * few millimetres apart along z, and the larger z covers the smaller, so a new layer needs a depth
 * of its own or it will flicker against its neighbour. Hills, Rainbow, Daisy and Disc are bare
 * motifs for use on other pieces, while the framed pieces start with a solid back whose depth
 * begins at the wall.
 */
using static Parvane.Content.Home.Art.Furniture;
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

/// <summary>Flat motifs and the pieces that hang on walls. A wall piece has its pivot on the wall and faces +z.</summary>
internal static class Pictures
{
    public static Shape Landscape() =>
        RoundedBox(1.1f, 0.8f, 0.06f, 0.025f).At(0, 0, 0.03f).Painted(Walnut) + Card(1, 0.7f).At(0, 0, 0.062f).Painted(Snow)
        + Seascape().At(0, 0, 0.066f);

    public static Shape FlowerPrint() =>
        RoundedBox(0.6f, 0.78f, 0.06f, 0.025f).At(0, 0, 0.03f).Painted(Oak) + Card(0.5f, 0.68f).At(0, 0, 0.062f).Painted(Sky)
        + Card(0.025f, 0.36f).At(0, -0.14f, 0.066f).Painted(Forest)
        + Disc(0.08f, Forest, 10).Scaled(1, 0.45f, 1).Turned(0, 0, 35).At(0.07f, -0.19f, 0.066f).Mirrored()
        + Daisy(0.19f, Snow).At(0, 0.1f, 0.07f);

    /// <summary>
    /// Marks and hands are moved off the middle first and turned afterwards, so they swing round
    /// the clock's centre. Every third mark is the longer one.
    /// </summary>
    public static Shape Clock() =>
        Cylinder(0.3f, 0.07f, 28, 0.025f).Turned(90, 0, 0).Painted(Coral) + Disc(0.245f, Snow, 28).At(0, 0, 0.073f)
        + Shape.Repeat(12, i => Card(0.016f, i % 3 == 0 ? 0.055f : 0.025f).At(0, 0.2f, 0.077f).Turned(0, 0, i * 30)).Painted(Plum)
        + (Card(0.026f, 0.14f).At(0, 0.06f, 0.08f).Turned(0, 0, -55)
            + Card(0.02f, 0.19f).At(0, 0.085f, 0.08f).Turned(0, 0, 60)).Painted(Ink)
        + Disc(0.024f, Gold, 8).At(0, 0, 0.083f);

    public static Shape Shelf() =>
        Block(1.3f, 0.06f, 0.36f, 0.025f, Oak).At(0, 0, 0.18f)
        + Slab([new(0, 0), new(0.26f, 0), new(0, -0.22f)], 0.04f).Turned(0, -90, 0).At(0.45f, 0, 0).Mirrored().Painted(Walnut);

    public static Shape Bunting()
    {
        Color[] flags = [Coral, Butter, Mint, Lilac];
        // The string is a parabola from x -1 to 1 that hangs 0.2 lower in the middle than at its
        // ends. A flag takes an eighth of it, less 8% at either side; the first runs from t 0.01
        // to 0.115.
        static Vector3 Along(float t) => new(t * 2 - 1, (t * 2 - 1) * (t * 2 - 1) * 0.2f, 0.03f);
        return Tube([.. Enumerable.Range(0, 9).Select(i => Along(i / 8f))], _ => 0.008f, 3).Painted(Plum)
            + Shape.Repeat(8, i =>
                Slab([Along((i + 0.08f) / 8).XY, Along((i + 0.92f) / 8).XY, Along((i + 0.5f) / 8).XY - new Vector2(0, 0.26f)], 0.01f)
                .At(0, 0, 0.03f).Painted(flags[i % 4]));
    }

    /// <summary>Sun and green hills, in layers a few millimetres apart.</summary>
    public static Shape Hills(float width, float height)
    {
        // The top edge waves by 0.1 of the height around level, so level 0.45 gives a ridge
        // between 0.35 and 0.55 of the way up.
        Shape Ridge(float level, float phase) =>
            Sheet(12, 1, (u, v) => new Vector3((0.5f - u) * width, (v * (level + 0.1f * MathF.Sin(u * 6 + phase)) - 0.5f) * height, 0));

        return Card(width, height).Painted(p => p.Y > 0 ? Sky : Cream)
            + Disc(height * 0.13f, Butter).At(-width * 0.24f, height * 0.24f, 0.003f)
            + Ridge(0.45f, 0).At(0, 0, 0.006f).Painted(Mint) + Ridge(0.26f, 2.6f).At(0, 0, 0.009f).Painted(Leaf);
    }

    /// <summary>What the television shows.</summary>
    public static Shape Rainbow(float width, float height)
    {
        Color[] bands = [Coral, Butter, Mint, Lilac];
        Shape cloud = Disc(0.12f, Snow, 10) + Disc(0.085f, Snow, 8).At(0.13f, -0.03f, 0).Mirrored();
        // Half rings 0.06 wide that touch: the first spans radius 0.44 to 0.5, the fourth 0.26 to
        // 0.32.
        Shape bow = Shape.Repeat(bands.Length, i => Sheet(10, 1, (u, v) =>
            new Vector3(float.CosPi(u), float.SinPi(u), 0) * (0.5f - (i + 1 - v) * 0.06f)).Painted(bands[i]));
        // Just the card follows width and height. The bow and clouds keep their size and reach
        // 0.625 sideways and 0.32 down, so a card under 1.25 by 0.64 lets them stick out.
        return Card(width, height).Painted(p => p.Y > 0 ? Denim : Sky) + bow.At(0, -0.2f, 0.003f)
            + cloud.At(0.41f, -0.2f, 0.006f).Mirrored();
    }

    /// <summary>
    /// A petal runs from 0.2 to 1.0 of the radius, so the flower is exactly as large as asked, and
    /// the middle, at 0.28, hides the petals' inner ends.
    /// </summary>
    public static Shape Daisy(float radius, Color petals) =>
        Shape.Repeat(8, i => Disc(radius * 0.4f, petals, 10).Scaled(0.55f, 1, 1).At(0, radius * 0.6f, 0).Turned(0, 0, i * 45))
        + Disc(radius * 0.28f, Butter).At(0, 0, 0.004f);

    public static Shape Disc(float radius, Color color, int sides = 14) =>
        Lathe(sides, (radius, 0), (0, 0)).Turned(90, 0, 0).Painted(color);

    private static Shape Seascape()
    {
        // Keeps the front face of a very thin slab, which turns an outline into a flat picture
        // without sides or back.
        static Shape Cutout(Color color, params Vector2[] outline) => Slab(outline, 0.002f).Where(p => p.Z > 0.0009f).Painted(color);

        Shape boat = Cutout(Berry, new(-0.17f, 0), new(-0.11f, -0.07f), new(0.11f, -0.07f), new(0.17f, 0))
            + Cutout(Snow, new(0, 0.02f), new(0.15f, 0.02f), new(0, 0.3f))
            + Cutout(Snow, new(-0.02f, 0.02f), new(-0.13f, 0.02f), new(-0.02f, 0.23f));
        // The sea's top edge is at -0.07 and it lies in front of the sun, which reaches down to
        // -0.15, so the sun looks half set. The boat is nearest.
        return Card(0.88f, 0.58f).Painted(p => p.Y > 0 ? Rose : Butter) + Disc(0.11f, Coral).At(-0.24f, -0.04f, 0.003f)
            + Card(0.88f, 0.22f).Painted(p => p.Y > 0 ? Teal : Denim).At(0, -0.18f, 0.006f) + boat.At(0.14f, -0.09f, 0.009f);
    }
}
