/*
 * Builds the plants, rocks and beach creatures as coloured meshes out of primitive shapes. Parts
 * are made round the origin, shaped, painted and joined, and the caller then turns and moves the
 * finished model. That order matters, because the colour gradients read a vertex's position within
 * the model. Bushes and boulders share one dome profile.
 */
namespace Parvane.Content.Shore;

/// <summary>What stands on the island and floats round it. Each model stands on y = 0 and shows its best side to -z.</summary>
internal static partial class ShoreModels
{
    /// <summary>The surface of windows and lamps, which shine by themselves.</summary>
    public const int Glowing = 1;

    /// <param name="sides">Of each ball of blossom.</param>
    public static Shape BlossomTree(int sides)
    {
        Vector3[] stem = Shapes.Spline(2, new(0, -0.1f, 0), new(0.12f, 0.9f, 0), new(-0.05f, 2.2f, 0));
        // The square root thins the trunk quickly near the root: the radius is 0.3 at t = 0, 0.2
        // at a quarter and 0.1 at the top.
        Shape trunk = Shapes.Tube(stem, t => 0.3f - 0.2f * MathF.Sqrt(t))
            + Shapes.Rod(new(0.1f, 1.1f, 0), new(0.85f, 2, -0.1f), 0.08f, 4);
        // X, Y and Z are a ball's centre and W is its radius.
        Vector4[] balls =
            [new(0, 2.9f, 0.1f, 1.2f), new(-0.95f, 2.3f, -0.15f, 0.85f), new(1, 2.35f, -0.1f, 0.9f), new(0.1f, 2.25f, -0.8f, 0.7f)];
        Shape crown = Shape.Join(balls.Select(ball => Shapes.Sphere(ball.W, sides).Scaled(1, 0.88f, 1).At(ball.AsVector3())));
        return trunk.Painted(Palette.Walnut) + crown.Painted(p => Color.Mix(Color.Hex(0xF48FB4), Color.Hex(0xFFD6E2), (p.Y - 1.7f) / 2.2f));
    }

    /// <summary>It leans towards +x.</summary>
    public static Shape Palm(float height)
    {
        var top = new Vector3(height * 0.3f, height, 0);
        Shape trunk = Shapes.Tube(Shapes.Spline(3, Vector3.Down * 0.2f, new(height * 0.2f, height * 0.45f, 0), top), t => 0.2f - 0.09f * t)
            .Select(v => v with { Color = (int)MathF.Round(v.Uv.Y * 6) % 2 == 0 ? Palette.Oak : Color.Hex(0xC08F62) });
        Shape frond = Shapes.Sheet(2, 4, (u, v) =>
        {
            // At v = 1 the sine reaches zero, so the frond closes to a point; at v = 0 it is still
            // about 0.23 wide.
            float width = MathF.Sin((0.1f + 0.9f * v) * MathF.PI) * 0.75f;
            // The midrib rises to about 0.24 near v = 0.37 and droops to -0.45 at the tip, while
            // both edges fold down from it.
            return new Vector3((u - 0.5f) * width, v * (1.3f - 1.75f * v) - MathF.Abs(u - 0.5f) * width * 0.7f, v * 1.6f);
        }).Painted(p => Color.Mix(Palette.Forest, Color.Hex(0x92DB7C), p.Z / 1.3f)).TwoSided();
        Shape nuts = Shapes.Sphere(0.14f, 5).At(0.16f, -0.14f, 0).Around(3).Painted(Palette.Walnut);
        // The crown is tilted while it still sits at the origin; turned after the move, it would
        // swing away from the trunk.
        return trunk + (frond.Around(6) + nuts).Turned(0, 15, -10).At(top);
    }

    public static Shape Bush(float radius, int sides = 8) =>
        (Dome(radius, sides) + Dome(radius * 0.7f, sides - 1).At(radius * 0.9f, 0, -radius * 0.25f))
        .Painted(p => Color.Mix(Color.Hex(0x5BB072), Color.Hex(0x96DA84), p.Y / radius / 1.2f));

