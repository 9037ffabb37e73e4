/*
 * Answers the geometric questions about colliders: gaps and overlaps between two volumes, ray
 * hits, bounds and the support points that the solver asks for. Values never change; Moved and
 * Posed return altered copies. AreCoresApart measures between the cores and takes the radii off
 * afterwards. Overlaps and GapTo build on it, and only GapTo goes on to the full volumes when the
 * cores themselves meet.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Parvane.Engine.Physics;

/// <summary>
/// The one shape that all colliders are made of: a core, grown by a radius. The core is a box with the half axes
/// A, B and C about the centre; a capsule's box has one axis and a sphere's none.
/// </summary>
internal readonly record struct Convex(Vector3 Centre, Vector3 A, Vector3 B, Vector3 C, float Radius) : ISupportMappable
{
    // A box flatter than this, in metres, could not be inverted for a ray.
    private const float ThinnestHalf = 1e-5f;

    /// <summary>
    /// Spans -1 to 1 on each axis, which is where CastRay's inverse matrix puts the ends of A, B
    /// and C.
    /// </summary>
    private static readonly BoxShape UnitBox = new(2);

    public Bounds Bounds => new(Centre, Vector3.Abs(A) + Vector3.Abs(B) + Vector3.Abs(C) + new Vector3(Radius));

    private Convex Core => this with { Radius = 0 };

    public static Convex Sphere(Vector3 centre, float radius) => Capsule(centre, Vector3.Zero, radius);

    public static Convex Capsule(Vector3 centre, Vector3 halfAxis, float radius) =>
        new(centre, halfAxis, default, default, MathF.Abs(radius));

    public static Convex Box(Vector3 centre, Vector3 half, in Matrix4x4 matrix)
    {
        half = Vector3.Max(Vector3.Abs(half), new Vector3(ThinnestHalf));
        return new Convex(Vector3.Transform(centre, matrix), matrix.X.AsVector3() * half.X, matrix.Y.AsVector3() * half.Y,
            matrix.Z.AsVector3() * half.Z, 0);
    }

    public Convex Moved(Vector3 offset) => this with { Centre = Centre + offset };

    public Convex Posed(Vector3 position, Quaternion rotation) =>
        this with { Centre = position + rotation * Centre, A = rotation * A, B = rotation * B, C = rotation * C };

    public Bounds BoundsAlong(Vector3 motion) => Bounds.Including(Moved(motion).Bounds);

    public bool Overlaps(in Convex other) => !AreCoresApart(other, out Gap gap) || gap.Distance <= 0;

    public Gap GapTo(in Convex other)
    {
        if (AreCoresApart(other, out Gap gap))
            return gap;

        // With the cores meeting, only the full volumes can tell the depth, which is returned as a
        // negative distance. Working relative to Centre keeps the numbers small far from the
        // world's origin.
        NarrowPhase.Collision(Moved(-Centre), other.Moved(-Centre), JQuaternion.Identity, JVector.Zero, out _, out JVector point,
            out JVector towards, out float depth);
        return new Gap(-depth, Centre + (Vector3)point, -towards);
    }

    /// <summary>Measures between the cores, whose flat faces give exact answers where round ones would only converge.</summary>
    public bool AreCoresApart(in Convex other, out Gap gap)
    {
        bool apart = NarrowPhase.Distance(Core.Moved(-Centre), other.Core.Moved(-Centre), JQuaternion.Identity, JVector.Zero,
            out _, out JVector point, out JVector towards, out float distance);
        // With radii 1 and 2 and centres at x = 0 and x = 5, the distance is 5 - 1 - 2 = 2, the
        // point lies at x = 3 and the normal is -x.
        gap = new Gap(distance - Radius - other.Radius, Centre + (Vector3)(point - towards * other.Radius), -towards);
        return apart;
    }

    public bool CastRay(Ray ray, out float distance, out Vector3 normal)
    {
        JVector found;
        bool hits;
        if (Radius > 0)
        {
            hits = NarrowPhase.RayCast(Moved(-Centre), ray.Origin - Centre, ray.Direction, out distance, out found);
        }
        else
        {
            // The direction is not normalised again, so the distance still counts along the world
            // ray: with A = (3, 0, 0), a ray from x = -9 along +x starts at -3, advances 1/3 per
            // unit and hits at 6.
            Matrix4x4 toBox = Matrix4x4.Create(new(A, 0), new(B, 0), new(C, 0), Vector4.UnitW).Inverted;
            hits = UnitBox.LocalRayCast(Vector3.TransformNormal(ray.Origin - Centre, toBox), Vector3.TransformNormal(ray.Direction, toBox),
                out found, out distance);
            // Normals take the inverse transpose, or axes of unequal length would tilt them.
            found = Vector3.TransformNormal(found, Matrix4x4.Transpose(toBox));
        }

        normal = ((Vector3)found).Normalized;
        return hits && distance > 0 && normal != Vector3.Zero;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        (float a, float b, float c) = (Vector3.Dot(A, along), Vector3.Dot(B, along), Vector3.Dot(C, along));
        Vector3 corner = (a < 0 ? -A : A) + (b < 0 ? -B : B) + (c < 0 ? -C : C);
        // The direction need not have unit length, and a zero one adds no radius instead of
        // dividing by zero.
        result = Centre + corner + (Radius > 0 && along.Length() is > 0 and var length ? along * (Radius / length) : Vector3.Zero);
    }

    public void GetCenter(out JVector point) => point = Centre;
}
