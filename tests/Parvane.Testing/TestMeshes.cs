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
}
