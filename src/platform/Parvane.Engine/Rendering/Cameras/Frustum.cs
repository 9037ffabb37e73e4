namespace Parvane.Engine.Rendering;

/// <summary>The six planes of a view, with their normals pointing inwards.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 m = Matrix4x4.Transpose(viewProjection);
        (left, right, bottom, top, near, far) = (m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.W + m.Z, m.W - m.Z);
    }

    /// <summary>
    /// Tests all six planes without a branch between them: which one a box fails is as good as random from box to box,
    /// and among many thousands the processor's guesses at each would cost more than the tests.
    /// </summary>
    public bool Touches(in Bounds bounds)
    {
        Vector4 centre = new(bounds.Center, 1), extents = new(bounds.Extents, 0);
        return Reaches(left, centre, extents) & Reaches(right, centre, extents) & Reaches(bottom, centre, extents)
            & Reaches(top, centre, extents) & Reaches(near, centre, extents) & Reaches(far, centre, extents);
    }

    private static bool Reaches(Vector4 plane, Vector4 centre, Vector4 extents) =>
        Vector4.Sum(plane * centre + Vector4.Abs(plane) * extents) >= 0;
}
