/*
 * Holds a half-line whose direction is normalized on construction, so distances along it are in
 * units of length.
 */
namespace Parvane.Engine.Maths;

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Of unit length.</summary>
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Whether the plane lies ahead, from either side.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        // From height 2 straight down onto the plane y = 0 this is -2 / -1 = 2. A parallel ray
        // divides by zero, and the infinity or NaN is rejected below.
        distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return float.IsFinite(distance) && distance >= 0;
    }
}
