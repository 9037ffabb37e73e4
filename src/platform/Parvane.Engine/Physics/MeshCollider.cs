using Parvane.Engine.Rendering;

namespace Parvane.Engine.Physics;

/// <summary>A mesh's triangles, hollow, which rays hit from the front. Moving it costs as much as moving a box for each.</summary>
public sealed class MeshCollider : Collider
{
    [Authored]
    public Mesh? Mesh { get; set => Change(ref field, value); }

    internal override void Describe(in Matrix4x4 matrix, List<Convex> parts)
    {
        for (int subMesh = 0; subMesh < Mesh?.SubMeshCount; subMesh++)
        {
            ReadOnlySpan<Vector3> points = Mesh.Positions;
            for (ReadOnlySpan<int> rest = Mesh.Triangles(subMesh); rest is [var a, var b, var c, ..]; rest = rest[3..])
                parts.Add(Convex.Triangle(points[a], points[b], points[c], matrix));
        }
    }
}
