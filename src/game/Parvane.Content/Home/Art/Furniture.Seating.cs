/*
 * Builds seats and a bed from rounded boxes, turned legs and bent sheets, along with the basic
 * parts Block, Brick and Arch. Armchair, sofa and corner sofa share Settee, which fits its seat
 * pads between the arms, and add cushions by hand at heights that match it. Parts stand on y = 0
 * before they are moved, so the y in At is the height of a part's underside; cushions are the
 * exception, being centred on their origin.
 */
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

/// <summary>The pieces that stand on the ground. Each has its pivot under its middle and its front towards +z.</summary>
internal static partial class Furniture
{
    public static Shape Armchair(Color cloth) =>
        Settee(1.15f, cloth, 1) + Cushion(Cream).Turned(-18, 0, 0).At(0, 0.72f, -0.08f);

    /// <summary>
    /// The cushions lean back by 18 degrees, and their turns of 14 degrees have opposite signs so
    /// that both face a little towards the middle.
    /// </summary>
    public static Shape Sofa(Color cloth) =>
        Settee(2.2f, cloth, 2) + Cushion(Butter).Turned(-18, -14, 0).At(0.6f, 0.72f, -0.06f)
        + Cushion(Snow).Turned(-18, 14, 0).At(-0.6f, 0.72f, -0.06f);

    public static Shape CornerSofa()
    {
        Color light = Color.Mix(Lilac, Snow, 0.3f);
        // Built around its own middle, so that Mirrored gives it a pair of front legs; after the
        // move to the sofa's side, the copy would land at the other end. It needs no back legs, as
        // the sofa stands there.
        Shape chaise = Block(0.8f, 0.26f, 0.8f, 0.07f, Lilac).At(0, 0.12f, 0.05f)
            + Block(0.8f, 0.18f, 0.84f, 0.08f, light).At(0, 0.36f, 0.04f)
            + Leg(0.13f, Walnut).At(0.3f, 0, 0.33f).Mirrored();
        // The chaise goes to x = 0.83 because each of the three seats is (2.9 - 0.4) / 3 = 0.83
        // wide, which is also how far the outer one is from the middle. The result reaches from
        // about z = -0.48 to 1.29, so the shift of -0.42 brings the pivot roughly under its
        // middle.
        return (Settee(2.9f, Lilac, 3) + chaise.At(0.83f, 0, 0.83f) + Cushion(Butter).Turned(-18, -14, 0).At(0.92f, 0.72f, -0.06f)
            + Cushion(Rose).Turned(-18, 14, 0).At(-0.92f, 0.72f, -0.06f)).At(0, 0, -0.42f);
    }

    /// <summary>
    /// The four rods of the back spread from 0.195 to 0.21 at either side and lean back slightly.
    /// They end at 0.9, inside the top rail that starts at 0.86.
    /// </summary>
    public static Shape Chair() =>
        Leg(0.42f, Oak, 0.035f).At(0.2f, 0, 0.2f).Quartered() + Block(0.54f, 0.07f, 0.54f, 0.03f, Oak).At(0, 0.41f, 0)
        + Block(0.46f, 0.07f, 0.46f, 0.035f, Coral).At(0, 0.47f, 0.02f)
        + Shape.Repeat(4, i => Rod(new(i * 0.13f - 0.195f, 0.46f, -0.23f), new(i * 0.14f - 0.21f, 0.9f, -0.25f), 0.02f, 4)).Painted(Oak)
        + Block(0.54f, 0.16f, 0.06f, 0.03f, Oak).At(0, 0.86f, -0.25f);

    public static Shape Pouffe() =>
        Superellipsoid(new(0.36f, 0.21f, 0.36f), 1, 24, 8).Bent(p =>
        {
            // Eight seams pull the stuffing in, and the button dents the top.
            float seam = 0.96f + 0.04f * MathF.Abs(MathF.Sin(4 * MathF.Atan2(p.X, p.Z))), rim = MathF.Sqrt(p.X * p.X + p.Z * p.Z) / 0.36f;
            // In the middle, where rim is 0, the top comes to 0.2 + 0.21 * 0.82 = 0.372, which is
            // where the button sits at 0.38. X and Z shrink by the same factor, so the angle is
            // unchanged and the paint below finds the same seams.
            return new Vector3(p.X * seam, 0.2f + p.Y * (0.82f + 0.5f * rim * rim), p.Z * seam);
        }).Painted(p => Color.Mix(Gold, Butter, p.Y * 2 + 0.5f * MathF.Abs(MathF.Sin(4 * MathF.Atan2(p.X, p.Z))) - 0.1f))
        + Superellipsoid(new(0.06f, 0.025f, 0.06f), 1, 8, 3).At(0, 0.38f, 0).Painted(Coral);

