using static Parvane.Content.Home.Art.Furniture;
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

internal static partial class House
{
    private const float WallHeight = 3, WallThickness = 0.2f, DoorX = 2.5f, DoorWidth = 1.6f, DoorHeight = 2.3f;

    private static readonly Color CornerShade = Color.Hex(0xE2DAE2);

    /// <summary>A stretch of wall in the wall's own space: x along it, y up, and +z into the room.</summary>
    private readonly record struct Stretch(float From, float To, float Foot = 0)
    {
        public float Width => To - From;

        public float Centre => (From + To) / 2;
    }

    // Each wall stands at the foot of its inner face and looks into the room. It is one renderer, so that it fades or hides as a
    // whole: the first material is its paper, the second all the rest.
    private static void AddWalls(SceneObject walls, Material plain)
    {
        Texture2D paper = Patterns.Tile(Patterns.Plaster);
        void Add(string name, float yaw, float windowX, Shape doorway, params Stretch[] stretches)
        {
            SceneObject wall = walls.Child(name, Rotations.Euler(0, yaw, 0) * Vector3.Back * (Side / 2), new Vector3(0, yaw, 0));
            (wall.Layer, wall.Tag) = (Layers.Named("wallpaper"), PaintableTag);
            foreach (Stretch stretch in stretches)
            {
                var centre = new Vector3(stretch.Centre, (stretch.Foot + WallHeight) / 2, -WallThickness / 2);
                AddBox(wall, centre, new Vector3(stretch.Width, WallHeight - stretch.Foot, WallThickness));

                // The stretch, and the plot down to the meadow below it, hide what lies behind them while the wall stands.
                const float Inset = 0.02f;
                float bottom = stretch.Foot > 0 ? stretch.Foot + Inset : Inset - FloorHeight;
                wall.Child("Solid").Add<Occluder>().Box = Bounds.Between(
                    new Vector3(stretch.From + Inset, bottom, Inset - WallThickness), new Vector3(stretch.To - Inset, WallHeight - Inset, -Inset));
            }

            // Keeps pictures off the window and its curtains.
            AddBox(wall.Child("Window"), new Vector3(windowX, 1.9f, 0.04f), new Vector3(1.8f, 1.6f, 0.08f));

            Shape trim = Shape.Join(stretches.Select(Masonry)) + Coping() + Window().At(windowX, 0, 0) + doorway;
            Shape shape = Shape.Join(stretches.Select(Paper)) + trim.OnSurface(1);

            // With no roof to explain it, a wall's shadow would only put half of the room in the dark.
            MeshRenderer renderer = wall.Show(shape, SceneKit.Lit(paper, 0), plain);
            (renderer.CastsShadows, renderer.ReceivesShadows) = (false, false);
        }

        const float End = Side / 2, Left = -DoorX - DoorWidth / 2, Right = -DoorX + DoorWidth / 2;
        var whole = new Stretch(-End, End);
        Shape none = Shape.Join();
        Add("Back wall", 0, 2.6f, none, whole);
        Add("West wall", 90, 0.2f, none, whole);
        Add("East wall", 270, 0.2f, none, whole);
        Add("Front wall", 180, 1.4f, Doorway().At(-DoorX, 0, 0), new(-End, Left), new(Left, Right, DoorHeight), new(Right, End));
    }

    private static Shape Paper(Stretch stretch)
    {
        const float Reach = 0.6f;
        float inset = MathF.Min(Reach, stretch.Width / 3);
        float[] across = [stretch.To, stretch.To - inset, stretch.From + inset, stretch.From];
        float[] up = [stretch.Foot, stretch.Foot + Reach, WallHeight];
        return Daylit(Tiled(Sheet(3, 2, (u, v) => new Vector3(across[(int)MathF.Round(u * 3)], up[(int)(v * 2)], 0))))
            .Painted(p => p.Y == 0 || MathF.Abs(p.X) == Side / 2 ? CornerShade : Color.White);
    }

    /// <summary>Lit as if it leaned back, so that it shows its colours on the walls that face away from the sun too.</summary>
    private static Shape Daylit(Shape face) => face.Select(v => v with { Normal = new Vector3(0, 1, 0.55f).Normalized });

    private static Shape Masonry(Stretch stretch)
    {
        Shape body = Brick(stretch.Width, WallHeight - stretch.Foot, WallThickness, Color.Mix(Peach, Cream, 0.55f))
            .Where(p => p.Z < WallThickness * 0.49f);
        Shape skirting = Brick(stretch.Width, 0.16f, 0.03f, Snow).At(0, 0, 0.015f)
            + Brick(stretch.Width, 0.5f, 0.03f, Clay).At(0, 0, -WallThickness - 0.015f);
        Shape wall = body.At(0, stretch.Foot, -WallThickness / 2);
        return (stretch.Foot > 0 ? wall : wall + skirting).At(stretch.Centre, 0, 0);
    }

