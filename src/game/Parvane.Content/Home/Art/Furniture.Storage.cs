/*
 * Models furniture in code: the methods build pieces as Shapes that rest on y = 0 around the
 * origin, with their fronts towards +z. Parts are made at their own origin, moved with At and
 * Turned, and joined with +. A chained call binds tighter than +, so Painted or Mirrored reaches
 * just its own part unless brackets gather several. Rings, Drawer, Knob and Shade supply parts
 * that recur, and nothing is kept between calls.
 */
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

internal static partial class Furniture
{
    public static Shape CoffeeTable() =>
        Leg(0.38f, Walnut).At(0.52f, 0, 0.26f).Quartered() + Block(1.4f, 0.09f, 0.8f, 0.045f, Oak, 2).At(0, 0.36f, 0)
        + Brick(1.06f, 0.03f, 0.54f, Walnut).At(0, 0.14f, 0) + Brick(0.34f, 0.05f, 0.26f, Teal).Turned(0, 12, 0).At(0.2f, 0.17f, 0.05f);

    public static Shape DiningTable()
    {
        // The top edge (v = 1) is a plain circle of radius 0.64 that meets the outermost ring. At
        // the hem the cosine flips sign from column to column, so the radius alternates between
        // 0.68 and 0.65 and makes folds. Its 32 must match the sheet's 32 columns.
        Shape cloth = Sheet(32, 1, (u, v) => Rotations.Euler(0, -360 * u, 0)
            * new Vector3(0, 0.78f - (1 - v) * 0.15f, 0.64f + (1 - v) * (0.025f + 0.015f * float.CosPi(32 * u))));
        return Lathe(12, (0.36f, 0), (0.33f, 0.05f), (0.09f, 0.13f), (0.13f, 0.3f), (0.07f, 0.5f), (0.16f, 0.72f)).Painted(Oak)
            + cloth.TwoSided().Painted(p => p.Y < 0.7f ? Sky : Snow)
            + Rings(32, (0.64f, Snow), (0.54f, Sky), (0.5f, Snow)).At(0, 0.78f, 0);
    }

    public static Shape Nightstand() =>
        Leg(0.14f, Walnut, 0.04f).At(0.21f, 0, 0.17f).Quartered() + Block(0.6f, 0.48f, 0.5f, 0.04f, Snow).At(0, 0.12f, 0)
        + Shape.Repeat(2, i => Drawer(0.5f, 0.18f, Peach).At(0, 0.16f + i * 0.21f, 0.25f));

    /// <summary>
    /// The screen spans y 0.68 to 1.6 and its front lies at z = 0.045, so the picture is centred at
    /// 1.14 and floats 0.005 before it.
    /// </summary>
    public static Shape TvCabinet() =>
        Leg(0.14f, Walnut).At(0.95f, 0, 0.2f).Quartered() + Block(2.2f, 0.46f, 0.6f, 0.05f, Oak).At(0, 0.12f, 0)
        + Shape.Repeat(3, i => Drawer(0.65f, 0.34f, i == 1 ? Mint : Snow).At((i - 1) * 0.7f, 0.18f, 0.3f))
        + Brick(0.5f, 0.03f, 0.24f, Ink).At(0, 0.58f, 0) + Brick(0.1f, 0.12f, 0.05f, Ink).At(0, 0.6f, 0)
        + Block(1.56f, 0.92f, 0.09f, 0.04f, Ink).At(0, 0.68f, 0) + Pictures.Rainbow(1.44f, 0.8f).At(0, 1.14f, 0.05f);

    public static Shape Bookcase()
    {
        Color[] spines = [Coral, Teal, Butter, Denim, Rose, Leaf, Plum];
        // The remainders vary the books without randomness: on shelf 1 the first is 0.26 + 3 *
        // 0.025 = 0.335 tall, the next 0.31. Where runs before At, in the book's own space, and
        // drops the bottom and back faces, which the shelf and the case hide.
        Shape Books(int shelf, int count, float from) => Shape.Repeat(count, i =>
            Brick(0.095f, 0.26f + (i * 7 + shelf * 3) % 4 * 0.025f, 0.24f, spines[(i + shelf * 2) % spines.Length])
                .Where(p => p.Y > 0.01f && p.Z > -0.11f).At(from + i * 0.105f, 0.12f + shelf * 0.45f, 0.04f));

        // Board i has its top at 0.12 + i * 0.45, the height at which Books stands its books;
        // change both together. The vase's 1.47 is the top of board 3.
        return Block(0.07f, 1.95f, 0.42f, 0.025f, Oak).At(0.6f, 0, 0).Mirrored() + Brick(1.2f, 1.88f, 0.03f, Sand).At(0, 0.05f, -0.19f)
            + Shape.Repeat(5, i => Brick(1.16f, 0.05f, 0.39f, Oak).At(0, 0.07f + i * 0.45f, 0))
            + Books(1, 6, -0.48f) + Books(2, 5, 0.06f) + Books(3, 4, -0.48f)
            + Block(0.48f, 0.3f, 0.32f, 0.04f, Mint).At(0.28f, 0.12f, 0.02f).Mirrored()
            + Lathe(8, (0.05f, 0), (0.1f, 0.1f), (0.04f, 0.2f), (0.05f, 0.26f)).At(0.3f, 1.47f, 0.04f).Painted(Rose);
    }

