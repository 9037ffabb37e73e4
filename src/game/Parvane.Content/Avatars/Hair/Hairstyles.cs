/*
 * Builds the hair styles as pieces for the head. Each style starts a Hairdresser with its colour,
 * lays rows of locks, adds free shapes and trimmings, and ends with Finish, which returns the hair
 * as one piece followed by one for each trimming. The helpers at the end lay the groundwork that
 * several styles share. The order of calls matters: a lock's jitter comes from the number of
 * shapes already added, so a new row changes the scatter of those after it.
 */
namespace Parvane.Content.Avatars;

internal static class Hairstyles
{
    public static Piece[] Tousled() => new Hairdresser(Color.Hex(0x7D5138))
        .Cropped()
        .Row(
            7, -58, 58, 0.088f, 0,
            (a, j) => [new(a * 0.5f + 14, 8, 10), new(a * 0.9f + 6, 46, 27), new(a - 9 + j * 4, 79 + j * 5 + MathF.Abs(a) * 0.16f, 10)])
        .Row(8, 50, 310, 0.11f, 0, (a, j) => [new(a - 15, 2, 10), new(a, 34, 30), new(a + 10 * j, 68 + 6 * j, 40)])
        .Add(Cowlick())
        .Finish();

    /// <summary>
    /// All locks spring from a parting on the right, near 48 degrees. Angles are interpolated as
    /// plain numbers and do not wrap, so the last row must say 285 and not -75: its locks then
    /// sweep from 60 round the back of the head.
    /// </summary>
    public static Piece[] SideSwept() => new Hairdresser(Color.Hex(0xE9BD72))
        .Cropped()
        .Row(
            5, -62, 18, 0.1f, 0,
            (a, _) => [new(48, 26 + a * 0.2f, 8), new(a * 0.6f + 12, 46 + a * 0.16f, 34), new(a - 10, 78 - a * 0.3f, 12)])
        .Row(3, 48, 76, 0.08f, 0, (a, _) => [new(44, 28, 8), new(a + 4, 56, 25), new(a + 4, 92, 10)])
        .Row(7, 90, 285, 0.125f, 0, (a, j) => [new(60, 10, 8), new(a, 38, 28), new(a + 6, 82 + 5 * j, 26)])
        .Finish();

    /// <summary>
    /// The lower ring has eight spikes at 22, 67 and so on to 337 degrees, which keeps them out of
    /// line with the upper four at 0, 90, 180 and 270.
    /// </summary>
    public static Piece[] Spiky() => new Hairdresser(Color.Hex(0x3B3F68))
        .Cropped()
        .Row(6, -52, 52, 0.085f, 0, (a, j) => [new(a * 0.6f, 22, 8), new(a * 0.95f, 52, 24), new(a * 1.12f, 80 + j * 7, 16)])
        .Add(Shape.Repeat(8, i => Spike(45 * i + 22, 46)) + Shape.Repeat(4, i => Spike(90 * i, 16)))
        .Finish();

    public static Piece[] Curls() => new Hairdresser(Color.Hex(0x45302C)).Add(Shape.Repeat(46, i =>
    {
        // A sunflower's spiral spreads the curls evenly; they reach farther down at the back.
        float round = i * 137.5f, down = MathF.Sqrt((i + 0.4f) / 46) * (91 - 29 * float.CosPi(round / 180));
        // The cut drops the side that faces the head. It measures from the curl's own middle, so
        // it must come before At, and its rotation must match Turned. Finish overwrites the
        // texture's Y, so the constant 0.4 picks one column of the strands and leaves a curl
        // without streaks.
        return Shapes.Superellipsoid(new Vector3(0.054f + 0.007f * Hairdresser.Jitter(i)), 1, 7, 5).Turned(down, round, 0)
            .Where(centre => Vector3.Dot(centre, Rotations.Euler(down, round, 0) * Vector3.Up) > -0.02f)
            .At(Hairdresser.Scalp(new Vector3(round, down, 2)))
            .Select(v => v with { Uv = new Vector2(0.4f) });
    })).Finish();

    /// <summary>
    /// Row includes both ends, so it stops at 337.5, one step of 22.5 short of a second lock at the
    /// front. The hem lies 83 degrees down in front, 95 at the sides and 107 behind, give or take
    /// the jitter.
    /// </summary>
    public static Piece[] Bowl() => new Hairdresser(Color.Hex(0xB9B0DC))
        .Cropped()
        .Row(16, 0, 337.5f, 0.105f, 0.8f, (a, j) => [new(a, 2, 10), new(a, 46, 28), new(a, 95 - 12 * float.CosPi(a / 180) + j * 2, 18)])
        .Finish();

