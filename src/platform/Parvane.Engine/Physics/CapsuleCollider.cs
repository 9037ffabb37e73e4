/*
 * Turns a capsule's local measures into a world-space convex shape: a centre, a half axis and a
 * radius.
 */
namespace Parvane.Engine.Physics;

/// <summary>A capsule along its object's y axis.</summary>
public class CapsuleCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Change(ref field, value); }

    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Change(ref field, value); } = 2;

    internal override Convex Describe(in Matrix4x4 matrix)
    {
        // The larger sideways scale wins, so the capsule stays round under uneven scaling.
        float radius = Radius * MathF.Max(matrix.X.Length(), matrix.Z.Length());
        // Half the straight part, without the caps: height 2 and radius 0.5 unscaled leave 0.5. A
        // height below the diameter leaves 0, a sphere.
        float halfLength = MathF.Max(0, Height / 2 * matrix.Y.Length() - radius);
        return Convex.Capsule(Vector3.Transform(Center, matrix), matrix.Y.AsVector3().Normalized * halfLength, radius);
    }
}
