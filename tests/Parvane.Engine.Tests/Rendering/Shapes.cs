using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

/// <summary>Meshes of many small triangles, as a renderer sees them from afar.</summary>
internal static class Shapes
{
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
