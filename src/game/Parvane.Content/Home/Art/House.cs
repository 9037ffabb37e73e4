using Parvane.Engine.Physics;
using static Parvane.Content.Home.Art.Furniture;
using static Parvane.Content.Modelling.Shapes;
using static Parvane.Content.Palette;

namespace Parvane.Content.Home.Art;

/// <summary>The empty home: one room open to the sky, and a fenced yard before its door, on a raised plot in a meadow.</summary>
internal static partial class House
{
    /// <summary>The height of the floor and the yard. Stored layouts depend on it, and on the back wall's place.</summary>
    public const float FloorHeight = 0.9238f;

    private const float Side = 8, YardDepth = 5.6f, TerraceDepth = 2, Verge = 0.55f;
    private const string PaintableTag = "option";

    /// <summary>The middle of the room's floor, and the origin of everything that is modelled here.</summary>
    public static readonly Vector3 Middle = new(4.5f, FloorHeight, -3.51f);

    private static readonly Color Haze = Color.Hex(0xDDEEFB);

    /// <summary>Adds the sun, the sky and "Room", whose paintable surfaces are the children of "Walls" and "Floors".</summary>
    public static SceneObject AddTo(SceneAsset scene)
    {
        (scene.Lighting.Sky, scene.Lighting.SkyEndsAtHorizon) = (new Material("Parvane/GradientSky"), true);
        scene.Lighting.Sky.Properties.Set("_Horizon", Haze);
        scene.Lighting.Sky.Properties.Set("_Zenith", Color.Hex(0x7DB4F7));
        (scene.Lighting.AmbientSky, scene.Lighting.AmbientGround) = (Color.Hex(0xD6D3E2), Color.Hex(0xCDBDB4));
        (scene.Lighting.Fog, scene.Lighting.FogColor, scene.Lighting.FogStart, scene.Lighting.FogEnd) = (true, Haze, 28, 75);
        scene.Lighting.ShadowArea = new Bounds(Middle + new Vector3(0, 0, YardDepth / 2), new Vector3(Side / 2, 1, (Side + YardDepth) / 2));
        SceneKit.Sun(scene.Contents, new Vector3(52, 205, 0)).Intensity = 0.45f;

        SceneObject room = scene.Contents.Child("Room", Middle);
        Material plain = SceneKit.Lit(gloss: 0.05f);
        AddWalls(room.Child("Walls"), plain);
        AddFloors(room.Child("Floors"));

        // These lie behind nearly every pixel. Drawn last, they are shaded only where they show.
        MeshRenderer plot = room.Child("Plot").Show(Plot(), plain);
        (plot.CastsShadows, plot.SortingOrder) = (false, 2);
        foreach ((string name, Shape shape) in Meadow())
        {
            MeshRenderer meadow = room.Child(name, Vector3.Down * FloorHeight).Show(shape, plain);
            (meadow.CastsShadows, meadow.ReceivesShadows, meadow.SortingOrder) = (false, false, 3);
        }

        AddGround(room);
        AddFence(room, plain);
        return room;
    }

    private static void AddGround(SceneObject room)
    {
        SceneObject ground = room.Child("Ground");
        (ground.Layer, ground.Tag) = (Layers.Named("Floor"), "Ground");
        AddBox(ground, new Vector3(0, -0.5f, YardDepth / 2), new Vector3(Side, 1, Side + YardDepth));
    }

    private static void AddFence(SceneObject room, Material plain)
    {
        const float Unjumpable = 2.6f, Thickness = 0.3f;
        SceneObject fence = room.Child("Fence");
        fence.Show(Fence(), plain).CastsShadows = false;

        var yard = new Vector3(0, Unjumpable / 2, (Side + YardDepth) / 2);
        AddBox(fence, yard + Vector3.Forward * (YardDepth + Thickness) / 2, new Vector3(Side + 2 * Thickness, Unjumpable, Thickness));
        foreach (int side in (int[])[-1, 1])
            AddBox(fence, yard + Vector3.Right * side * (Side + Thickness) / 2, new Vector3(Thickness, Unjumpable, YardDepth));
    }

    private static void AddBox(SceneObject target, Vector3 centre, Vector3 size) =>
        target.Add<BoxCollider>(box => (box.Center, box.Size) = (centre, size));

    private static void AddFloors(SceneObject floors)
    {
        void Add(string name, float from, float to, Shape shape, Func<Vector2, Color> pattern)
        {
            SceneObject floor = floors.Child(name, new Vector3(0, 0, (from + to) / 2));
            (floor.Layer, floor.Tag) = (Layers.Named("chartlet"), PaintableTag);
            AddBox(floor, Vector3.Down * 0.05f, new Vector3(Side, 0.1f, to - from));
            MeshRenderer shown = floor.Show(Tiled(shape).Turned(-90, 0, 0), SceneKit.Lit(Patterns.Tile(pattern), 0.08f));
            (shown.CastsShadows, shown.SortingOrder) = (false, 1);
        }

        const float Door = Side / 2, Lawn = Door + TerraceDepth, End = Door + YardDepth;
        Add("Room floor", -Door, Door, Dimmed(Side, Side), Patterns.Boards);
        Add("Terrace", Door, Lawn, Card(Side, TerraceDepth), Patterns.Paving);
        Add("Lawn", Lawn, End, Card(Side, End - Lawn), Patterns.Lawn);
    }

