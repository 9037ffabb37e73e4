/*
 * Builds plants and garden pieces by joining simple painted shapes, mostly profiles turned about
 * the vertical axis. Each public method returns a shape that stands on y = 0, and the smaller
 * ones, such as Pot, Bush and Tulip, also serve as parts of the larger. The order of calls
 * matters: paint that depends on position is applied while a part is still at its own origin, and
 * a turn after a move carries the part around the axis.
 */
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

internal static partial class Furniture
{
    public static Shape HousePlant() =>
        Pot(0.26f, 0.42f, Peach) + Shape.Repeat(10, i =>
        {
            // From the first leaf to the last, the stem's tip rises from 0.32 to about 0.9 and
            // draws in from 0.2 to 0.04, while the leaf tilts from 5 to 54.5 degrees upwards.
            // Steps of 137.5 degrees, the golden angle, keep leaves from standing right above each
            // other. The stems start at 0.38, just below the soil at 0.98 * 0.42 = 0.41, so no gap
            // shows.
            var tip = new Vector3(0, 0.32f + i * 0.065f, 0.2f - i * 0.018f);
            Shape leaf = Blade(0.44f - i * 0.008f, Color.Mix(Forest, Leaf, i / 9f)).Turned(-5 - i * 5.5f, 0, 0).At(tip);
            return (Rod(default, tip, 0.012f, 3).Painted(Forest) + leaf).Turned(0, i * 137.5f, 0);
        }).At(0, 0.38f, 0);

    /// <summary>
    /// The main puff reaches down to 1.92 - 0.72 = 1.2 and hides the trunk's end at 1.4. Four
    /// smaller ones stand around it, in two alternating sizes and heights. Their turn of -20
    /// degrees brings the first over the end of the side branch, which would otherwise stick out
    /// bare.
    /// </summary>
    public static Shape Tree(Color crown) =>
        (Lathe(8, (0.24f, 0), (0.14f, 0.2f), (0.1f, 0.8f), (0.1f, 1.4f))
            + Rod(new(0, 0.8f, 0), new(0.45f, 1.35f, 0.15f), 0.055f, 5)).Painted(Walnut)
        + Puff(0.72f, crown, 14).At(0, 1.92f, 0)
        + Shape.Repeat(4, i => Puff(0.48f - i % 2 * 0.07f, crown, 10).At(0.52f, 1.58f + i % 2 * 0.06f, 0).Turned(0, i * 90 - 20, 0));

    /// <summary>
    /// Bushes and tulips start at about the height of the rim, 0.23 to 0.29. Height and colour of
    /// the tulips repeat every three, and odd and even ones stand in two rows. They lean away from
    /// the middle, sideways from 9 to -9 degrees and 12 degrees to the front or back, so that the
    /// bunch fans out.
    /// </summary>
    public static Shape FlowerBed() =>
        Block(1.34f, 0.26f, 0.44f, 0.03f, Oak) + Block(1.4f, 0.06f, 0.5f, 0.025f, Snow).At(0, 0.23f, 0)
        + Shape.Repeat(4, i => Bush(0.2f, i % 2 == 0 ? Forest : Leaf).Scaled(1, 0.75f, 1).At(i * 0.3f - 0.45f, 0.27f, 0))
        + Shape.Repeat(7, i => Tulip(0.17f + i % 3 * 0.03f, i % 3 == 0 ? Berry : i % 3 == 1 ? Butter : Rose).Scaled(1.35f)
            .Turned(i % 2 * 24 - 12, 0, 9 - i * 3).At(i * 0.17f - 0.51f, 0.3f, i % 2 * 0.14f - 0.07f));

    public static Shape Parasol() =>
        Lathe(12, (0.3f, 0), (0.26f, 0.08f), (0.03f, 0.13f)).Painted(Teal) + Rod(default, Vector3.Up * 2.22f, 0.035f).Painted(Oak)
        + Sphere(0.06f, 6).At(0, 2.26f, 0).Painted(Gold)
        + Shape.Repeat(10, i => Sheet(3, 4, (u, v) =>
        {
            // With four steps in v, the rows at v = 0 and v = 0.25 both have a spread of 1: the
            // cloth slopes down to 1.8 at the rim, and the outermost row hangs below it as a
            // scalloped edge, lowest between the seams. Fewer steps would lose that edge. Each
            // panel covers 36 degrees and shares its seams with its neighbours.
            float spread = MathF.Min(1, (1 - v) * 4 / 3), scallop = v == 0 ? 0.05f + 0.09f * float.SinPi(u) : 0;
            return Rotations.Euler(0, (i - u) * 36, 0) * new Vector3(0, 2.22f - 0.42f * spread * spread - scallop, spread);
        }).TwoSided().Painted(i % 2 == 0 ? Coral : Snow));

    public static Shape Fountain()
    {
        // One stream, from the lip of the upper bowl out and down to y = 0.24, just under the
        // water at 0.25, so its end is hidden. Around(5) below makes five of it.
        Shape spill = Tube([new(0, 0.83f, 0.3f), new(0, 0.82f, 0.42f), new(0, 0.6f, 0.5f), new(0, 0.24f, 0.53f)], t =>
            0.03f - t * 0.01f, 4);
        // The pool's water has a radius of 0.7, slightly more than the basin's inside at that
        // height, so its edge is buried in the wall. Its colour goes by the distance from the
        // origin and gets lighter outwards.
        return (Lathe(20, (0.8f, 0), (0.84f, 0.3f), (0.77f, 0.36f), (0.69f, 0.3f), (0.68f, 0.2f))
                + Lathe(14, (0.18f, 0.25f), (0.08f, 0.58f), (0.3f, 0.7f), (0.37f, 0.83f), (0.3f, 0.82f))).Painted(Cream)
            + Lathe(20, (0.7f, 0.25f), (0, 0.25f)).Painted(p => Color.Mix(Denim, Sky, 0.4f + p.Length() * 0.6f))
            + (Lathe(10, (0.32f, 0.825f), (0.05f, 0.84f), (0.035f, 1.05f), (0.14f, 1.03f), (0.11f, 1.15f), (0, 1.2f)) + spill.Around(5))
            .Painted(Color.Mix(Sky, Snow, 0.3f));
    }

