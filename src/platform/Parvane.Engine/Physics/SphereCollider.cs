/*
 * Describes a ball, set in the object's space, as one convex shape under the object's matrix.
 */
namespace Parvane.Engine.Physics;

/// <summary>Stays round under uneven scale, by taking the largest.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Change(ref field, value); }

    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override Convex Describe(in Matrix4x4 matrix)
    {
        // With axis lengths of 1, 3 and 2, a radius of 0.5 becomes 1.5.
        float scale = MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()));
        return Convex.Sphere(Vector3.Transform(Center, matrix), Radius * scale);
    }
}