    public static Piece[] TopKnot() => new Hairdresser(Color.Hex(0xCB6B3C))
        .Cropped()
        .Curtains()
        .Add(Bun(0.058f).Turned(-35, 0, 0).At(Hairdresser.Scalp(new(180, 32, 48))))
        .Trim(Shapes.Torus(0.036f, 0.011f, 10, 4).Turned(-35, 0, 0).At(Hairdresser.Scalp(new(180, 32, 18))).Painted(Palette.Teal))
        .Finish();

    /// <summary>
    /// The negative lift at the tips turns the ends in towards the neck.
    /// </summary>
    public static Piece[] Bob() => new Hairdresser(Color.Hex(0x8F5840), taper: 0.06f)
        .Fringe()
        .Row(12, 68, 292, 0.115f, 0.7f, (a, j) => [new(a, 2, 10), new(a, 60, 25), new(a, 122, 28), new(a + j * 4, 155 + j * 2, -22)])
        .Add(Cowlick())
        .Trim(Motifs.Bow(0.062f).Turned(-25, 36, -26).At(Hairdresser.Scalp(new(42, 50, 46))).Painted(Palette.Butter))
        .Finish();

    public static Piece[] TwinTails()
    {
        // Lies on the right side, so tail and bow are built once and mirrored. The tresses start 2
        // cm inside this point, which hides their roots.
        Vector3 tie = Hairdresser.Scalp(new(104, 58, 20));
        Shape tail = Shape.Repeat(3, i => Hairdresser.Tress(
            0.052f - 0.007f * i, tie - Vector3.Right * 0.02f, tie + new Vector3(0.062f, -0.02f, Fan(i)),
            tie + new Vector3(0.105f - 0.012f * i, -0.14f, 1.6f * Fan(i)),
            tie + new Vector3(0.075f, -0.28f + 0.02f * i, 1.5f * Fan(i)),
            tie + new Vector3(0.12f - 0.04f * i, -0.4f + 0.04f * i, 2 * Fan(i))));
        return new Hairdresser(Color.Hex(0xF59DB8)).Gathered().Fringe().Add(tail.Mirrored())
            .Trim(Motifs.Bow(0.062f).Turned(-10, 24, -42).At(tie + new Vector3(0.016f, 0.022f, 0.052f)).Mirrored().Painted(Palette.Snow))
            .Finish();
    }

    public static Piece[] Buns()
    {
        // Bun and ring share one tilt and one place and differ only in lift, so the ring stays
        // round the bun's foot. Mirrored comes last, to copy the finished placement to the left.
        Shape Placed(Shape shape, float lift) => shape.Turned(0, 0, -44).At(Hairdresser.Scalp(new(98, 44, lift))).Mirrored();
        return new Hairdresser(Color.Hex(0x4A3552)).Gathered().Curtains().Add(Placed(Bun(0.074f), 68))
            .Trim(Placed(Shapes.Torus(0.056f, 0.013f, 10, 4), 26).Painted(Palette.Butter))
            .Finish();
    }

    /// <summary>
    /// The tips draw 35% of the way to the back: a lock at 78 degrees ends near 114, which clears
    /// the front. At 212 degrees down, 122 of them hang, about 0.39 m.
    /// </summary>
    public static Piece[] Long() => new Hairdresser(Color.Hex(0xF0CB85), taper: 0.12f)
        .Curtains()
        .Row(
            12, 78, 282, 0.115f, 0.3f,
            (a, j) => [new(a, 2, 10), new(a, 60, 24), new(a, 125, 30), new(a + (180 - a) * 0.35f, 212 + 9 * j, 26)])
        .Trim(Motifs.Flower(0.036f, Palette.Snow).Turned(-20, -58, 0).At(Hairdresser.Scalp(new(-58, 60, 42))))
        .Finish();

    public static Piece[] Ponytail()
    {
        Vector3 tie = Hairdresser.Scalp(new(180, 48, 16));
        Shape tail = Shape.Repeat(3, i => Hairdresser.Tress(
            0.062f - 0.008f * i, tie, tie + new Vector3(Fan(i), 0.05f, -0.075f), tie + new Vector3(2 * Fan(i), -0.07f, -0.145f),
            tie + new Vector3(2 * Fan(i), -0.24f, -0.115f), tie + new Vector3(3 * Fan(i), -0.4f + 0.04f * i, -0.15f)));
        return new Hairdresser(Color.Hex(0xBF5B3F)).Gathered().Fringe().Add(tail)
            .Trim(Motifs.Bow(0.085f).Turned(-20, 0, 0).At(tie + new Vector3(0, 0.065f, 0.012f)).Painted(Palette.Mint))
            .Finish();
    }

