/*
 * Models the buildings, boats and props of the shore by placing primitives from Shapes, colouring
 * them and joining them with +. Painted and OnSurface overwrite every vertex or triangle of the
 * shape they are called on, so each part gets its colour or the Glowing surface before it is
 * joined. Turning, scaling and mirroring work about the origin, so their order relative to At
 * matters throughout.
 */
namespace Parvane.Content.Shore;

internal static partial class ShoreModels
{
    /// <summary>
    /// The lamp height is the middle of the lighthouse's glass, (3.9 + 4.6) / 2. Lighthouse does
    /// not read it, so the two must be changed together.
    /// </summary>
    public const float LighthouseLampHeight = 4.25f, LanternHeight = 1.35f;

    public static Shape Lighthouse()
    {
        // The radius at the foot of a band: 0.9 for band 0, and 0.525 for 5, the top of the tower.
        // Neighbouring bands meet at the same radius, yet have vertices of their own, so the
        // stripes do not blend.
        static float Radius(int band) => 0.9f - 0.075f * band;
        Shape tower = Shape.Repeat(5, band => Shapes.Lathe(14, (Radius(band), 0.74f * band), (Radius(band + 1), 0.74f * (band + 1)))
            .Painted(band % 2 == 0 ? Palette.Snow : Palette.Coral));
        // Starts just inside the tower wall and spreads over its open top at 3.7.
        Shape gallery = Shapes.Lathe(14, (0.52f, 3.55f), (0.82f, 3.75f), (0.82f, 3.95f), (0.4f, 3.95f)).Painted(Palette.Plum);
        Shape lamp = Shapes.Lathe(8, (0.42f, 3.9f), (0.42f, 4.6f)).OnSurface(Glowing)
            + Shapes.Rod(new(0.43f, 3.9f, 0), new(0.43f, 4.6f, 0), 0.035f, 3).Around(6).Painted(Palette.Plum);
        Shape roof = Shapes.Lathe(14, (0.4f, 4.55f), (0.66f, 4.55f), (0.45f, 4.92f), (0, 5.2f)).Painted(Palette.Violet)
            + Shapes.Sphere(0.1f, 6).At(0, 5.25f, 0).Painted(Palette.Gold);
        // An arch is 0.1 thick, so the door's face lies at z = -0.91, just outside the wall's
        // radius of 0.9. The windows stand further in because the tower narrows; a new taper needs
        // new offsets.
        Shape openings = Arch(0.5f, 0.72f).At(0, 0, -0.86f).Painted(Palette.Denim)
            + (Arch(0.24f, 0.38f).At(0, 1.66f, -0.7f) + Arch(0.2f, 0.32f).At(0, 3.1f, -0.55f)).OnSurface(Glowing);
        return tower + gallery + lamp + roof + openings;
    }

    public static Shape Cottage()
    {
        // The box reaches from y = -0.15 to 1.45, so its foot is sunk in the ground and its top
        // overlaps the gable.
        Shape walls = Shapes.RoundedBox(2.2f, 1.6f, 1.9f, 0.06f).At(0, 0.65f, 0)
            + Shapes.Slab([new(-1.1f, 1.38f), new(1.1f, 1.38f), new(0, 2.3f)], 1.9f);
        // Tilted, moved out, and only then mirrored. The upper end reaches x = 0.68 - 0.95 * cos
        // 39°, about -0.06, so the two halves cross at the ridge.
        Shape roof = Shapes.RoundedBox(1.9f, 0.2f, 2.3f, 0.09f).Turned(0, 0, -39).At(0.68f, 1.83f, 0).Mirrored().Painted(Palette.Teal);
        // Hung by half its height of 0.9, so that its top is level with CottageChimney.
        Shape chimney = Shapes.RoundedBox(0.34f, 0.9f, 0.34f, 0.06f).At(CottageChimney + Vector3.Down * 0.45f).Painted(Palette.Clay);
        // The frame is set back by 0.02, which leaves the smaller glowing pane in front when seen
        // from -z.
        Shape pane = Arch(0.52f, 0.66f).At(0, -0.05f, 0.02f).Painted(Palette.Snow) + Arch(0.4f, 0.54f).OnSurface(Glowing);
        Shape windows = pane.At(0.5f, 0.55f, -0.96f) + pane.Scaled(0.6f).At(0, 1.45f, -0.96f)
            + pane.At(0, 0.55f, -1.11f).Turned(0, 90, 0).Mirrored();
        Shape door = Arch(0.6f, 1.1f).At(-0.42f, 0, -0.96f).Painted(Palette.Violet)
            + Shapes.Sphere(0.04f, 4).At(-0.25f, 0.5f, -1.03f).Painted(Palette.Gold);
        return walls.Painted(Palette.Cream) + roof + chimney + windows + door;
    }

