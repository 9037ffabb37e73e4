using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Parvane.Engine.Physics;

/// <summary>A collider's volume, as the solver and its tree of boxes hold it.</summary>
internal sealed class ColliderShape(Collider collider) : RigidBodyShape
{
    // In metres: a sweep has arrived when it is this near.
    private const float Arrived = 5e-4f;

    // A sweep that closes in by less than this for each metre is passing by.
    private const float Grazing = 2e-3f;

    private const int MostAdvances = 16;

    public Collider Collider => collider;

    public Convex InBody { get; set; }

    public Convex InWorld => InBody.Posed(RigidBody.Position, RigidBody.Orientation);

    /// <summary>
    /// Whether a round volume meets this shape within a distance. Unlike the solver's own sweep, it lets a volume that
    /// already touches move along or away, which is what a character does all the time.
    /// </summary>
    public bool StopsSweep(in Convex volume, Vector3 direction, float distance, out Hit hit)
    {
        // Nothing of a convex shape lies before the plane at its nearest point, so it is always safe to advance to that.
        Convex obstacle = InWorld;
        float travelled = 0;
        for (int advance = 1; travelled <= distance && volume.Moved(direction * travelled).AreCoresApart(obstacle, out Gap gap); advance++)
        {
            float closing = -Vector3.Dot(direction, gap.Normal);
            if (closing < Grazing)
                break;

            if (gap.Distance < Arrived || advance == MostAdvances)
            {
                hit = new Hit(collider, gap.Point, gap.Normal, travelled);
                return true;
            }

            travelled += gap.Distance / closing;
        }

        hit = default;
        return false;
    }

    public override void SupportMap(in JVector direction, out JVector result) => InBody.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = InBody.Centre;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Bounds bounds = InBody.Posed(position, orientation).Bounds;
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}
