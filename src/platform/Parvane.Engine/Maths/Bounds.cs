/*
 * Stores a box as centre and half size, so overlap tests compare centre distances with extents,
 * while corners are derived on demand. Around and Including work on corners and go back through
 * Between.
 */
namespace Parvane.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
/// <param name="Extents">Half the size.</param>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Corners (0,0,0) and (2,4,6) give centre and extents (1,2,3). Swapped corners would give
    /// negative extents, which contain no point.
    /// </summary>
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, which still counts as a place when merged
        // by Including.
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0], max = points[0];
        foreach (Vector3 point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Between(min, max);
    }

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Boxes overlap when their centres are no further apart than the summed extents on all three
    /// axes; touching counts.
    /// </summary>
    public bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The axis-aligned box around this one once it has been transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector4.Abs(matrix.X) * Extents.X + Vector4.Abs(matrix.Y) * Extents.Y + Vector4.Abs(matrix.Z) * Extents.Z).AsVector3());
}
