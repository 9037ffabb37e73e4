namespace Parvane.Engine.Physics;

/// <summary>Stays round under uneven scale, by taking the largest.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Change(ref field, value); }

    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override void Describe(in Matrix4x4 matrix, List<Convex> parts)
    {
        float scale = MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()));
        parts.Add(Convex.Sphere(Vector3.Transform(Center, matrix), Radius * scale));
    }
}
