using Parvane.Engine.Rendering;

namespace Parvane.Testing;

public static class TestMeshes
{
    /// <summary>A unit square whose front faces -z.</summary>
    public static Mesh Square()
    {
        var mesh = new Mesh
        {
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        };
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.ComputeNormals();
        return mesh;
    }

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
}
