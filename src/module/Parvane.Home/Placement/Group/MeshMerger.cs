/*
 * Joins the meshes of several renderers into one by moving each vertex into a common target space
 * and appending it to shared lists. BuildingGroup calls it once for each material.
 */
namespace Brakmoor.Features.Runtime.Buildings.Group;

internal static class MeshMerger
{
    /// <summary>One mesh that looks as the renderers' first sub-meshes do where they now stand.</summary>
    public static Mesh Merge(IEnumerable<MeshRenderer> renderers, Matrix4x4 worldToTarget)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<Pixel> colors = [];
        List<int> triangles = [];
        foreach (MeshRenderer renderer in renderers)
        {
            Mesh mesh = renderer.Mesh!;
            // Row-vector order: first from the mesh to the world, then from the world to the
            // target.
            Matrix4x4 matrix = renderer.Transform.LocalToWorld * worldToTarget;
            // Must run before this mesh's vertices are added, while positions.Count is still its
            // offset: after a first mesh of 4 vertices, index 2 of the second becomes 6.
            foreach (int index in mesh.Triangles())
                triangles.Add(positions.Count + index);
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], matrix));
                // Missing normals, uvs or colours get a default, so that the four lists stay
                // equally long.
                normals.Add(mesh.Normals.IsEmpty ? Vector3.Up : Vector3.TransformNormal(mesh.Normals[i], matrix).Normalized);
                uvs.Add(mesh.Uvs.IsEmpty ? default : mesh.Uvs[i]);
                colors.Add(mesh.Colors.IsEmpty ? Color.White : mesh.Colors[i]);
            }
        }

        var merged =
            new Mesh { Positions = positions.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray(), Colors = colors.ToArray() };
        merged.SetTriangles(triangles.ToArray());
        return merged;
    }
}
