namespace Parvane.Content.Modelling;

/// <summary>The first shapes. All are white, smoothly shaded and centred on the origin unless they say otherwise.</summary>
public static class Shapes
{
    /// <summary>A sheet over (u, v) from 0 to 1, which are its texture coordinates. Seen from its front, u runs right and v up.</summary>
    public static Shape Sheet(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        Grid(columns, rows, (column, row) => pointAt((float)column / columns, (float)row / rows)).Smoothed();

    /// <summary>A flat rectangle whose front faces +z.</summary>
    public static Shape Card(float width, float height) => Sheet(1, 1, (u, v) => new Vector3((0.5f - u) * width, (v - 0.5f) * height, 0));

    /// <summary>A skin over closed rings of equally many points. Going up the rings, each runs from +x towards +z.</summary>
    public static Shape Loft(params IReadOnlyList<Vector3[]> rings) =>
        Grid(rings[0].Length, rings.Count - 1, (column, row) => rings[row][column % rings[0].Length]).Smoothed();

    /// <summary>A level ellipse for <see cref="Loft"/>, beginning at the back (-z), where the texture's seam then lies.</summary>
    public static Vector3[] Ring(Vector3 centre, float radiusX, float radiusZ, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => float.SinCosPi(2f * i / sides))
            .Select(a => centre + new Vector3(a.SinPi * radiusX, 0, -a.CosPi * radiusZ)),
    ];

    /// <summary>A profile of (radius, height) turned about the y axis, from the bottom up. A repeated point makes a sharp edge.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile)
    {
        for (int i = 1; i < profile.Length - 2; i++)
        {
            if (profile[i] == profile[i + 1])
                return Lathe(sides, profile[..(i + 1)]) + Lathe(sides, profile[(i + 1)..]);
        }

        return Loft([.. profile.Select(point => Ring(Vector3.Up * point.Y, point.Radius, point.Radius, sides))]);
    }

    /// <summary>A closed cylinder that stands on y = 0, with its upper edge rounded by <paramref name="bevel"/>.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 12, float bevel = 0)
    {
        if (bevel <= 0)
            return Lathe(sides, (0, 0), (radius, 0), (radius, 0), (radius, height), (radius, height), (0, height));

        (float, float) shoulder = (radius - bevel * 0.3f, height - bevel * 0.3f);
        return Lathe(sides, (0, 0), (radius, 0), (radius, 0), (radius, height - bevel), shoulder, (radius - bevel, height), (0, height))
            .Select(v => v.Position.Y >= height ? v with { Normal = Vector3.Up } : v);
    }

    public static Shape Sphere(float radius, int sides = 10) => Superellipsoid(new Vector3(radius), 1, sides);

    /// <param name="roundness">1 is an ellipsoid; towards 0 it becomes a box, and about 0.5 is a cushion.</param>
    public static Shape Superellipsoid(Vector3 radii, float roundness = 1, int sides = 12, int? rows = null)
    {
        float Squared(float value) => MathF.Abs(value) < 1e-6f ? 0 : MathF.CopySign(MathF.Pow(MathF.Abs(value), roundness), value);

        return Sheet(sides, rows ?? Math.Max(3, sides * 2 / 3), (u, v) =>
        {
            (float sin, float cos) = float.SinCosPi(2 * u);
            float width = Squared(float.SinPi(v));
            return radii * new Vector3(Squared(sin) * width, -Squared(float.CosPi(v)), -Squared(cos) * width);
        });
    }

    /// <summary>A box with sharp edges, in 12 triangles.</summary>
    public static Shape Box(float x, float y, float z)
    {
        Shape side = Card(1, 1).At(0, 0, 0.5f);
        return (side.Around(4) + side.Turned(90, 0, 0) + side.Turned(-90, 0, 0)).Scaled(x, y, z);
    }