    /// <summary>The wall's cap, and the posts that close the corners.</summary>
    private static Shape Coping() =>
        (Block(Side + 2 * WallThickness + 0.1f, 0.14f, WallThickness + 0.1f, 0.04f, Snow).At(0, WallHeight - 0.04f, 0)
            + Brick(WallThickness + 0.04f, WallHeight, WallThickness + 0.04f, Snow).At(Side / 2 + WallThickness / 2 + 0.02f, 0, -0.02f)
                .Mirrored()).At(0, 0, -WallThickness / 2);

    /// <summary>What still marks the room's outline where a wall is hidden.</summary>
    private static Shape Footings()
    {
        Shape Footing(float from, float to) =>
            Brick(to - from, 0.12f, WallThickness - 0.02f, Snow).At((from + to) / 2, -0.02f, (Side + WallThickness) / 2);

        const float End = Side / 2 + WallThickness - 0.01f;
        return Shape.Repeat(3, i => Footing(-End, End).Turned(0, 90 * (i + 1), 0)) + Footing(-End, DoorX - DoorWidth / 2 - 0.01f)
            + Footing(DoorX + DoorWidth / 2 + 0.01f, End);
    }

    private static Shape Window()
    {
        const float Width = 1.3f, Height = 1.3f, Sill = 1.15f;
        Shape frame = Brick(0.08f, Height, 0.06f, Snow).At(Width / 2, 0, 0.03f).Mirrored()
            + Brick(0.04f, Height, 0.04f, Snow).At(0, 0, 0.02f)
            + Brick(Width, 0.04f, 0.035f, Snow).At(0, Height * 0.58f, 0.02f) + Brick(Width + 0.08f, 0.08f, 0.06f, Snow).At(0, Height, 0.03f)
            + Block(Width + 0.2f, 0.07f, 0.11f, 0.025f, Snow).At(0, -0.06f, 0.04f);
        Shape curtain = Sheet(6, 3, (u, v) =>
            {
                float gathered = v < 0.5f ? 0.24f - v * 0.2f : 0.02f + v * 0.44f;
                return new Vector3(Width / 2 + 0.22f - u * gathered, v * (Height + 0.42f) - 0.22f, 0.13f + 0.03f * float.CosPi(u * 6));
            }).Painted(p => Color.Mix(Lilac, Snow, (p.Z - 0.1f) * 6)).TwoSided();
        Shape rail = Rod(new(0, Height + 0.2f, 0.13f), new(Width / 2 + 0.28f, Height + 0.2f, 0.13f), 0.02f, 4)
            + Sphere(0.045f, 5).At(Width / 2 + 0.3f, Height + 0.2f, 0.13f);
        Shape inside = frame + Daylit(Pictures.Hills(Width, Height)).At(0, Height / 2, 0.004f)
            + (curtain + rail.Painted(Walnut)).Mirrored();

        Shape shutter = Brick(0.42f, Height + 0.06f, 0.04f, Teal)
            + Shape.Repeat(5, i => Card(0.28f, 0.05f).At(0, 0.22f + i * 0.23f, 0.024f)).Painted(Mint);
        Shape outside = frame + Card(Width, Height).At(0, Height / 2, 0.008f).Painted(p => p.Y > Height / 2 ? Sky : Cream)
            + shutter.At(Width / 2 + 0.28f, 0, 0.02f).Mirrored();
        return (inside + outside.Turned(0, 180, 0).At(0, 0, -WallThickness)).At(0, Sill, 0);
    }

    private static Shape Doorway() =>
        (Block(0.16f, DoorHeight, WallThickness + 0.1f, 0.03f, Oak).At(DoorWidth / 2 + 0.05f, 0, 0).Mirrored()
            + Block(DoorWidth + 0.36f, 0.18f, WallThickness + 0.14f, 0.03f, Oak).At(0, DoorHeight - 0.03f, 0)).At(0, 0, -WallThickness / 2)
        + Shape.Repeat(8, i =>
            Sheet(1, 3, (u, v) => new Vector3((i - 3 - u) * 0.26f, 0.42f * MathF.Sin(v * 1.3f), 0.6f * v * v - 0.6f)).TwoSided()
            .Painted(i % 2 == 0 ? Coral : Snow)).At(0, DoorHeight + 0.1f, -WallThickness);
}
