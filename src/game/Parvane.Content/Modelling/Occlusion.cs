namespace Parvane.Content.Modelling;

/// <summary>
/// Answers whether a ray leaves a set of triangles without meeting any, by walking a grid of cells that each list the
/// triangles whose bounds reach into them. Safe to ask from several threads at once.
/// </summary>
public sealed class Occlusion
{
    private const int MostCellsAlong = 160;

    private readonly Vector3[] corners;
    private readonly int[] firsts, members;
    private readonly Vector3 origin;
    private readonly float cell;
    private readonly (int X, int Y, int Z) size;

    /// <param name="shapes">Their triangles block from both sides.</param>
    /// <param name="cellSize">In metres; made larger where the grid would otherwise be too big.</param>
    public Occlusion(IEnumerable<Shape> shapes, float cellSize = 0.012f)
    {
        corners = [.. shapes.SelectMany(shape => shape.Triangles.SelectMany(t =>
            new[] { shape.Vertices[t.A].Position, shape.Vertices[t.B].Position, shape.Vertices[t.C].Position }))];
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 corner in corners)
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));

        (origin, max) = (min - new Vector3(0.001f), max + new Vector3(0.001f));
        Vector3 extent = Vector3.Max(max - origin, new Vector3(0.001f));
        cell = MathF.Max(cellSize, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) / MostCellsAlong);
        size = ((int)MathF.Ceiling(extent.X / cell), (int)MathF.Ceiling(extent.Y / cell), (int)MathF.Ceiling(extent.Z / cell));
        (firsts, members) = Bin();
    }

    /// <summary>True when the ray from <paramref name="start"/> meets no triangle on its way out of the grid.</summary>
    public bool Escapes(Vector3 start, Vector3 direction)
    {
        Vector3 local = (start - origin) / cell;
        (int x, int y, int z) = ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y), (int)MathF.Floor(local.Z));
        if (!Inside(x, y, z))
            return true;

        // Each axis's next cell boundary along the ray, in metres travelled, and the distance between boundaries.
        (int stepX, float nextX, float deltaX) = Axis(local.X, direction.X);
        (int stepY, float nextY, float deltaY) = Axis(local.Y, direction.Y);
        (int stepZ, float nextZ, float deltaZ) = Axis(local.Z, direction.Z);
        while (true)
        {
            int index = (z * size.Y + y) * size.X + x;
            for (int i = firsts[index]; i < firsts[index + 1]; i++)
            {
                if (Meets(start, direction, members[i]))
                    return false;
            }

            if (nextX <= nextY && nextX <= nextZ)
                (x, nextX) = (x + stepX, nextX + deltaX);
            else if (nextY <= nextZ)
                (y, nextY) = (y + stepY, nextY + deltaY);
            else
                (z, nextZ) = (z + stepZ, nextZ + deltaZ);
            if (!Inside(x, y, z))
                return true;
        }
    }

    private (int Step, float Next, float Delta) Axis(float at, float direction)
    {
        if (MathF.Abs(direction) < 1e-9f)
            return (0, float.MaxValue, float.MaxValue);

        float delta = cell / MathF.Abs(direction);
        float toBoundary = direction > 0 ? MathF.Floor(at) + 1 - at : at - MathF.Floor(at);
        return (direction > 0 ? 1 : -1, toBoundary * delta, delta);
    }

    private bool Inside(int x, int y, int z) => x >= 0 && y >= 0 && z >= 0 && x < size.X && y < size.Y && z < size.Z;

    // Möller and Trumbore's test, for hits a tenth of a millimetre or more ahead.
    private bool Meets(Vector3 start, Vector3 direction, int triangle)
    {
        (Vector3 a, Vector3 b, Vector3 c) = (corners[3 * triangle], corners[3 * triangle + 1], corners[3 * triangle + 2]);
        (Vector3 ab, Vector3 ac) = (b - a, c - a);
        Vector3 p = Vector3.Cross(direction, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;

        Vector3 fromA = start - a;
        float u = Vector3.Dot(fromA, p) / determinant;
        if (u < 0 || u > 1)
            return false;

        Vector3 q = Vector3.Cross(fromA, ab);
        float v = Vector3.Dot(direction, q) / determinant;
        return v >= 0 && u + v <= 1 && Vector3.Dot(ac, q) / determinant > 1e-4f;
    }

    private (int[] Firsts, int[] Members) Bin()
    {
        int cells = size.X * size.Y * size.Z;
        var counts = new int[cells + 1];
        ForEachCell((_, index) => counts[index + 1]++);
        for (int i = 1; i <= cells; i++)
            counts[i] += counts[i - 1];

        var list = new int[counts[cells]];
        int[] filled = [.. counts];
        ForEachCell((triangle, index) => list[filled[index]++] = triangle);
        return (counts, list);
    }

    private void ForEachCell(Action<int, int> visit)
    {
        for (int t = 0; t < corners.Length / 3; t++)
        {
            Vector3 low = Vector3.Min(corners[3 * t], Vector3.Min(corners[3 * t + 1], corners[3 * t + 2])) - origin;
            Vector3 high = Vector3.Max(corners[3 * t], Vector3.Max(corners[3 * t + 1], corners[3 * t + 2])) - origin;
            (int x0, int y0, int z0) = Cell(low);
            (int x1, int y1, int z1) = Cell(high);
            for (int z = z0; z <= z1; z++)
            {
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                        visit(t, (z * size.Y + y) * size.X + x);
                }
            }
        }
    }

    private (int, int, int) Cell(Vector3 local) => (
        Math.Clamp((int)(local.X / cell), 0, size.X - 1), Math.Clamp((int)(local.Y / cell), 0, size.Y - 1),
        Math.Clamp((int)(local.Z / cell), 0, size.Z - 1));
}
