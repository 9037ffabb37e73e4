/*
 * Models small ornaments in code, each built from primitive shapes that are placed, painted and
 * joined with +, with its base at about y = 0. Flat details lie a few thousandths in front of the
 * surface they decorate, since coplanar faces would flicker. Shade comes from Furniture, and the
 * track's two constants fix where its rails run. Nothing is kept between calls.
 */
using static Parvane.Content.Home.Art.Furniture;
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

/// <summary>Small things that stand on tables or on the ground.</summary>
internal static class Ornaments
{
    /// <summary>The radius of the circle that the toy train runs on.</summary>
    public const float TrackRadius = 0.5f;

    /// <summary>
    /// The crest of the rails above the track's base, used by Rail as the peak of its profile.
    /// </summary>
    public const float TrackHeight = 0.025f;

    /// <summary>
    /// The last profile point dips to the axis at 0.26 and closes the mouth below the lip. The
    /// tulips start at 0.2 inside the neck; each is tilted by 22 degrees and then turned, so they
    /// fan out.
    /// </summary>
    public static Shape Vase() =>
        Lathe(12, (0.055f, 0), (0.1f, 0.05f), (0.11f, 0.11f), (0.085f, 0.17f), (0.045f, 0.23f), (0.06f, 0.28f), (0, 0.26f))
            .Painted(p => Color.Mix(Denim, Sky, p.Y * 6))
        + Shape.Repeat(4, i => Tulip(0.18f + i % 2 * 0.06f, i % 2 == 0 ? Berry : Butter).Turned(22, i * 90 + 20, 0)).At(0, 0.2f, 0);

    public static Shape TableLamp() =>
        Lathe(12, (0.06f, 0), (0.105f, 0.05f), (0.11f, 0.11f), (0.075f, 0.17f), (0.025f, 0.2f), (0.02f, 0.3f)).Painted(Coral)
        + Shade(0.18f, 0.22f, Butter).At(0, 0.26f, 0);

    /// <summary>
    /// The arm keeps its radius of 0.028 until t reaches 1, where it drops to 0 and closes the tip.
    /// </summary>
    public static Shape Cactus() =>
        Pot(0.1f, 0.13f, Clay) + (Superellipsoid(new(0.06f, 0.14f, 0.06f), 0.8f, 10, 6).At(0, 0.24f, 0)
            + Tube([new(0.03f, 0.2f, 0), new(0.1f, 0.22f, 0), new(0.11f, 0.29f, 0), new(0.11f, 0.31f, 0)], t => t < 1 ? 0.028f : 0, 5))
                .Painted(Leaf)
        + Pictures.Daisy(0.045f, Rose).Turned(-35, 0, 0).At(-0.015f, 0.365f, 0.05f);

    public static Shape Teapot() =>
        (Superellipsoid(new(0.11f, 0.09f, 0.11f), 0.9f, 14, 7).At(0, 0.085f, 0)
            + Tube([new(0.08f, 0.06f, 0), new(0.135f, 0.08f, 0), new(0.155f, 0.13f, 0), new(0.185f, 0.16f, 0)], t => 0.03f - t * 0.016f))
                .Painted(Mint)
        + Lathe(12, (0.068f, 0.158f), (0.05f, 0.18f), (0, 0.188f)).Painted(Snow)
        + (Torus(0.05f, 0.012f, 10, 4).Turned(90, 0, 0).At(-0.115f, 0.1f, 0) + Sphere(0.02f, 6).At(0, 0.2f, 0)).Painted(Gold);

    public static Shape Tray() =>
        Block(0.72f, 0.03f, 0.4f, 0.015f, Berry) + Card(0.66f, 0.34f).Turned(-90, 0, 0).At(0, 0.032f, 0).Painted(Cream)
        + Pictures.Daisy(0.12f, Rose).Turned(-90, 0, 0).At(0, 0.034f, 0)
        + Torus(0.06f, 0.012f, 10, 4).At(0.35f, 0.014f, 0).Mirrored().Painted(Gold);

