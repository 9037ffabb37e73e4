namespace Parvane.Content.Avatars;

/// <summary>
/// Cloth is a single sheet that could be seen from either side, but most of its inside lies against the body and never
/// shows. Drawing both sides of every triangle costs the renderer about a third of an avatar, so cloth is drawn from the
/// front only, with a copy turned inside out of just those triangles whose inside can be seen from somewhere.
/// </summary>
internal static class Lining
{
    // Where an avatar can be seen from: points spread evenly over the sphere by the golden angle, but none more than
    // 30 degrees below level, since cameras look at avatars from above or about level and never up from their feet.
    private static readonly Vector3[] Directions = [.. Enumerable.Range(0, 320).Select(i =>
    {
        float y = 1 - (i + 0.5f) / 160, across = MathF.Sqrt(1 - y * y);
        (float sin, float cos) = MathF.SinCos(i * 2.39996323f);
        return new Vector3(cos * across, y, sin * across);
    }).Where(direction => direction.Y > -0.5f)];

    /// <summary>
    /// The pieces, drawn from the front only and lined where their inside shows past themselves and what they are
    /// worn over. Under a garment lies skin or another garment that covers at least the skin it hides, so the whole
    /// bare body counts as being there.
    /// </summary>
    /// <param name="rigid">
    /// For pieces that never move against each other, as hair does not: triangles whose front is always covered by the
    /// others are left out too.
    /// </param>
    public static Piece[] Line(Piece[] pieces, IEnumerable<Shape> wornOver, bool rigid = false)
    {
        bool[] twoSided = Array.ConvertAll(pieces, IsTwoSided);
        if (!twoSided.Contains(true))
            return pieces;

        var occlusion = new Occlusion([.. wornOver, .. pieces.Select(piece => piece.Shape)]);
        var plain = new Material[1];
        return [.. pieces.Select((piece, i) => twoSided[i] ? Lined(piece, occlusion, plain, rigid) : piece)];
    }

    private static bool IsTwoSided(Piece piece) => piece.Material?.HasKeyword(Material.TwoSidedKeyword) ?? true;

    // Pieces without a material of their own keep sharing one, so that they stay one surface of the model.
    private static Piece Lined(Piece piece, Occlusion occlusion, Material[] plain, bool rigid)
    {
        Material material = piece.Material ?? (plain[0] ??= Fabrics.Plain());
        material.SetKeyword(Material.TwoSidedKeyword, false);

        Shape shape = piece.Shape;
        bool[] outside = new bool[shape.Triangles.Count], inside = new bool[outside.Length];
        Parallel.For(0, outside.Length, t =>
        {
            outside[t] = !rigid || Shows(shape, shape.Triangles[t], occlusion, 1);
            inside[t] = Shows(shape, shape.Triangles[t], occlusion, -1);
        });
        return piece with { Shape = Only(shape, outside) + Only(shape, inside).InsideOut(), Material = material };
    }

    /// <summary>Whether any ray from just off one side of the triangle, near its middle or its corners, gets away.</summary>
    /// <param name="side">1 for the front, -1 for the inside.</param>
    private static bool Shows(Shape shape, ShapeTriangle triangle, Occlusion occlusion, float side)
    {
        (ShapeVertex a, ShapeVertex b, ShapeVertex c) =
            (shape.Vertices[triangle.A], shape.Vertices[triangle.B], shape.Vertices[triangle.C]);
        Vector3 away = side * (a.Normal + b.Normal + c.Normal).Normalized;
        if (away == Vector3.Zero)
            return true;

        Vector3 middle = (a.Position + b.Position + c.Position) / 3;
        ReadOnlySpan<Vector3> corners = [middle, a.Position, b.Position, c.Position];
        for (int i = 0; i < corners.Length; i++)
        {
            // Each point looks along the directions turned by its own angle, so that together they miss less.
            Vector3 start = Vector3.Lerp(corners[i], middle, 0.25f) + away * 0.0003f;
            Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Up, i * 0.55f);
            foreach (Vector3 direction in Directions)
            {
                Vector3 turned = Vector3.Transform(direction, turn);
                if (Vector3.Dot(turned, away) > 0.02f && occlusion.Escapes(start, turned))
                    return true;
            }
        }

        return false;
    }

    /// <summary>The marked triangles, with only the vertices that they use.</summary>
    private static Shape Only(Shape shape, bool[] marked)
    {
        if (!marked.Contains(false))
            return shape;

        var renumbered = new Dictionary<int, int>();
        List<ShapeVertex> vertices = [];
        int Use(int index)
        {
            if (!renumbered.TryGetValue(index, out int used))
            {
                renumbered[index] = used = vertices.Count;
                vertices.Add(shape.Vertices[index]);
            }

            return used;
        }

        List<ShapeTriangle> triangles = [];
        foreach ((int i, ShapeTriangle t) in shape.Triangles.Index())
        {
            if (marked[i])
                triangles.Add(new ShapeTriangle(Use(t.A), Use(t.B), Use(t.C), t.Surface));
        }

        return new Shape(vertices, triangles);
    }
}
