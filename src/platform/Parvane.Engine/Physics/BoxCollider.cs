/*
 * Gives collision a box set in its object's own space; Size is the full edge lengths, halved for
 * the convex shape.
 */
namespace Parvane.Engine.Physics;

public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Change(ref field, value); }

    [Authored]
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    internal override Convex Describe(in Matrix4x4 matrix) => Convex.Box(Center, Size / 2, matrix);
}