    /// <summary>A card that darkens towards its edges, as a floor does where the walls keep the light from it.</summary>
    private static Shape Dimmed(float width, float height)
    {
        const float Reach = 0.55f;
        static float Line(float t, float size) => MathF.CopySign(size / 2 - (t is 0 or 1 ? 0 : Reach), t - 0.5f);

        return Sheet(3, 3, (u, v) => new Vector3(-Line(u, width), Line(v, height), 0))
            .Painted(p => MathF.Abs(p.X) < width / 2 && MathF.Abs(p.Y) < height / 2 ? Color.White : CornerShade);
    }

    /// <summary>Lays the pattern tiles over something that faces +z, at their true size.</summary>
    private static Shape Tiled(Shape face) =>
        face.Select(v => v with { Uv = new Vector2(-v.Position.X, v.Position.Y) / Patterns.TileSize });

    private static Shape Plot()
    {
        const float Width = Side + 2 * Verge, Depth = Side + YardDepth + 2 * Verge;
        const float Rounding = 0.15f;
        Color turf = Color.Mix(Leaf, Mint, 0.15f);
        Shape rim = Block(Width, 0.3f, Depth, Rounding, turf, 2).At(0, -0.32f, 0)
            + Block(Width - 0.16f, 1, Depth - 0.16f, 0.12f, Sand).At(0, -1.15f, 0);
        Shape bank = rim.Where(p => MathF.Abs(p.X) > Side / 2 || MathF.Abs(p.Z) > (Side + YardDepth) / 2)
            + AroundFloors(new Vector2(Width / 2 - Rounding, Depth / 2 - Rounding)).At(0, -0.02f, 0).Painted(turf);
        Shape steps = Shape.Repeat(3, i => Block(1.7f, 0.9f, 0.6f, 0.06f, Cream).At(0, -1.12f - 0.24f * i, 0.1f + 0.4f * i));
        return (bank + steps.At(DoorX, 0, Depth / 2)).At(0, 0, YardDepth / 2) + Footings();
    }

    /// <summary>Level ground out to those half sizes, with a hole under the floors: hidden pixels take time too.</summary>
    private static Shape AroundFloors(Vector2 outer)
    {
        const float Overlap = 0.1f;
        static Vector3[] Corners(Vector2 half) =>
            [new(half.X, 0, -half.Y), new(half.X, 0, half.Y), new(-half.X, 0, half.Y), new(-half.X, 0, -half.Y)];

        return Loft(Corners(outer), Corners(new Vector2(Side / 2 - Overlap, (Side + YardDepth) / 2 - Overlap)));
    }

    private static Shape Fence()
    {
        Shape picket = Slab([new(-0.07f, 0), new(0.07f, 0), new(0.07f, 0.66f), new(0, 0.76f), new(-0.07f, 0.66f)], 0.035f);
        Shape post = Brick(0.14f, 0.82f, 0.14f, Snow) + Lathe(6, (0.03f, 0.82f), (0.09f, 0.88f), (0.07f, 0.96f), (0, 0.99f));
        Shape Run(float from, float to, Color color)
        {
            int gaps = (int)MathF.Round((to - from) / 0.33f);
            return (Shape.Repeat(gaps - 1, i => picket.At(from + (to - from) * (i + 1) / gaps, -0.02f, 0))
                + Shape.Repeat(2, i => Box(to - from, 0.07f, 0.025f).At((from + to) / 2, 0.2f + 0.3f * i, 0))).Painted(color)
                + post.At(to, -0.02f, 0).Painted(Snow);
        }

        const float Edge = Side / 2 + 0.07f, End = Edge + YardDepth, GateLeft = DoorX - 0.7f, GateRight = DoorX + 0.7f;
        return Run(Edge, End, Snow).Turned(0, -90, 0).At(Edge, 0, 0).Mirrored()
            + (Run(-Edge, GateLeft, Snow) + Run(GateLeft, GateRight, Lilac) + Run(GateRight, Edge, Snow)).At(0, 0, End);
    }