    public static Vector3 CottageChimney => new(0.6f, 2.6f, 0.3f);

    public static Shape Lantern() =>
        Shapes.Lathe(5, (0.09f, 0), (0.04f, 0.2f), (0.04f, LanternHeight - 0.15f)).Painted(Palette.Plum)
        + Shapes.Lathe(6, (0, -0.17f), (0.11f, -0.15f), (0.15f, 0.12f)).At(0, LanternHeight, 0).OnSurface(Glowing)
        + Shapes.Lathe(6, (0.2f, 0.1f), (0, 0.28f)).At(0, LanternHeight, 0).Painted(Palette.Plum);

    /// <summary>A walkway of planks along +x, arched by <paramref name="rise"/>, on posts.</summary>
    public static Shape Boardwalk(int planks, float rise, float postDepth)
    {
        const float Pitch = 0.34f;
        // Measured between the centres of the first and last planks. There must be at least two
        // planks: with one the length is 0 and the divisions below give NaN.
        float length = (planks - 1) * Pitch;
        // The height follows a sine and the tilt its cosine, so planks are steepest at the ends
        // and level in the middle: a rise of 0.1 tilts them by 13, 0 and -13 degrees there.
        Shape deck = Shape.Repeat(planks, i => Shapes.Box(0.3f, 0.08f, 1.1f)
            .Turned(0, 0, rise * 130 * float.CosPi(i * Pitch / length))
            .At(i * Pitch, rise * float.SinPi(i * Pitch / length), 0)
            .Painted(i % 2 == 0 ? Palette.Oak : Color.Hex(0xD3A06E)));
        Shape post = Shapes.Lathe(5, (0.08f, -postDepth), (0.08f, 0.36f), (0, 0.4f)).Painted(Palette.Walnut);
        // Quartered about the origin first, then moved by half the length, which puts the posts at
        // x = 0 and x = length.
        return deck + post.At(length / 2, 0, 0.55f).Quartered().At(length / 2, 0, 0);
    }

    public static Shape Parasol()
    {
        // Each gore spans 45 degrees, with u going round and v going from the rim to the tip,
        // where the radius is 0 and Grid drops the triangles without area.
        Shape canopy = Shape.Repeat(8, i => Shapes.Sheet(1, 2, (u, v) =>
            Rotations.Euler(0, -45 * (i + u), 0) * new Vector3(0, 1.55f + 0.45f * v * (2 - v), 1.05f * (1 - v)))
                .Painted(i % 2 == 0 ? Palette.Snow : Palette.Coral));
        Shape towel = Shape.Repeat(5, i =>
            Shapes.Card(0.28f, 0.8f).Turned(-90, 0, 0).At(0.28f * i, 0.06f, -0.55f).Painted(i % 2 == 0 ? Palette.Sky : Palette.Snow));
        // Smoothing joins the normals across the gores. It must come before TwoSided, whose
        // opposite faces share positions and would cancel each other's normals. The towel is added
        // last, so it does not lean with the pole.
        return (canopy.Smoothed().TwoSided() + Shapes.Rod(Vector3.Down * 0.2f, Vector3.Up * 2.1f, 0.03f, 4)).Turned(0, 0, -10) + towel;
    }

    /// <summary>A board on two posts, with room for a bar 0.95 m above the ground.</summary>
    public static Shape Signboard() =>
        Shapes.RoundedBox(1.9f, 0.55f, 0.1f, 0.05f).At(0, 0.95f, 0).Painted(Palette.Oak)
        + Shapes.Rod(new(0.7f, -0.1f, 0.08f), new(0.7f, 1.1f, 0.08f), 0.06f, 5).Mirrored().Painted(Palette.Walnut);

    public static Shape SunWheel() =>
        Shapes.Slab(StarOutline(8, 0.36f, 0.22f), 0.04f).Painted(Palette.Coral)
            + Shapes.Sphere(0.19f, 8).Scaled(1, 1, 0.5f).Painted(Palette.Butter);

    /// <summary>A plump star, centred on the origin.</summary>
    public static Shape Star()
    {
        Vector2[] outline = StarOutline(5, 0.62f, 0.34f);
        Vector3[] Ring(float size, float z) => [.. outline.Select(point => new Vector3(point * size, z))];
        // The rings of size 0 shrink to points that close both sides. Unlike Slab, Loft does not
        // reverse an outline, so the direction of StarOutline decides which way the star faces.
        return Shapes.Loft(Ring(0, -0.22f), Ring(0.6f, -0.16f), Ring(1, 0), Ring(0.6f, 0.16f), Ring(0, 0.22f)).Painted(Color.Hex(0xFFD25E));
    }