    /// <summary>
    /// Ear, foot and arm are modelled on the +x side and mirrored together, then painted with the
    /// body in one go. The bow is a four-sided cone laid on its side, whose mirrored twin meets it
    /// at the point.
    /// </summary>
    public static Shape Teddy() =>
        (Superellipsoid(new(0.13f, 0.15f, 0.11f), 1, 10).At(0, 0.14f, 0)
            + Superellipsoid(new(0.135f, 0.118f, 0.118f), 1, 14, 8).At(0, 0.35f, 0.01f)
            + (Superellipsoid(new(0.048f, 0.048f, 0.025f), 1, 6, 5).At(0.1f, 0.45f, 0)
                + Superellipsoid(new(0.055f, 0.055f, 0.09f), 0.8f, 6).At(0.09f, 0.05f, 0.11f)
                + Superellipsoid(new(0.042f, 0.08f, 0.042f), 0.8f, 6).Turned(-25, 0, 25).At(0.135f, 0.18f, 0.04f)).Mirrored()).Painted(Oak)
        + Superellipsoid(new(0.052f, 0.04f, 0.04f), 1, 8).At(0, 0.322f, 0.11f).Painted(Cream)
        + Pictures.Disc(0.026f, Rose, 8).At(0.104f, 0.456f, 0.026f).Mirrored()
        + (Pictures.Disc(0.014f, Ink, 8).Turned(-12, 22, 0).At(0.052f, 0.375f, 0.117f).Mirrored()
            + Sphere(0.016f, 5).At(0, 0.336f, 0.146f)).Painted(Ink)
        + Lathe(4, (0, 0), (0.035f, 0.06f), (0, 0.06f)).Turned(0, 0, 90).At(0, 0.24f, 0.1f).Mirrored().Painted(Violet);

    /// <summary>
    /// The front face is at z = 0.09, and the details are stacked on it at 0.092, 0.094 and 0.096.
    /// The outer speaker bars are longer than the disc is wide at their height, but their ends
    /// vanish against the panel of the same Cream.
    /// </summary>
    public static Shape Radio() =>
        Block(0.46f, 0.28f, 0.18f, 0.05f, Teal, 2) + Card(0.37f, 0.19f).At(0, 0.14f, 0.092f).Painted(Cream)
        + Pictures.Disc(0.08f, Walnut, 16).At(0.09f, 0.14f, 0.094f)
        + Shape.Repeat(4, i => Card(0.16f, 0.012f).At(0.09f, 0.092f + i * 0.032f, 0.096f)).Painted(Cream)
        + Card(0.15f, 0.05f).At(-0.09f, 0.19f, 0.094f).Painted(Butter) + Card(0.008f, 0.05f).At(-0.07f, 0.19f, 0.096f).Painted(Berry)
        + Shape.Repeat(2, i => Cylinder(0.026f, 0.025f, 8).Turned(90, 0, 0).At(-0.052f - i * 0.076f, 0.1f, 0.09f)).Painted(Coral)
        + Tube([new(0.14f, 0.27f, 0), new(0.13f, 0.33f, 0), new(0.09f, 0.35f, 0), new(0, 0.35f, 0)], _ => 0.014f, 5).Mirrored()
            .Painted(Walnut)
        + (Rod(new(-0.17f, 0.27f, -0.05f), new(-0.21f, 0.47f, -0.05f), 0.006f, 4)
            + Sphere(0.016f, 5).At(-0.21f, 0.47f, -0.05f)).Painted(Gold);

    public static Shape Ball()
    {
        Color[] panels = [Snow, Coral, Snow, Sky, Snow, Butter];
        // One sixth of a unit sphere, from pole to pole. At radius 1 about the origin a point is
        // its own normal, which keeps the shading smooth across the seams; this must happen before
        // the ball is scaled and moved.
        Shape panel = Sheet(3, 10, (u, v) => Rotations.Euler(90 - v * 180, -u * 60, 0) * Vector3.Forward)
            .Select(v => v with { Normal = v.Position });
        // The 60 degrees here and in the panel rest on there being six colours. Raising the ball
        // by its radius sets it on y = 0.
        return Shape.Repeat(panels.Length, i => panel.Turned(0, i * 60, 0).Painted(panels[i])).Turned(25, 0, 20).Scaled(0.26f)
            .At(0, 0.26f, 0);
    }

    public static Shape Track()
    {
        static Shape Rail(float radius) =>
            Lathe(24, (radius + 0.012f, 0.01f), (radius, TrackHeight), (radius - 0.012f, 0.01f)).Painted(Plum);

        Shape station = Brick(0.2f, 0.15f, 0.16f, Cream) + Slab([new(-0.13f, 0.15f), new(0.13f, 0.15f), new(0, 0.26f)], 0.2f).Painted(Coral)
            + Card(0.06f, 0.1f).At(0, 0.05f, 0.082f).Painted(Denim);
        // Heights keep the layers apart: base 0.008, sleepers 0.013, rail crests 0.025. Each
        // sleeper reaches from radius 0.415 to 0.585, under both rails at 0.45 and 0.55.
        return Lathe(24, (TrackRadius + 0.11f, 0.008f), (0, 0.008f)).Painted(Mint) + Rail(TrackRadius - 0.05f) + Rail(TrackRadius + 0.05f)
            + Card(0.045f, 0.17f).Turned(-90, 0, 0).At(0, 0.013f, TrackRadius).Around(24).Painted(Oak)
            + Spruce().Scaled(0.13f).At(0.16f, 0, -0.1f) + station.At(-0.12f, 0, 0.02f);
    }