    public static Shape Mailbox()
    {
        Shape box = Arch(0.34f, 0.36f, 0.48f).Painted(Lilac) + Arch(0.37f, 0.38f, 0.03f).At(0, -0.005f, 0.24f).Painted(Violet)
            + Card(0.2f, 0.03f).At(0, 0.2f, 0.258f).Painted(Ink) + Brick(0.15f, 0.01f, 0.12f, Snow).Turned(-25, 0, 0).At(0, 0.21f, 0.28f)
            + Knob().At(0, 0.09f, 0.26f) + Brick(0.02f, 0.32f, 0.03f, Gold).At(0.18f, 0.14f, 0.05f)
            + Brick(0.02f, 0.1f, 0.15f, Coral).At(0.18f, 0.36f, -0.04f);
        // The post ends at 0.86, inside the board that spans 0.83 to 0.87, and the box stands on
        // top of that board. If the post's height changes, the other two must follow.
        return Bush(0.17f, Leaf) + Block(0.1f, 0.86f, 0.1f, 0.02f, Oak) + Brick(0.36f, 0.04f, 0.5f, Oak).At(0, 0.83f, 0)
            + box.At(0, 0.87f, 0);
    }

    /// <summary>
    /// Three cones with radii of 1, 0.78 and 0.56 start at 0.45, 1.1 and 1.75. Each is 1.3 high, so
    /// it reaches into the next and the tree has no gaps; the top is at 3.05.
    /// </summary>
    public static Shape Spruce() =>
        Lathe(5, (0.14f, 0), (0.12f, 0.5f)).Painted(Walnut)
        + Shape.Repeat(3, i => Lathe(8, (0, 0), (1 - 0.22f * i, 0), (1 - 0.22f * i, 0), (0, 1.3f))
            .At(0, 0.45f + 0.65f * i, 0).Painted(Color.Mix(Forest, Leaf, 0.2f + 0.3f * i)));

    /// <summary>
    /// Sizes are shares of radius and height, so a pot keeps its form at any size. The rim starts a
    /// little below the body's top and the soil reaches into the rim, which closes the joints. The
    /// soil lies at 98% of the height, so plants have to start below that.
    /// </summary>
    public static Shape Pot(float radius, float height, Color color) =>
        Lathe(12, (radius * 0.66f, 0), (radius * 0.9f, height * 0.74f)).Painted(color)
        + Lathe(12, (radius * 0.88f, height * 0.72f), (radius, height * 0.76f), (radius, height), (radius * 0.84f, height))
            .Painted(Color.Mix(color, Snow, 0.3f))
        + Lathe(12, (radius * 0.87f, height * 0.98f), (0, height * 0.98f)).Painted(Walnut.Scaled(0.7f));

    /// <summary>
    /// The flower starts 0.01 below the stem's end so that they join, and the whole is 0.09 higher
    /// than the height asked for.
    /// </summary>
    public static Shape Tulip(float height, Color color) =>
        Rod(default, Vector3.Up * height, 0.009f, 3).Painted(Forest)
        + Lathe(5, (0, 0), (0.05f, 0.035f), (0.04f, 0.1f), (0, 0.085f)).At(0, height - 0.01f, 0).Painted(color);

    /// <summary>
    /// Painted at unit size and scaled afterwards, so that the shade runs from dark at the foot to
    /// light at the top whatever the radius. Scaled first, a small bush would be almost evenly
    /// dark.
    /// </summary>
    public static Shape Bush(float radius, Color color) =>
        Lathe(9, (0.93f, 0), (1, 0.4f), (0.84f, 0.8f), (0.48f, 1.1f), (0, 1.2f))
            .Painted(p => Color.Mix(color.Scaled(0.92f), Color.Mix(color, Snow, 0.2f), p.Y)).Scaled(radius);

    /// <summary>
    /// Maps the height to 0 at the bottom, 0.5 in the middle and 1 at the top. This holds only
    /// around the puff's own centre, so it is painted before it is moved.
    /// </summary>
    private static Shape Puff(float radius, Color color, int sides) =>
        Sphere(radius, sides).Painted(p => Color.Mix(color.Scaled(0.85f), Color.Mix(color, Snow, 0.2f), p.Y / radius / 2 + 0.5f));

    /// <summary>A broad, drooping leaf that grows along +z, pale at its rib.</summary>
    private static Shape Blade(float length, Color color) =>
        Sheet(2, 5, (u, v) =>
        {
            // The sine brings the width to nothing at both ends, and the rows lie closer together
            // there. The sides rise by a quarter of their distance from the rib, and the tip drops
            // by 0.35 of the length. The paint finds the rib by X == 0, which needs an even number
            // of steps across and a leaf that has not been moved yet.
            float along = (1 - float.CosPi(v)) / 2, across = (2 * u - 1) * float.SinPi(v) * (0.44f - 0.2f * along);
            return new Vector3(across, 0.25f * MathF.Abs(across) - 0.35f * along * along, along) * length;
        }).Painted(p => p.X == 0 ? Color.Mix(color, Mint, 0.4f) : color).TwoSided();
}
