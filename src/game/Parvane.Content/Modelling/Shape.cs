namespace Parvane.Content.Modelling;

/// <summary>
/// Geometry being modelled, in metres. A shape never changes: each operation returns a new one, and <c>+</c> joins
/// two. <see cref="Shapes"/> makes the first ones.
/// </summary>
public sealed class Shape(IEnumerable<ShapeVertex> vertices, IEnumerable<ShapeTriangle> triangles)
{
    public IReadOnlyList<ShapeVertex> Vertices { get; } = [.. vertices];

    public IReadOnlyList<ShapeTriangle> Triangles { get; } = [.. triangles];

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static Shape Join(params IEnumerable<Shape> shapes)
    {
        List<ShapeVertex> vertices = [];
        List<ShapeTriangle> triangles = [];
        foreach (Shape shape in shapes)
        {
            int first = vertices.Count;
            vertices.AddRange(shape.Vertices);
            triangles.AddRange(shape.Triangles.Select(t => new ShapeTriangle(t.A + first, t.B + first, t.C + first, t.Surface)));
        }

        return new Shape(vertices, triangles);
    }

    /// <summary>Joins what a function makes of 0, 1, 2 and so on.</summary>
    public static Shape Repeat(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turned about the origin by Euler angles.</summary>
    public Shape Turned(float x, float y, float z) => Turned(Rotations.Euler(x, y, z));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>This and its reflection across x = 0.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1, 1);

    /// <summary>This and its reflections across x = 0 and z = 0, as the four legs of a table.</summary>
    public Shape Quartered() => Mirrored() + Mirrored().Scaled(1, 1, -1);

    /// <summary>Copies spread evenly about the y axis.</summary>
    public Shape Around(int count) => Repeat(count, i => Turned(0, 360f * i / count, 0));

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4 forNormals = Matrix4x4.Transpose(matrix.Inverted);
        ShapeVertex Place(ShapeVertex v) => v with
        {
            Position = Vector3.Transform(v.Position, matrix),
            Normal = Vector3.TransformNormal(v.Normal, forNormals).Normalized,
        };
        return new Shape(Vertices.Select(Place), matrix.GetDeterminant() < 0 ? Reversed() : Triangles);
    }

    /// <summary>The same surface seen from its other side.</summary>
    public Shape InsideOut() => new(Vertices.Select(v => v with { Normal = -v.Normal }), Reversed());

    public Shape TwoSided() => this + InsideOut();

    public Shape Select(Func<ShapeVertex, ShapeVertex> change) => new(Vertices.Select(change), Triangles);

    /// <summary>Moves every vertex by a function of its position, and shades the result smoothly.</summary>
    public Shape Bent(Func<Vector3, Vector3> move) => Select(v => v with { Position = move(v.Position) }).Smoothed();

    public Shape Painted(Color color) => Select(v => v with { Color = color });

    public Shape Painted(Func<Vector3, Color> colorAt) => Select(v => v with { Color = colorAt(v.Position) });

    /// <summary>Drawn with the material of that number.</summary>
    public Shape OnSurface(int surface) => new(Vertices, Triangles.Select(t => t with { Surface = surface }));

    /// <summary>Only the triangles whose centre passes the test.</summary>
    public Shape Where(Func<Vector3, bool> keep)
    {
        List<ShapeTriangle> kept =
            [.. Triangles.Where(t => keep((Vertices[t.A].Position + Vertices[t.B].Position + Vertices[t.C].Position) / 3))];
        int[] used = [.. kept.SelectMany(t => new[] { t.A, t.B, t.C }).Distinct().Order()];
        int Renumber(int index) => Array.BinarySearch(used, index);
        return new Shape(
            used.Select(i => Vertices[i]), kept.Select(t => new ShapeTriangle(Renumber(t.A), Renumber(t.B), Renumber(t.C), t.Surface)));
    }

    /// <summary>New normals, shared by all vertices in one place, so that seams and poles do not show.</summary>
    public Shape Smoothed()
    {
        Dictionary<Vector3, Vector3> sums = [];
        foreach (ShapeTriangle t in Triangles)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (Vertices[t.A].Position, Vertices[t.B].Position, Vertices[t.C].Position);
            Vector3 face = Vector3.Cross((b - a) * 1000, (c - a) * 1000).Normalized;

            // Weighted by the corner's angle, so that it does not matter how a quad was cut in two.
            foreach ((Vector3 corner, Vector3 next, Vector3 previous) in new[] { (a, b, c), (b, c, a), (c, a, b) })
                sums[Place(corner)] = sums.GetValueOrDefault(Place(corner)) + face * (next - corner).AngleTo(previous - corner);
        }

        return Select(v => v with { Normal = sums.GetValueOrDefault(Place(v.Position), Vector3.Up).Normalized });
    }

    public Mesh ToMesh(string name = "")
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = Vertices.Select(v => v.Position).ToArray(),
            Normals = Vertices.Select(v => v.Normal).ToArray(),
            Uvs = Vertices.Select(v => v.Uv).ToArray(),
            Colors = Vertices.Any(v => v.Color != Color.White) ? Vertices.Select(v => (Pixel)v.Color).ToArray() : [],
        };
        foreach (IGrouping<int, ShapeTriangle> surface in Triangles.GroupBy(t => t.Surface))
            mesh.SetTriangles([.. surface.SelectMany(t => new[] { t.A, t.B, t.C })], surface.Key);
        return mesh;
    }

    /// <summary>A position to the tenth of a millimetre, by which vertices count as being in one place.</summary>
    internal static Vector3 Place(Vector3 position) => Vector3.Round(position * 10000 + new Vector3(0.123f)) + Vector3.Zero;

    private IEnumerable<ShapeTriangle> Reversed() => Triangles.Select(t => t with { B = t.C, C = t.B });
}