    /// <summary>
    /// One door, its knob and its arch are built on the +x side and mirrored as a group. The door
    /// spans x 0.02 to 0.61, which leaves a gap of 0.04 between the pair.
    /// </summary>
    public static Shape Wardrobe() =>
        Leg(0.14f, Walnut).At(0.55f, 0, 0.22f).Quartered() + Block(1.36f, 1.9f, 0.62f, 0.06f, Snow).At(0, 0.12f, 0)
        + Block(1.44f, 0.1f, 0.68f, 0.04f, Oak).At(0, 1.98f, 0) + Drawer(1.22f, 0.3f, Sky).At(0, 0.2f, 0.31f)
        + (Block(0.59f, 1.36f, 0.05f, 0.025f, Sky).At(0.315f, 0.55f, 0.31f) + Knob().At(0.1f, 1.15f, 0.35f)
            + Arch(0.34f, 1.08f, 0.01f).At(0.34f, 0.69f, 0.337f).Painted(Color.Mix(Sky, Snow, 0.5f))).Mirrored();

    public static Shape Fireplace()
    {
        static Shape Flame(float height) => Lathe(6, (0.03f, 0), (0.11f, height * 0.25f), (0.07f, height * 0.6f), (0, height))
            .Scaled(1, 1, 0.6f).Painted(p => Color.Mix(Butter, Color.Hex(0xFF7A45), p.Y / height));

        // At comes before Turned, so each stone swings round the origin on a radius of 0.385, from
        // -78 to 78 degrees, instead of spinning in place. That radius just clears half the
        // opening's width of 0.76.
        Shape archStones = Shape.Repeat(7, i => Brick(0.15f, 0.12f, 0.04f, Cream).At(0, 0.385f, 0).Turned(0, 0, (i - 3) * 26))
            .At(0, 0.42f, 0.1f);
        Shape bricks = Shape.Repeat(4, i => Card(0.17f, 0.07f).At(0.56f - i % 2 * 0.05f, 0.2f + i * 0.23f, 0.093f)).Mirrored()
            .Painted(Peach);
        return Block(1.5f, 0.1f, 0.66f, 0.03f, Stone) + Block(1.36f, 0.95f, 0.4f, 0.04f, Clay).At(0, 0.08f, -0.11f) + archStones + bricks
            + Arch(0.76f, 0.7f, 0.01f).At(0, 0.1f, 0.095f).Painted(p => Color.Mix(Berry.Scaled(0.7f), Ink, p.Y * 1.8f))
            + Block(1.56f, 0.1f, 0.6f, 0.04f, Snow).At(0, 1, -0.03f)
            + Cylinder(0.055f, 0.56f, 6).Turned(0, 0, 90).At(0.28f, 0.15f, 0.24f).Painted(Walnut)
            + Flame(0.48f).At(0, 0.14f, 0.17f) + Flame(0.32f).At(0.16f, 0.14f, 0.17f).Mirrored();
    }

    public static Shape FloorLamp() =>
        Rod(new(0, 0, 0.24f), new(0, 1.34f, 0.02f), 0.025f, 5).Around(3).Painted(Walnut)
        + Cylinder(0.15f, 0.025f, 12).At(0, 0.5f, 0).Painted(Oak) + Shade(0.32f, 0.4f, Butter).At(0, 1.28f, 0);

    /// <summary>
    /// The scallops lie at 0.016, under the rings at 0.02, which cover their inner halves; the
    /// daisy lies above both at 0.024. Equal heights would make the surfaces flicker through each
    /// other.
    /// </summary>
    public static Shape RoundRug() =>
        Rings(32, (1.2f, Rose), (1.02f, Cream), (0.92f, Peach), (0.86f, Cream)).At(0, 0.02f, 0)
        + Pictures.Disc(0.125f, Rose, 8).Turned(-90, 0, 0).At(0, 0.016f, 1.18f).Around(28)
        + Pictures.Daisy(0.62f, Rose).Turned(-90, 0, 0).At(0, 0.024f, 0);

    public static Shape StripedRug() =>
        Block(3, 0.02f, 2.1f, 0.01f, Cream)
        + Shape.Repeat(7, i =>
            Card(i % 2 == 0 ? 0.26f : 0.08f, 1.9f).Turned(-90, 0, 0).At((i - 3) * 0.4f, 0.024f, 0).Painted(i % 2 == 0 ? Mint : Teal))
        + Shape.Repeat(14, i => Card(0.12f, 0.06f).Turned(-90, 0, 0).At(1.54f, 0.012f, i * 0.15f - 0.975f)).Mirrored().Painted(Snow);

    /// <summary>
    /// The upper part starts at the very point where the white rim ends, so no gap shows between
    /// them. The height must not be zero, as the paint divides by it.
    /// </summary>
    public static Shape Shade(float radius, float height, Color color) =>
        Lathe(16, (0, 0.02f), (radius, 0), (radius, 0), (radius * 0.96f, height * 0.1f)).Painted(Snow)
        + Lathe(16, (radius * 0.96f, height * 0.1f), (radius * 0.62f, height), (radius * 0.62f, height), (0, height))
            .Painted(p => Color.Mix(color, Snow, p.Y / height * 0.55f));

    /// <summary>Level bands from the outermost inwards, each given by its outer radius.</summary>
    private static Shape Rings(int sides, params (float Radius, Color Color)[] bands) => Shape.Repeat(bands.Length, i =>
        Lathe(sides, (bands[i].Radius, 0), (i + 1 < bands.Length ? bands[i + 1].Radius : 0, 0)).Painted(bands[i].Color));

    /// <summary>
    /// The origin is the middle of the bottom edge. Callers place it on the body's front face, so
    /// half of the 0.03 thickness sinks in.
    /// </summary>
    private static Shape Drawer(float width, float height, Color color) =>
        Brick(width, height, 0.03f, color) + Knob().At(0, height / 2, 0.03f);

    private static Shape Knob() => Sphere(0.03f, 5).Painted(Gold);
}