    /// <summary>
    /// It faces +z. The wheels' radius equals the height of their centres, so they touch y = 0, and
    /// their inner sides are 0.1 apart, like the rails of Track.
    /// </summary>
    public static Shape Train() =>
        Brick(0.13f, 0.03f, 0.3f, Ink).At(0, 0.03f, 0)
        + Cylinder(0.055f, 0.18f, 10, 0.015f).Turned(90, 0, 0).At(0, 0.11f, -0.04f).Painted(Coral)
        + Brick(0.13f, 0.14f, 0.11f, Denim).At(0, 0.06f, -0.09f) + Brick(0.16f, 0.025f, 0.14f, Butter).At(0, 0.2f, -0.09f)
        + Lathe(6, (0.018f, 0), (0.032f, 0.08f), (0, 0.08f)).At(0, 0.15f, 0.09f).Painted(Butter)
        + Card(0.06f, 0.05f).Turned(0, 90, 0).At(0.067f, 0.16f, -0.09f).Mirrored().Painted(Cream)
        + Cylinder(0.04f, 0.025f, 8).Turned(0, 0, -90).At(0.05f, 0.04f, 0.08f).Quartered().Painted(Snow);

    /// <summary>
    /// The profile turns inwards at the lip and falls to the axis at 0.3, which hollows the cup.
    /// </summary>
    public static Shape Trophy() =>
        Block(0.2f, 0.07f, 0.2f, 0.015f, Plum)
        + (Lathe(14, (0.07f, 0.07f), (0.02f, 0.11f), (0.02f, 0.18f), (0.075f, 0.22f), (0.11f, 0.3f), (0.12f, 0.4f), (0.1f, 0.4f), (0, 0.3f))
            + Torus(0.05f, 0.012f, 10, 4).Turned(90, 0, 0).At(0.15f, 0.32f, 0).Mirrored()).Painted(Gold);

    public static Shape Globe()
    {
        static Shape Land(float latitude, float longitude, float degrees) => Sheet(10, 2, (u, v) =>
        {
            // The angle from the land's middle (v = 1) to its coast (v = 0). The waves keep the
            // coast between 0.6 and 1.4 times the given degrees, and make whole turns over u, so
            // the outline closes. Longitude shifts the first wave; for whole numbers only odd or
            // even matters.
            float reach = degrees * (1 - v) * (1 + 0.25f * float.SinPi(u * 6 + longitude) + 0.15f * float.CosPi(u * 4));
            // The land is shaped round the pole, 0.006 above the sea's radius of 0.15, and the
            // turn below tips it down to its latitude: 32 means 58 degrees from the pole.
            return Rotations.Euler(0, -360 * u, 0) * (Rotations.Euler(reach, 0, 0) * Vector3.Up) * 0.156f;
        }).Turned(90 - latitude, longitude, 0).Painted(Leaf);

        Shape earth = Sphere(0.15f, 16).Painted(Sky) + Land(32, -35, 30) + Land(-22, 25, 24) + Land(25, 110, 34) + Land(-10, 215, 32);
        // Nine points on a half circle through -x, from the south pole to the north, at a radius
        // that clears the land. The 8f keeps the division from being a whole-number one.
        Shape bow = Tube([.. Enumerable.Range(0, 9).Select(i => new Vector3(-float.SinPi(i / 8f), -float.CosPi(i / 8f), 0) * 0.175f)], _ =>
            0.011f, 4);
        // Tilting before raising turns the globe about its own centre. The tilt brings the bow,
        // not its open side, to the lowest point, 0.28 - 0.175 = 0.105, where the stand's top at
        // 0.11 meets it.
        return Lathe(14, (0.12f, 0), (0.1f, 0.03f), (0.025f, 0.05f), (0.018f, 0.11f)).Painted(Walnut)
            + (earth + (bow + Rod(Vector3.Down * 0.18f, Vector3.Up * 0.19f, 0.01f, 4)).Painted(Gold)).Turned(0, 0, 20).At(0, 0.28f, 0);
    }
}