    /// <summary>A box with flat faces and round edges: 44 triangles with one step to an edge, 92 with two, 156 with three.</summary>
    public static Shape RoundedBox(float x, float y, float z, float radius, int steps = 1)
    {
        // A sphere cut into octants that are pulled apart; the gaps between them become the edges and faces.
        Vector3 half = new Vector3(x, y, z) / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        int points = steps + 1;
        ShapeVertex Corner(int column, int row)
        {
            int quarter = column / points % 4;
            (float sin, float cos) = float.SinCosPi((quarter + (float)(column % points) / steps) / 2);
            (float width, float down) = float.SinCosPi((row / points + (float)(row % points) / steps) / 2);
            var normal = new Vector3(sin * width, -down, -cos * width);
            var octant = new Vector3(quarter < 2 ? 1 : -1, row < points ? -1 : 1, quarter is 1 or 2 ? 1 : -1);
            return new ShapeVertex(octant * (half - new Vector3(radius)) + normal * radius, normal, default, Color.White);
        }

        Shape sides = Grid(4 * points, 2 * points - 1, Corner);
        Shape top = Card(x - 2 * radius, z - 2 * radius).Turned(-90, 0, 0).At(0, half.Y, 0);
        return sides + top + top.Scaled(1, -1, 1);
    }

    /// <summary>A ring lying flat.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 14, int around = 6)
    {
        var section = Enumerable.Range(0, around + 1).Select(i => float.SinCosPi(2f * i / around));
        return Lathe(sides, [.. section.Select(a => (radius + thickness * a.CosPi, thickness * a.SinPi))]);
    }

    /// <summary>An open tube along a path; a radius of 0 closes an end. The radius is a function of the way along, 0 to 1.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides = 6)
    {
        // Each ring is the last one turned as little as possible, so the tube never twists.
        Quaternion frame = Quaternion.Identity;
        return Loft([.. path.Select((point, i) =>
        {
            frame = Rotations.FromTo(frame * Vector3.Up, path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]) * frame;
            float radius = radiusAt((float)i / (path.Count - 1));
            return Array.ConvertAll(Ring(default, radius, radius, sides), offset => point + frame * offset);
        })]);
    }

    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 6) => Tube([from, to], _ => radius, sides);

    /// <summary>An outline in the xy plane, given thickness along z. Every point of it must be visible from their average.</summary>
    public static Shape Slab(IReadOnlyList<Vector2> outline, float thickness)
    {
        Vector2 middle = outline.Aggregate(Vector2.Add) / outline.Count;
        bool clockwise = Vector2.Cross(outline[0] - middle, outline[1] - middle) < 0;
        Vector3[] RingAt(float z, bool closed) =>
            [.. (clockwise ? outline : outline.Reverse()).Select(point => new Vector3(closed ? middle : point, z))];

        float half = thickness / 2;
        return Loft(RingAt(-half, true), RingAt(-half, false)) + Loft(RingAt(-half, false), RingAt(half, false))
            + Loft(RingAt(half, false), RingAt(half, true));
    }

    /// <summary>Evenly many points between each two of a smooth curve that passes through the given ones.</summary>
    public static Vector3[] Spline(int stepsBetween, params Vector3[] through)
    {
        Vector3 Point(int index) => through[Math.Clamp(index, 0, through.Length - 1)];

        return [.. Enumerable.Range(0, (through.Length - 1) * stepsBetween + 1).Select(step =>
        {
            (int i, float t) = (step / stepsBetween, (float)(step % stepsBetween) / stepsBetween);
            (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        })];
    }

    private static Shape Grid(int columns, int rows, Func<int, int, Vector3> pointAt) =>
        Grid(columns, rows, (column, row) => new ShapeVertex(pointAt(column, row), default, default, Color.White));

    private static Shape Grid(int columns, int rows, Func<int, int, ShapeVertex> vertexAt)
    {
        int stride = columns + 1;
        ShapeVertex[] vertices = [.. Enumerable.Range(0, stride * (rows + 1))
            .Select(i =>
                vertexAt(i % stride, i / stride) with { Uv = new Vector2((float)(i % stride) / columns, (float)(i / stride) / rows) })];
        bool HasArea(ShapeTriangle t) => new[] { t.A, t.B, t.C }.DistinctBy(i => Shape.Place(vertices[i].Position)).Count() == 3;

        return new Shape(vertices, Enumerable.Range(0, stride * rows).Where(i => i % stride < columns)
            .SelectMany(i => new ShapeTriangle[] { new(i, i + stride, i + stride + 1), new(i, i + stride + 1, i + 1) })
            .Where(HasArea));
    }
}