    /// <summary>
    /// The meadow, in pieces: the ground behind the back wall and beyond each side wall is a piece of its own, so that
    /// a camera that culls what the walls hide can leave it out while the wall stands between. The front opens onto the
    /// yard through the door, so its ground stays with the rest. The ground beyond the back corners, in cells, and each thing
    /// that stands further off are pieces of their own as well: a piece is drawn unless the view misses its box or one wall
    /// hides the whole of it, and a box round things on every side of the house is always in view past some wall's end.
    /// </summary>
    private static (string Name, Shape Shape)[] Meadow()
    {
        Color far = Color.Mix(Color.Mix(Leaf, Mint, 0.5f), Butter, 0.18f);
        Shape bushes = Bush(0.8f, Leaf) + Bush(0.55f, Leaf).At(0.85f, 0, 0.2f);
        Shape Blossom(int i) => Pictures.Disc(0.08f, i % 3 == 0 ? Butter : Snow, 6).Turned(-90, 0, 0).At(0.2f, 0, 0).Around(1 + i % 2);
        Shape Hill(int i) =>
            Lathe(10, (11, 0), (7.5f, 2.2f), (3.5f, 3.6f), (0, 4)).Scaled(1, 0.7f + i * 7 % 5 * 0.22f, 1).Painted(far.Scaled(0.96f));

        List<(string Name, Shape Shape)> pieces = [];
        void Scatter(string name, int count, Func<int, Shape> make)
        {
            for (int i = 0; i < count; i++)
                pieces.Add(($"Meadow {name} {i + 1}", make(i).At(0, 0, YardDepth / 2)));
        }

        // The trees stand beyond the camera's orbit, so that they never come between it and the room.
        Scatter("bushes", 5, i => bushes.At(0, 0, 9.6f + i % 3 * 0.8f).Turned(0, i * 66 + 52, 0));
        Scatter("hill", 9, i => Hill(i).At(0, -0.05f, 44 + i % 3 * 5).Turned(0, i * 40, 0));
        Scatter("spruce", 11, i => Spruce().Scaled(1.1f + i % 3 * 0.3f).At(0, 0, 21 + i * 5 % 7).Turned(0, i * 137.5f, 0));
        Shape blossoms = Shape.Repeat(40, i => Blossom(i).At(0, 0.02f, 8.6f + i * 7 % 11 * 0.6f).Turned(0, i * 137.5f, 0));
        pieces.Add(("Meadow blossoms", blossoms.At(0, 0, YardDepth / 2)));
        Shape path = Shape.Repeat(6, i => Pictures.Disc(0.42f, Cream, 10).Turned(-90, 0, 0).At(DoorX + 0.4f * MathF.Sin(i), 0.03f, 9.1f + i));
        Shape rest = path.At(0, 0, YardDepth / 2);

        // Level ground out to 120 m, in cells that meet edge to edge, with a hole where the plot's sand stands on it: hidden
        // pixels take time too. The pieces behind the walls begin beyond the walls' outer faces and reach the meadow's end:
        // from an eye in the room and below the walls' top, a wall hides all the ground beyond it.
        // A wall's piece lies within its length; the hole lies inside the sand's rounded sides. Beyond each back corner
        // the cells widen with distance, and each is a piece: those that lie further along one wall than along the other
        // are hidden by that wall from most of the room, where one piece for the corner would never be hidden by either.
        const float Along = Side / 2 - 0.1f, Reach = 120;
        const float Sand = Side / 2 + Verge - 0.08f - 0.15f, SandFront = Side / 2 + YardDepth + Verge - 0.08f - 0.15f;
        float[] xs = [-Reach, -35, -12, -Sand, -Along, Along, Sand, 12, 35, Reach];
        float[] zs = [YardDepth / 2 - Reach, -35, -12, -Sand, -Along, Along, SandFront, YardDepth / 2 + Reach];
        Shape back = Shape.Join(), west = Shape.Join(), east = Shape.Join();
        for (int column = 0; column < xs.Length - 1; column++)
        {
            for (int row = 0; row < zs.Length - 1; row++)
            {
                (float x0, float x1, float z0, float z1) = (xs[column], xs[column + 1], zs[row], zs[row + 1]);
                if (x0 >= -Sand && x1 <= Sand && z0 >= -Sand && z1 <= SandFront)
                    continue;

                Shape cell = Card(x1 - x0, z1 - z0).Turned(-90, 0, 0).At((x0 + x1) / 2, 0, (z0 + z1) / 2).Painted(far);
                bool behindBack = x0 >= -Along && x1 <= Along && z1 <= -Sand;
                bool beside = z0 >= -Along && z1 <= Along;
                if (behindBack)
                    back += cell;
                else if (beside && x1 <= -Sand)
                    west += cell;
                else if (beside && x0 >= Sand)
                    east += cell;
                else if (z1 <= -Sand && (x1 <= -Sand || x0 >= Sand))
                    pieces.Add(($"Meadow beyond a back corner, {x0} to {x1} by {z0} to {z1}", cell));
                else
                    rest += cell;
            }
        }

        return
        [
            ("Meadow", rest), ("Meadow behind the back wall", back), ("Meadow beyond the west wall", west),
            ("Meadow beyond the east wall", east), .. pieces,
        ];
    }
}
