using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

/// <summary>Meshes of many small triangles, as a renderer sees them from afar.</summary>
internal static class Shapes
{
    /// <summary>A ball in rings and columns whose first and last columns, and each pole's vertices, share their places.</summary>
    /// <param name="bumps">How far its surface rises and falls, against its radius, so that no two sides of it match.</param>
    public static Mesh Ball(int rings, int columns, float radius, float bumps = 0)
    {
        List<Vector3> positions = [];
        List<int> corners = [];
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int column = 0; column <= columns; column++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.PI * ring / rings);
                (float sinAround, float cosAround) = MathF.SinCos(2 * MathF.PI * column / columns);
                positions.Add(new Vector3(sin * cosAround, cos, sin * sinAround) * RadiusOf(ring / (float)rings, column / (float)columns));
            }
        }

        for (int ring = 0; ring < rings; ring++)
        {
            for (int column = 0; column < columns; column++)
            {
                int a = ring * (columns + 1) + column, b = a + 1, c = a + columns + 1, d = c + 1;
                corners.AddRange([a, c, b, b, c, d]);
            }
        }

        var mesh = new Mesh { Positions = [.. positions] };
        mesh.SetTriangles([.. corners]);
        mesh.ComputeNormals();
        return mesh;

        float RadiusOf(float down, float around) => radius * (1 + bumps * MathF.Sin(MathF.PI * 3 * down) * MathF.Sin(MathF.Tau * 2 * around + 1));
    }

    /// <summary>A square sheet facing the camera with a square hole in its middle, its left and right halves apart.</summary>
    public static Mesh HoledSheet(int cells, float size)
    {
        Vector3[] positions = new Vector3[(cells + 1) * (cells + 1)];
        for (int row = 0; row <= cells; row++)
        {
            for (int column = 0; column <= cells; column++)
                positions[row * (cells + 1) + column] = new Vector3(column / (float)cells - 0.5f, row / (float)cells - 0.5f, 0) * size;
        }

        List<int>[] halves = [[], []];
        for (int row = 0; row < cells; row++)
        {
            for (int column = 0; column < cells; column++)
            {
                if (Math.Abs(row - cells / 2 + 0.5f) < cells / 8f && Math.Abs(column - cells / 2 + 0.5f) < cells / 8f)
                    continue;

                int a = row * (cells + 1) + column, b = a + 1, c = a + cells + 1, d = c + 1;
                halves[column < cells / 2 ? 0 : 1].AddRange([a, c, b, b, c, d]);
            }
        }

        var mesh = new Mesh { Positions = positions };
        mesh.SetTriangles([.. halves[0]], 0);
        mesh.SetTriangles([.. halves[1]], 1);
        mesh.ComputeNormals();
        return mesh;
    }
}
