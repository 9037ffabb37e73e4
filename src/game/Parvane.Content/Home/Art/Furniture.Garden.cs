using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

internal static partial class Furniture
{
    public static Shape Palm() =>
        Pot(0.26f, 0.42f, Snow) + Shape.Repeat(9, i => Frond(i % 3 * 0.28f + 0.6f, 0.55f - i % 3 * 0.12f).Turned(0, i * 137, 0)).At(0, 0.36f, 0);

    public static Shape Tree(Color crown) =>
        Lathe(7, (0.22f, 0), (0.13f, 0.25f), (0.1f, 1.4f)).Painted(Walnut) + Puff(0.75f, crown, 11).At(0, 1.85f, 0)
        + Puff(0.48f, crown).At(0.5f, 1.5f, 0.2f) + Puff(0.5f, crown).At(-0.45f, 1.55f, -0.15f);

    public static Shape FlowerBed() =>
        Block(1.4f, 0.28f, 0.5f, 0.04f, Snow) + Superellipsoid(new(0.64f, 0.14f, 0.21f), 0.6f, 8, 4).At(0, 0.29f, 0).Painted(Forest)
        + Shape.Repeat(7, i => Tulip(0.3f + i % 3 * 0.04f, i % 3 == 0 ? Berry : i % 3 == 1 ? Butter : Rose).At(i * 0.18f - 0.54f, 0.3f, i % 2 * 0.16f - 0.08f));

    public static Shape Parasol() =>
        Lathe(8, (0.3f, 0), (0.26f, 0.07f), (0.03f, 0.1f), (0.03f, 2.25f), (0, 2.3f)).Painted(Snow)
        + Shape.Repeat(10, i => Sheet(1, 3, (u, v) => Rotations.Euler(0, (i - u) * 36, 0) * new Vector3(0, 2.22f - 0.45f * (1 - v) * (1 - v), 1 - v))
            .TwoSided().Painted(i % 2 == 0 ? Coral : Snow));

    public static Shape Fountain() =>
        Lathe(16, (0.8f, 0), (0.84f, 0.3f), (0.77f, 0.36f), (0.69f, 0.3f), (0.68f, 0.2f)).Painted(Cream)
        + Lathe(16, (0.7f, 0.25f), (0, 0.25f)).Painted(Sky)
        + Lathe(10, (0.16f, 0.25f), (0.08f, 0.6f), (0.36f, 0.78f), (0.36f, 0.84f), (0.3f, 0.82f)).Painted(Cream)
        + (Lathe(10, (0.31f, 0.82f), (0.04f, 0.83f), (0.05f, 1.05f), (0.13f, 1.12f), (0, 1.2f))).Painted(Sky);

    public static Shape Mailbox() =>
        Brick(0.09f, 0.9f, 0.09f, Snow) + Block(0.32f, 0.32f, 0.48f, 0.12f, Violet, 2).At(0, 0.86f, 0)
        + Brick(0.18f, 0.03f, 0.02f, Ink).At(0, 1.03f, 0.235f) + Brick(0.02f, 0.26f, 0.03f, Gold).At(0.17f, 1, 0.05f)
        + Brick(0.02f, 0.09f, 0.13f, Coral).At(0.17f, 1.18f, -0.02f);

    public static Shape Pot(float radius, float height, Color color) =>
        Lathe(10, (radius * 0.7f, 0), (radius, height * 0.7f), (radius, height), (radius * 0.85f, height)).Painted(color)
        + Lathe(10, (radius * 0.87f, height * 0.97f), (0, height * 0.97f)).Painted(Walnut.Scaled(0.7f));

    public static Shape Tulip(float height, Color color) =>
        Rod(default, Vector3.Up * height, 0.009f, 3).Painted(Forest)
        + Lathe(5, (0, 0), (0.05f, 0.035f), (0.04f, 0.1f), (0, 0.085f)).At(0, height - 0.01f, 0).Painted(color);

    public static Shape Puff(float radius, Color color, int sides = 9) =>
        Sphere(radius, sides).Painted(p => Color.Mix(color.Scaled(0.85f), Color.Mix(color, Snow, 0.2f), p.Y / radius / 2 + 0.5f));

    private static Shape Frond(float height, float reach) =>
        Sheet(2, 4, (u, v) =>
        {
            float width = 0.01f + 0.15f * MathF.Sin(MathF.PI * v * v);
            return new Vector3((u - 0.5f) * 2 * width, height * MathF.Sin(v * 1.9f) + MathF.Abs(u - 0.5f) * width, reach * v * v);
        }).TwoSided().Painted(p => Color.Mix(Forest, Leaf, p.Y / height));
}
