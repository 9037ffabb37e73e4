using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

internal static partial class Furniture
{
    public static Shape CoffeeTable() =>
        Leg(0.38f, Walnut).At(0.52f, 0, 0.26f).Quartered() + Block(1.4f, 0.09f, 0.8f, 0.045f, Oak, 2).At(0, 0.36f, 0)
        + Brick(1.06f, 0.03f, 0.54f, Walnut).At(0, 0.14f, 0) + Brick(0.34f, 0.05f, 0.26f, Teal).Turned(0, 12, 0).At(0.2f, 0.17f, 0.05f);

    public static Shape DiningTable() =>
        Lathe(10, (0.36f, 0), (0.33f, 0.05f), (0.09f, 0.14f), (0.07f, 0.55f), (0.18f, 0.72f)).Painted(Oak)
        + Cylinder(0.68f, 0.08f, 22, 0.03f).At(0, 0.7f, 0).Painted(Snow);

    public static Shape Nightstand() =>
        Leg(0.14f, Walnut, 0.04f).At(0.21f, 0, 0.17f).Quartered() + Block(0.6f, 0.48f, 0.5f, 0.04f, Snow).At(0, 0.12f, 0)
        + Shape.Repeat(2, i => Drawer(0.5f, 0.18f, Peach).At(0, 0.16f + i * 0.21f, 0.25f));

    public static Shape TvCabinet() =>
        Leg(0.14f, Walnut).At(0.95f, 0, 0.2f).Quartered() + Block(2.2f, 0.46f, 0.6f, 0.05f, Oak).At(0, 0.12f, 0)
        + Shape.Repeat(3, i => Drawer(0.65f, 0.34f, i == 1 ? Mint : Snow).At((i - 1) * 0.7f, 0.18f, 0.3f))
        + Brick(0.5f, 0.03f, 0.24f, Ink).At(0, 0.58f, 0) + Brick(0.1f, 0.12f, 0.05f, Ink).At(0, 0.6f, 0)
        + Block(1.56f, 0.92f, 0.09f, 0.04f, Ink).At(0, 0.68f, 0) + Pictures.Hills(1.44f, 0.8f).At(0, 1.14f, 0.05f);

    public static Shape Bookcase()
    {
        Color[] spines = [Coral, Teal, Butter, Denim, Rose, Leaf, Plum];
        Shape Books(int shelf, int count, float from) => Shape.Repeat(count, i =>
            Brick(0.095f, 0.26f + (i * 7 + shelf * 3) % 4 * 0.025f, 0.24f, spines[(i + shelf * 2) % spines.Length])
                .Where(p => p.Y > 0.01f && p.Z > -0.11f).At(from + i * 0.105f, 0.12f + shelf * 0.45f, 0.04f));

        return Block(0.07f, 1.95f, 0.42f, 0.025f, Oak).At(0.6f, 0, 0).Mirrored() + Brick(1.2f, 1.88f, 0.03f, Cream).At(0, 0.05f, -0.19f)
            + Shape.Repeat(5, i => Brick(1.16f, 0.05f, 0.39f, Oak).At(0, 0.07f + i * 0.45f, 0))
            + Books(1, 6, -0.48f) + Books(2, 5, 0.06f) + Books(3, 4, -0.48f)
            + Block(0.48f, 0.3f, 0.32f, 0.04f, Mint).At(0.28f, 0.12f, 0.02f).Mirrored()
            + Lathe(8, (0.05f, 0), (0.1f, 0.1f), (0.04f, 0.2f), (0.05f, 0.26f)).At(0.3f, 1.47f, 0.04f).Painted(Rose);
    }

    public static Shape Wardrobe() =>
        Leg(0.14f, Walnut).At(0.55f, 0, 0.22f).Quartered() + Block(1.36f, 1.9f, 0.62f, 0.06f, Snow).At(0, 0.12f, 0)
        + Block(1.44f, 0.1f, 0.68f, 0.04f, Oak).At(0, 1.98f, 0) + Drawer(1.22f, 0.3f, Sky).At(0, 0.2f, 0.31f)
        + (Block(0.59f, 1.36f, 0.05f, 0.025f, Sky).At(0.315f, 0.55f, 0.31f) + Knob().At(0.1f, 1.15f, 0.35f)).Mirrored();

    public static Shape Fireplace()
    {
        Shape Flame(float height) =>
            Lathe(6, (0.03f, 0), (0.11f, height * 0.3f), (0, height)).Painted(p => Color.Mix(Butter, Color.Hex(0xFF7A45), p.Y / height));

        return Block(1.5f, 0.1f, 0.66f, 0.03f, Stone) + Block(0.3f, 0.95f, 0.48f, 0.04f, Clay).At(0.53f, 0.08f, -0.07f).Mirrored()
            + Brick(0.8f, 0.24f, 0.44f, Clay).At(0, 0.78f, -0.07f) + Brick(0.8f, 0.7f, 0.1f, Ink).At(0, 0.1f, -0.25f)
            + Block(1.56f, 0.1f, 0.6f, 0.04f, Snow).At(0, 1, -0.03f) + Rod(new(-0.28f, 0.16f, 0.08f), new(0.28f, 0.16f, 0), 0.06f).Painted(Walnut)
            + Flame(0.46f).At(0, 0.18f, 0) + Flame(0.3f).At(0.15f, 0.18f, 0.03f).Mirrored();
    }

    public static Shape FloorLamp() =>
        Lathe(10, (0.22f, 0), (0.2f, 0.04f), (0.025f, 0.08f), (0.025f, 1.35f)).Painted(Gold) + Shade(0.3f, 0.38f, Butter).At(0, 1.3f, 0);

    public static Shape RoundRug() => Rings(1.3f, Rose, Cream, Peach, Cream, Rose);

    public static Shape StripedRug() =>
        Block(3, 0.02f, 2.1f, 0.01f, Cream)
        + Shape.Repeat(7, i => Card(i % 2 == 0 ? 0.26f : 0.08f, 1.9f).Turned(-90, 0, 0).At((i - 3) * 0.4f, 0.024f, 0).Painted(i % 2 == 0 ? Mint : Teal));

    public static Shape Shade(float radius, float height, Color color) =>
        Lathe(12, (0, 0.02f), (radius, 0), (radius, 0), (radius * 0.62f, height), (radius * 0.62f, height), (0, height))
            .Painted(p => Color.Mix(color, Snow, p.Y / height * 0.7f));

    private static Shape Rings(float radius, params Color[] colors) => Shape.Repeat(colors.Length, i =>
        Lathe(28, (radius * (1 - (float)i / colors.Length), 0.02f), (radius * (1 - (i + 1f) / colors.Length), 0.02f)).Painted(colors[i]));

    private static Shape Drawer(float width, float height, Color color) => Brick(width, height, 0.03f, color) + Knob().At(0, height / 2, 0.03f);

    private static Shape Knob() => Sphere(0.03f, 5).Painted(Gold);
}