    /// <summary>
    /// Dividing by the radius gives boulders of any size the same bend, at most 0.12 of the radius
    /// along x and y; the seed shifts its phase.
    /// </summary>
    public static Shape Boulder(float radius, float seed) => Dome(radius, 8).Scaled(1, 0.9f, 1)
        .Bent(p => p + new Vector3(MathF.Sin(p.Y * 2 / radius + seed), MathF.Sin(p.X * 2 / radius + seed), 0) * radius * 0.12f)
        .Painted(p => Color.Mix(Color.Hex(0xA79FBE), Color.Hex(0xDDD7E6), p.Y / radius));

    /// <summary>
    /// The cosine scales the rim between 0.6 and 1.1, making five petals from ten sides. Tilted by
    /// 30 degrees, the rim drops at most 0.083, so the lift of 0.13 keeps it off the ground.
    /// </summary>
    public static Shape Flower(Color color) =>
        (Shapes.Lathe(10, (0.15f, 0), (0, 0.02f)).Bent(p => p * (0.85f + 0.25f * MathF.Cos(5 * MathF.Atan2(p.X, -p.Z)))).Painted(color)
            + Shapes.Lathe(4, (0.055f, 0.015f), (0, 0.05f)).Painted(Palette.Gold)).Turned(-30, 0, 0).At(0, 0.13f, 0);

    public static Shape Starfish() => Shapes.Slab(StarOutline(5, 0.26f, 0.11f), 0.06f).Turned(90, 0, 0).Painted(Palette.Coral);

    /// <summary>The furry part of the puffball that lives on the beach.</summary>
    public static Shape PuffballPelt() =>
        Shapes.Superellipsoid(new Vector3(0.5f, 0.45f, 0.48f), sides: 10).At(0, 0.52f, 0)
            .Painted(p => Color.Mix(Color.Hex(0xB79AF5), Palette.Snow, -p.Z * 2.2f - p.Y * 0.7f))
        + Shapes.Superellipsoid(new Vector3(0.08f, 0.24f, 0.06f), sides: 5).Turned(0, 0, -20).At(0.3f, 1.14f, 0).Mirrored()
            .Painted(Color.Hex(0xB79AF5));

    /// <summary>
    /// The nose lies on the middle plane and is added after the mirroring, which would otherwise
    /// double it.
    /// </summary>
    public static Shape PuffballFace() =>
        (Shapes.Sphere(0.075f, 8).Scaled(1, 1.2f, 0.7f).At(0.2f, 0.7f, -0.56f).Painted(Palette.Ink)
            + Shapes.Sphere(0.025f, 4).At(0.22f, 0.75f, -0.61f).Painted(Palette.Snow)
            + Shapes.Sphere(0.07f, 6).Scaled(1, 0.6f, 0.5f).At(0.34f, 0.56f, -0.52f).Painted(Palette.Rose)
            + Dome(0.14f, 6).At(0.24f, 0, -0.42f).Painted(Palette.Peach)).Mirrored()
        + Shapes.Sphere(0.045f, 5).At(0, 0.6f, -0.63f).Painted(Palette.Berry);

    /// <summary>
    /// The profile starts 0.3 radii below y = 0, which hides the lower rim on uneven ground, and
    /// closes on the axis at 1.15 radii.
    /// </summary>
    private static Shape Dome(float radius, int sides) =>
        Shapes.Lathe(sides, (0.9f, -0.3f), (1, 0.3f), (0.82f, 0.75f), (0.45f, 1.05f), (0, 1.15f)).Scaled(radius);

    /// <summary>
    /// Corners alternate between the two radii, half a point apart. With five points, corner 0 is
    /// straight up at the outer radius and corner 1 is 36 degrees on at the inner one.
    /// </summary>
    private static Vector2[] StarOutline(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, 2 * points)
            .Select(i => new Vector2(float.SinPi((float)i / points), float.CosPi((float)i / points)) * (i % 2 == 0 ? outer : inner))];
}