    /// <summary>Afloat at y = 0, with its bow towards +z.</summary>
    public static Shape Sailboat()
    {
        // Narrows the ellipse towards the bow, shortens the stern to 0.8 and lifts both ends: size
        // 1 runs from z = -1 to 1.25 and rises by about 0.16.
        static Vector3[] Ring(float size, float y) => [.. Shapes.Ring(default, 0.62f, 1.25f, 14).Select(p =>
            new Vector3(p.X * (1 - 0.4f * MathF.Max(p.Z, 0)) * size, y + 0.1f * p.Z * p.Z * size, (p.Z < 0 ? p.Z * 0.8f : p.Z) * size))];
        // The edge at u = 0 stays on the mast, and the width shrinks from foot to 0 at the top. A
        // negative foot points the sail astern.
        static Shape Sail(float foot, float height) => Shapes.Sheet(3, 3, (u, v) =>
            new Vector3(0.22f * float.SinPi(u) * (1 - v), 0.75f + v * height, 0.2f + u * foot * (1 - v * v * 0.5f - v * 0.5f))).TwoSided();

        // Each loft starts on the last ring of the one before, so there is no gap, but normals are
        // smoothed within one loft only, which keeps the rims sharp. The last ring, of size 0,
        // closes the deck.
        Shape hull = Shapes.Loft(Ring(0.5f, -0.35f), Ring(0.88f, -0.02f), Ring(1, 0.3f)).Painted(Palette.Coral)
            + Shapes.Loft(Ring(1, 0.3f), Ring(1.03f, 0.41f), Ring(0.85f, 0.42f)).Painted(Palette.Snow)
            + Shapes.Loft(Ring(0.85f, 0.42f), Ring(0.8f, 0.28f), Ring(0, 0.28f)).Painted(Palette.Oak);
        Shape mast = Shapes.Rod(new(0, 0.2f, 0.2f), new(0, 2.6f, 0.2f), 0.04f, 5).Painted(Palette.Walnut);
        Shape pennant = Shapes.Slab([new(0, 0), new(0.45f, 0.1f), new(0, 0.22f)], 0.02f).Turned(0, 90, 0).At(0, 2.4f, 0.2f)
            .Painted(Palette.Violet);
        return hull + mast + pennant + Sail(-1.15f, 1.6f).Painted(Palette.Snow) + Sail(0.9f, 1.35f).Painted(Palette.Butter);
    }

    /// <summary>Afloat at y = 0.</summary>
    public static Shape Buoy(Color color) =>
        Shapes.Lathe(10, (0.33f, -0.22f), (0.45f, 0.06f)).Painted(color)
        + Shapes.Lathe(10, (0.45f, 0.06f), (0.42f, 0.24f)).Painted(Palette.Snow)
        + Shapes.Lathe(10, (0.42f, 0.24f), (0.28f, 0.44f), (0, 0.53f)).Painted(color)
        + Shapes.Rod(Vector3.Up * 0.5f, Vector3.Up * 1.15f, 0.03f, 4).Painted(Palette.Plum)
        + Shapes.Slab([new(0, 0.75f), new(0.42f, 0.9f), new(0, 1.05f)], 0.02f).Painted(color)
        + Shapes.Sphere(0.09f, 6).At(0, 1.18f, 0).OnSurface(Glowing);

    /// <summary>With its basket on y = 0.</summary>
    public static Shape Balloon()
    {
        (float Radius, float Y)[] profile = [(0.25f, 0.8f), (0.8f, 1.5f), (1.08f, 2.1f), (1.05f, 2.65f), (0.65f, 3.15f), (0, 3.35f)];
        // The sheet's 5 rows pick the 6 profile points. Multiplying by 5.1 keeps rounding from
        // falling to the point below, and v = 1 still gives index 5; rows and factor must follow
        // the profile's length.
        Shape envelope = Shape.Repeat(12, gore => Shapes.Sheet(1, 5, (u, v) =>
            Rotations.Euler(0, -30 * (gore + u), 0) * new Vector3(0, profile[(int)(v * 5.1f)].Y, profile[(int)(v * 5.1f)].Radius))
            .Painted(gore % 2 == 0 ? Palette.Cream : Color.Hex(0xA877F7)));
        // Only the envelope is smoothed, before the basket is joined, so the basket keeps its
        // sharp edges.
        return envelope.Smoothed() + Shapes.Cylinder(0.24f, 0.3f, 6).Painted(Palette.Walnut)
            + Shapes.Lathe(5, (0.08f, 0.3f), (0.2f, 0.82f)).OnSurface(Glowing);
    }

    /// <summary>A door or window with a round top, in the xy plane.</summary>
    private static Shape Arch(float width, float height) => Shapes.Slab(
        [new(-width / 2, 0), new(width / 2, 0), .. Enumerable.Range(0, 5)
            .Select(i => new Vector2(float.CosPi(i / 4f), float.SinPi(i / 4f) - 1) * width / 2 + Vector2.UnitY * height)],
        0.1f);
}
