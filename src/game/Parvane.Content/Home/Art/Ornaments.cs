using static Parvane.Content.Home.Art.Furniture;
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

/// <summary>Small things that stand on tables or on the ground.</summary>
internal static class Ornaments
{
    /// <summary>The radius of the circle that the toy train runs on.</summary>
    public const float TrackRadius = 0.5f;

    public const float TrackHeight = 0.025f;

    public static Shape Vase() =>
        Lathe(9, (0.05f, 0), (0.11f, 0.09f), (0.09f, 0.17f), (0.045f, 0.23f), (0.06f, 0.28f)).Painted(Sky)
        + Shape.Repeat(4, i => Tulip(0.24f + i % 2 * 0.05f, i % 2 == 0 ? Berry : Butter).Turned(16, i * 90 + 20, 0)).At(0, 0.2f, 0);

    public static Shape TableLamp() =>
        Lathe(9, (0.07f, 0), (0.11f, 0.09f), (0.03f, 0.2f), (0.02f, 0.3f)).Painted(Coral) + Shade(0.18f, 0.22f, Butter).At(0, 0.26f, 0);

    public static Shape Cactus() =>
        Pot(0.1f, 0.13f, Clay) + (Superellipsoid(new(0.06f, 0.14f, 0.06f), 0.8f, 7, 5).At(0, 0.24f, 0)
            + Tube([new(0.03f, 0.2f, 0), new(0.1f, 0.22f, 0), new(0.11f, 0.29f, 0), new(0.11f, 0.31f, 0)], t => t < 1 ? 0.028f : 0, 5)).Painted(Leaf)
        + Sphere(0.028f, 5).At(0, 0.385f, 0).Painted(Rose);

    public static Shape Teapot() =>
        (Superellipsoid(new(0.11f, 0.09f, 0.11f), 0.9f, 10, 6).At(0, 0.085f, 0)
            + Tube([new(0.08f, 0.06f, 0), new(0.14f, 0.09f, 0), new(0.17f, 0.16f, 0)], t => 0.028f - t * 0.013f, 5)).Painted(Mint)
        + (Torus(0.05f, 0.012f, 8, 3).Turned(90, 0, 0).At(-0.115f, 0.1f, 0) + Sphere(0.024f, 5).At(0, 0.19f, 0)).Painted(Gold);

    public static Shape Tray() =>
        Brick(0.76f, 0.03f, 0.4f, Berry) + Brick(0.7f, 0.004f, 0.34f, Cream).At(0, 0.03f, 0)
        + Block(0.03f, 0.06f, 0.2f, 0.014f, Gold).At(0.38f, 0, 0).Mirrored();

    public static Shape Teddy() =>
        (Superellipsoid(new(0.13f, 0.15f, 0.11f), 1, 8, 5).At(0, 0.14f, 0) + Sphere(0.12f, 9).At(0, 0.35f, 0.01f)
            + (Sphere(0.045f, 5).At(0.09f, 0.45f, 0) + Superellipsoid(new(0.05f, 0.05f, 0.09f), 1, 5).At(0.09f, 0.05f, 0.11f)
                + Superellipsoid(new(0.04f, 0.08f, 0.04f), 1, 5).Turned(-25, 0, 25).At(0.135f, 0.18f, 0.04f)).Mirrored()).Painted(Oak)
        + Sphere(0.05f, 6).At(0, 0.325f, 0.105f).Painted(Cream)
        + (Sphere(0.015f, 4).At(0.048f, 0.38f, 0.113f).Mirrored() + Sphere(0.018f, 4).At(0, 0.34f, 0.152f)).Painted(Ink)
        + Lathe(4, (0, 0), (0.035f, 0.06f), (0, 0.06f)).Turned(0, 0, 90).At(0, 0.245f, 0.1f).Mirrored().Painted(Violet);

    public static Shape Radio() =>
        Block(0.46f, 0.28f, 0.18f, 0.05f, Coral, 2) + Pictures.Disc(0.09f, Cream).At(0.1f, 0.14f, 0.092f)
        + Pictures.Disc(0.06f, Walnut).At(0.1f, 0.14f, 0.095f) + Card(0.16f, 0.06f).At(-0.1f, 0.19f, 0.092f).Painted(Cream)
        + Shape.Repeat(2, i => Sphere(0.025f, 5).At(-0.06f - i * 0.08f, 0.1f, 0.09f)).Painted(Gold)
        + Rod(new(-0.15f, 0.27f, 0), new(0.05f, 0.48f, 0), 0.007f, 4).Painted(Stone);

    public static Shape Ball() => Shape.Repeat(6, i => Sheet(2, 8, (u, v) => Rotations.Euler(90 - v * 180, (i - u) * 60, 0) * Vector3.Forward)
        .Select(v => v with { Normal = v.Position }).Painted(i % 2 == 0 ? Snow : i == 1 ? Coral : i == 3 ? Sky : Butter)).Scaled(0.26f).At(0, 0.26f, 0);

    public static Shape Track() =>
        Lathe(20, (TrackRadius + 0.08f, 0), (TrackRadius + 0.07f, 0.025f), (TrackRadius - 0.07f, 0.025f), (TrackRadius - 0.08f, 0)).Painted(Oak)
        + Lathe(7, (0.03f, 0), (0.03f, 0.08f)).Painted(Walnut) + Lathe(7, (0, 0.07f), (0.14f, 0.08f), (0, 0.36f)).Painted(Forest);

    public static Shape Train() =>
        Brick(0.13f, 0.03f, 0.3f, Ink).At(0, 0.03f, 0) + Cylinder(0.055f, 0.18f, 8).Turned(90, 0, 0).At(0, 0.11f, -0.04f).Painted(Coral)
        + Brick(0.13f, 0.14f, 0.11f, Denim).At(0, 0.06f, -0.09f) + Brick(0.16f, 0.025f, 0.14f, Butter).At(0, 0.2f, -0.09f)
        + Lathe(6, (0.018f, 0), (0.032f, 0.08f), (0, 0.08f)).At(0, 0.15f, 0.09f).Painted(Butter)
        + Pictures.Disc(0.04f, Butter, 8).Turned(0, 90, 0).At(0.07f, 0.04f, 0.08f).Quartered();

    public static Shape Trophy() =>
        Block(0.2f, 0.07f, 0.2f, 0.015f, Plum)
        + (Lathe(10, (0.07f, 0.07f), (0.02f, 0.11f), (0.02f, 0.18f), (0.1f, 0.26f), (0.12f, 0.4f), (0.1f, 0.4f), (0, 0.3f))
            + Torus(0.05f, 0.012f, 8, 3).Turned(90, 0, 0).At(0.13f, 0.32f, 0).Mirrored()).Painted(Gold);

    public static Shape Globe() =>
        Lathe(9, (0.12f, 0), (0.1f, 0.03f), (0.02f, 0.05f), (0.02f, 0.12f)).Painted(Walnut)
        + Sphere(0.15f, 12).Painted(p => MathF.Sin(p.X * 24 + 1) + MathF.Sin(p.Y * 21) + MathF.Cos(p.Z * 27) > 0.6f ? Leaf : Sky).At(0, 0.28f, 0)
        + Torus(0.17f, 0.01f, 14, 3).Turned(90, 0, 0).At(0, 0.28f, 0).Painted(Gold);
}
