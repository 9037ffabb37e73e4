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

            Shape trim = Shape.Join(stretches.Select(stretch => Masonry(stretch, windowX))) + Coping() + Window().At(windowX, 0, 0) + doorway;
            Shape shape = Shape.Join(stretches.Select(stretch => Paper(stretch, windowX))) + trim.OnSurface(1);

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

    private static Shape Paper(Stretch stretch, float windowX)
    {
        const float Reach = 0.6f;
        float inset = MathF.Min(Reach, stretch.Width / 3);
        float[] across = [stretch.To, stretch.To - inset, stretch.From + inset, stretch.From];
        float[] up = [stretch.Foot, stretch.Foot + Reach, WallHeight];

        // The window's picture hides the paper behind it. Its edges lie in the white middle, so the shading stays as it was.
        return Daylit(Tiled(Pierced(across, up, HiddenInside(stretch, windowX))))
            .Painted(p => p.Y == 0 || MathF.Abs(p.X) == Side / 2 ? CornerShade : Color.White);
    }

    // How far inside the edges of what stands on a face the hole under it stops, so that the face still reaches under
    // the window's frame, the shutters' sides and the skirting's ends.
    private const float HoleMargin = 0.02f;

    /// <summary>Where on the paper, in the wall's space, the window's picture covers it.</summary>
    private static Rect[] HiddenInside(Stretch stretch, float windowX) =>
        HasWindow(stretch, windowX) ? [Hole(windowX - WindowWidth / 2, WindowSill, WindowWidth, WindowHeight)] : [];

    /// <summary>Where on the outer face the window's pane, its shutters and the skirting stand against it.</summary>
    private static Rect[] HiddenOutside(Stretch stretch, float windowX)
    {
        List<Rect> holes = [];
        if (HasWindow(stretch, windowX))
        {
            holes.Add(Hole(windowX - WindowWidth / 2, WindowSill, WindowWidth, WindowHeight));
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                float centre = windowX + side * (WindowWidth / 2 + ShutterOffset);
                holes.Add(Hole(centre - ShutterWidth / 2, WindowSill, ShutterWidth, ShutterHeight));
            }
        }

        if (stretch.Foot == 0)
            holes.Add(Hole(stretch.From, 0, stretch.Width, OuterSkirting));
        return [.. holes];
    }

    private static bool HasWindow(Stretch stretch, float windowX) =>
        stretch.From < windowX - WindowWidth / 2 - ShutterOffset - ShutterWidth / 2
        && windowX + WindowWidth / 2 + ShutterOffset + ShutterWidth / 2 < stretch.To && stretch.Foot < WindowSill;

    private static Rect Hole(float x, float y, float width, float height) =>
        new(x + HoleMargin, y + HoleMargin, width - 2 * HoleMargin, height - 2 * HoleMargin);

    /// <summary>
    /// A flat face on z = 0 through the given lines, across in the order that decides which way it faces, and up; cut
    /// along the holes' edges too, and left out inside them.
    /// </summary>
    private static Shape Pierced(float[] across, float[] up, Rect[] holes)
    {
        float[] xs = [.. across.Concat(holes.SelectMany(hole => new[] { hole.X, hole.X + hole.Width })).Distinct()];
        Array.Sort(xs);
        if (across[0] > across[^1])
            Array.Reverse(xs);
        float[] ys = [.. up.Concat(holes.SelectMany(hole => new[] { hole.Y, hole.Y + hole.Height })).Distinct().Order()];
        Shape face = Sheet(xs.Length - 1, ys.Length - 1,
            (u, v) => new Vector3(xs[(int)MathF.Round(u * (xs.Length - 1))], ys[(int)MathF.Round(v * (ys.Length - 1))], 0));
        return holes.Length == 0 ? face : face.Where(p => !holes.Any(hole => hole.Contains(new Vector2(p.X, p.Y))));
    }

    /// <summary>Lit as if it leaned back, so that it shows its colours on the walls that face away from the sun too.</summary>
    private static Shape Daylit(Shape face) => face.Select(v => v with { Normal = new Vector3(0, 1, 0.55f).Normalized });

    private static Shape Masonry(Stretch stretch, float windowX)
    {
        Color brick = Color.Mix(Peach, Cream, 0.55f);

        // The paper stands for the inner face, and the outer face is cut away where something stands against it.
        Shape body = Brick(stretch.Width, WallHeight - stretch.Foot, WallThickness, brick)
            .Where(p => MathF.Abs(p.Z) < WallThickness * 0.49f);
        Shape outer = Pierced([stretch.From, stretch.To], [stretch.Foot, WallHeight], HiddenOutside(stretch, windowX))
            .At(0, 0, -WallThickness).Painted(brick);
        Shape skirting = Brick(stretch.Width, 0.16f, 0.03f, Snow).At(0, 0, 0.015f)
            + Brick(stretch.Width, OuterSkirting, 0.03f, Clay).At(0, 0, -WallThickness - 0.015f);
        Shape wall = body.At(0, stretch.Foot, -WallThickness / 2);
        return (stretch.Foot > 0 ? wall : wall + skirting).At(stretch.Centre, 0, 0) + outer;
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

    private const float WindowWidth = 1.3f, WindowHeight = 1.3f, WindowSill = 1.15f, OuterSkirting = 0.5f;
    private const float ShutterWidth = 0.42f, ShutterOffset = 0.28f, ShutterHeight = WindowHeight + 0.06f;

    private static Shape Window()
    {
        const float Width = WindowWidth, Height = WindowHeight, Sill = WindowSill;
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

        Shape shutter = Brick(ShutterWidth, ShutterHeight, 0.04f, Teal)
            + Shape.Repeat(5, i => Card(0.28f, 0.05f).At(0, 0.22f + i * 0.23f, 0.024f)).Painted(Mint);
        Shape outside = frame + Card(Width, Height).At(0, Height / 2, 0.008f).Painted(p => p.Y > Height / 2 ? Sky : Cream)
            + shutter.At(Width / 2 + ShutterOffset, 0, 0.02f).Mirrored();
        return (inside + outside.Turned(0, 180, 0).At(0, 0, -WallThickness)).At(0, Sill, 0);
    }

    private static Shape Doorway() =>
        (Block(0.16f, DoorHeight, WallThickness + 0.1f, 0.03f, Oak).At(DoorWidth / 2 + 0.05f, 0, 0).Mirrored()
            + Block(DoorWidth + 0.36f, 0.18f, WallThickness + 0.14f, 0.03f, Oak).At(0, DoorHeight - 0.03f, 0)).At(0, 0, -WallThickness / 2)
        + Shape.Repeat(8, i =>
            Sheet(1, 3, (u, v) => new Vector3((i - 3 - u) * 0.26f, 0.42f * MathF.Sin(v * 1.3f), 0.6f * v * v - 0.6f)).TwoSided()
            .Painted(i % 2 == 0 ? Coral : Snow)).At(0, DoorHeight + 0.1f, -WallThickness);
}