    /// <summary>
    /// The blanket's top is at 0.3 + 0.32 = 0.62, and the dots lie at 0.624 so that they don't sink
    /// into it. i / 4 is a whole-number division: it is 0 for the first four dots and 1 for the
    /// rest, which form a second row, shifted sideways by half a step.
    /// </summary>
    public static Shape Bed() =>
        Leg(0.15f, Walnut).At(0.66f, 0, 1).Quartered() + Block(1.6f, 0.24f, 2.3f, 0.06f, Oak).At(0, 0.13f, 0)
        + (Arch(1.6f, 1.12f, 0.14f, 0.45f).Painted(Oak) + Arch(1.36f, 1, 0.06f, 0.36f).At(0, 0, 0.07f).Painted(Lilac)).At(0, 0.13f, -1.08f)
        + Block(1.48f, 0.22f, 2.1f, 0.09f, Snow).At(0, 0.33f, 0.04f) + Block(1.58f, 0.32f, 1.45f, 0.12f, Rose, 2).At(0, 0.3f, 0.42f)
        + Block(1.62f, 0.34f, 0.36f, 0.12f, Snow, 2).At(0, 0.32f, -0.24f)
        + Shape.Repeat(8, i =>
            Pictures.Disc(0.06f, Snow, 8).Turned(-90, 0, 0).At(i % 4 * 0.32f - 0.56f + i / 4 * 0.16f, 0.624f, 0.25f + i / 4 * 0.42f))
        + Superellipsoid(new(0.31f, 0.09f, 0.21f), 0.6f, 8, 4).Turned(22, 0, 0).At(0.36f, 0.64f, -0.72f).Mirrored().Painted(Cream);

    /// <summary>
    /// The slats run across the whole bench, while legs and armrest are modelled for one side and
    /// mirrored. The upper back slat is set 0.03 further back, to follow the slope of the frame.
    /// </summary>
    public static Shape Bench() =>
        Shape.Repeat(3, i => Block(1.7f, 0.05f, 0.15f, 0.02f, Oak).At(0, 0.42f, i * 0.17f - 0.12f))
        + Shape.Repeat(2, i => Block(1.7f, 0.16f, 0.05f, 0.02f, Oak).At(0, 0.58f + i * 0.19f, -0.23f - i * 0.03f))
        + (Tube([new(0.7f, 0, -0.28f), new(0.7f, 0.42f, -0.24f), new(0.7f, 0.9f, -0.31f)], _ => 0.035f, 5)
            + Tube([new(0.7f, 0, 0.27f), new(0.7f, 0.38f, 0.24f), new(0.7f, 0.4f, -0.24f)], _ => 0.035f, 5)
            + Tube(Spline(2, new(0.8f, 0.44f, 0.25f), new(0.8f, 0.64f, 0.2f), new(0.8f, 0.67f, -0.22f)), _ => 0.03f, 5)).Mirrored()
                .Painted(Teal);

    /// <summary>A rounded box that stands on y = 0.</summary>
    public static Shape Block(float x, float y, float z, float radius, Color color, int steps = 1) =>
        RoundedBox(x, y, z, radius, steps).At(0, y / 2, 0).Painted(color);

    /// <summary>A sharp box that stands on y = 0, for parts too small to show a rounded edge.</summary>
    public static Shape Brick(float x, float y, float z, Color color) => Box(x, y, z).At(0, y / 2, 0).Painted(color);

    /// <summary>A board that stands on y = 0 and faces +z, with a top that is a half circle unless it is given a lower rise.</summary>
    public static Shape Arch(float width, float height, float depth, float? rise = null)
    {
        // Without a rise, the straight sides end half a width below the top: an arch 0.34 wide and
        // 0.36 high has sides of 0.19. The rise must not exceed the height, or the bow would start
        // below the ground. The points go from right to left, which continues the outline from the
        // lower right corner.
        float bow = rise ?? width / 2;
        IEnumerable<Vector2> top = Enumerable.Range(0, 9)
            .Select(i => new Vector2(float.CosPi(i / 8f) * width / 2, height - bow + float.SinPi(i / 8f) * bow));
        return Slab([new(-width / 2, 0), new(width / 2, 0), .. top], depth);
    }

    /// <summary>
    /// The radius is that of the top; the foot has 65% of it.
    /// </summary>
    private static Shape Leg(float height, Color color, float radius = 0.05f) =>
        Lathe(5, (radius * 0.65f, 0), (radius, height)).Painted(color);

    /// <summary>
    /// One bulging half, doubled by a half turn. Its depth is 0 along all edges, so the halves meet
    /// there, and smoothing hides the seam. The root makes it rise steeply from the edge and look
    /// plump, while the sides are drawn in by up to 0.05, which leaves pointed corners.
    /// </summary>
    private static Shape Cushion(Color color) =>
        Sheet(4, 4, (u, v) => new Vector3(
            (0.5f - u) * (0.44f - 0.05f * float.SinPi(v)),
            (v - 0.5f) * (0.4f - 0.05f * float.SinPi(u)),
            0.1f * MathF.Sqrt(MathF.Abs(float.SinPi(u) * float.SinPi(v))))).Around(2).Smoothed().Painted(color);

    private static Shape Settee(float width, Color cloth, int seats)
    {
        // The arms take 0.24 each, but only 0.4 is taken off, so the outer pads reach 0.04 under
        // either arm and leave no gap. A sofa 2.2 wide with two seats has pads of 0.9, centred at
        // -0.45 and 0.45.
        float seat = (width - 0.4f) / seats;
        Shape pads = Block(seat, 0.18f, 0.76f, 0.08f, Color.Mix(cloth, Snow, 0.3f)).At(0, 0.36f, 0.11f);
        return Leg(0.13f, Walnut).At(width / 2 - 0.14f, 0, 0.34f).Quartered()
            + Block(width - 0.1f, 0.26f, 0.9f, 0.07f, cloth).At(0, 0.12f, 0)
            + Block(width - 0.14f, 0.88f, 0.32f, 0.14f, cloth, 2).At(0, 0.12f, -0.32f)
            + Block(0.24f, 0.56f, 0.92f, 0.11f, cloth, 2).At(width / 2 - 0.12f, 0.12f, 0.02f).Mirrored()
            + Shape.Repeat(seats, i => pads.At((i - (seats - 1) / 2f) * seat, 0, 0));
    }
}