    /// <summary>
    /// Sideways offset in metres for three tresses: middle, one side, other side. Callers multiply
    /// it by more towards the tip, so that the tail opens out.
    /// </summary>
    private static float Fan(int tress) => tress switch { 0 => 0, 1 => 0.022f, _ => -0.022f };

    /// <summary>
    /// Five locks of texture go round the ball and shift by two from pole to pole, so the strands
    /// look wound.
    /// </summary>
    private static Shape Bun(float radius) =>
        Shapes.Sphere(radius, 12).Select(v => v with { Uv = new Vector2(v.Uv.X * 5 + v.Uv.Y * 2, 0) });

    private static Shape Cowlick() => Hairdresser.Tress(
        0.011f, Hairdresser.Scalp(new(0, 6, 5)), Hairdresser.Scalp(new(20, 8, 48)), Hairdresser.Scalp(new(60, 18, 66)),
        Hairdresser.Scalp(new(70, 28, 56)));

    private static Shape Spike(float round, float down)
    {
        // The wind grows from 0 at the root to 1 at the tip. Its push is in the avatar's space, so
        // spikes all round the head lean the same way.
        Vector3 Blown(float lift, float wind) =>
            Hairdresser.Scalp(new(round, down + wind * 9, lift)) + new Vector3(-0.022f, 0.02f, -0.04f) * wind;
        // The root is sunk 16 mm into the scalp. The radius falls from 64 mm to about 41 halfway
        // and 0 at the tip.
        return Shapes.Tube(
            Shapes.Spline(2, Blown(-16, 0), Blown(30, 0.15f), Blown(62, 1)), along => 0.064f * (1 - along * MathF.Sqrt(along)), 6)
            .Select(v => v with { Uv = new Vector2(v.Uv.X * 2, 0) });
    }

    /// <summary>
    /// Each helper adds to the hairdresser it is given and returns it, so it chains like Row. A row
    /// of two puts one lock at each end of its range; Row divides by the count less one, so a
    /// single lock cannot be laid this way.
    /// </summary>
    extension(Hairdresser hair)
    {
        /// <summary>Short back and sides, clear of the ears.</summary>
        private Hairdresser Cropped() => hair
            .Row(
                7, 116, 244, 0.1f, 0,
                (a, j) => [new(a, 40, 8), new(a, 90, 18), new(a + j * 5, 136 + j * 4 - MathF.Abs(180 - a) * 0.14f, 14)])
            .Row(2, -94, 94, 0.1f, 0, (a, _) => [new(a, 24, 8), new(a, 66, 20), new(a, 104, 18)])
            .Row(2, -73, 73, 0.065f, 0, (a, _) => [new(a, 34, 8), new(a, 78, 18), new(a, 122, 16)]);

        /// <summary>Combed close to the head, with a lock left in front of each ear.</summary>
        private Hairdresser Gathered() => hair
            .Row(9, 88, 272, 0.115f, 0.8f, (a, _) => [new(a, 2, 8), new(a, 68, 16), new(a, 138 - MathF.Pow((180 - a) / 92, 2) * 36, 6)])
            .Row(2, -70, 70, 0.062f, 0, (a, _) => [new(a, 12, 10), new(a, 62, 22), new(a, 112, 26), new(a * 0.9f, 152, 44)]);

        // The fourth power keeps the fringe level over the brow and drops it at the temples: 80
        // degrees down in the middle, 85 at 40 degrees round, 100 at 56.
        private Hairdresser Fringe() => hair
            .Row(
                8, -56, 56, 0.07f, 0.7f,
                (a, j) => [new(a * 0.7f, 4, 10), new(a * 1.04f, 46, 26), new(a * 0.95f, 80 + j * 2 + MathF.Pow(a / 56, 4) * 20, 8)]);

        /// <summary>Parted in the middle and swept to the temples.</summary>
        private Hairdresser Curtains()
        {
            // The angles 30 to 62 are unsigned, and side mirrors them. The outermost lock starts
            // highest, 7.5 degrees from the crown, and ends lowest, at 109.
            foreach (int side in Bone.Sides)
                hair.Row(
                    3, 30, 62, 0.088f, 0.1f,
                    (a, _) =>
                    [
                        new(side * 2, 54 - a * 0.75f, 6), new(side * (a - 6), 66 - a * 0.25f, 28),
                        new(side * (a * 0.7f + 26), 78 + a * 0.5f, 14),
                    ]);
            return hair;
        }
    }
}
