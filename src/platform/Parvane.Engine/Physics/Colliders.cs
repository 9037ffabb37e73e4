namespace Parvane.Engine.Physics;

/// <summary>Questions to the running colliders. Each sees every change made before it, and none allocates.</summary>
public static class Colliders
{
    /// <summary>The nearest hit. A ray does not hit the collider that it starts in.</summary>
    public static bool CastRay(Ray ray, out Hit hit, float distance, LayerMask layers, bool triggers = true)
    {
        using var hits = ScratchList<Hit>.Rent();
        CastRayThrough(ray, hits.Items, distance, layers, triggers);
        hit = hits.Items.Count > 0 ? hits.Items[0] : default;
        return hits.Items.Count > 0;
    }

    /// <summary>Replaces <paramref name="hits"/> with the first hit on each collider along the ray, nearest first.</summary>
    public static List<Hit> CastRayThrough(Ray ray, List<Hit> hits, float distance, LayerMask layers, bool triggers = true)
    {
        hits.Clear();
        using var shapes = ScratchList<ColliderShape>.Rent();
        foreach (ColliderShape shape in PhysicsWorld.Current.ShapesAlong(ray, shapes.Items))
        {
            if (Passes(shape, layers, triggers) && shape.InWorld.CastRay(ray, out float reach, out Vector3 normal) && reach <= distance)
                hits.Add(new Hit(shape.Collider, ray.At(reach), normal, reach));
        }

        hits.Sort(static (a, b) => (a.Distance, a.Collider.InstanceId).CompareTo((b.Distance, b.Collider.InstanceId)));
        return hits;
    }

    /// <summary>The first solid collider that a sphere meets on its way along the ray.</summary>
    public static bool CastSphere(Ray ray, float radius, out Hit hit, float distance, LayerMask layers)
    {
        Convex sphere = Convex.Sphere(ray.Origin, radius);
        using var shapes = ScratchList<ColliderShape>.Rent();
        hit = default;
        foreach (ColliderShape shape in PhysicsWorld.Current.ShapesIn(sphere.BoundsAlong(ray.Direction * distance), shapes.Items))
        {
            if (Passes(shape, layers, triggers: false) && shape.StopsSweep(sphere, ray.Direction, distance, out Hit nearer))
                (hit, distance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    public static bool AnyInSphere(Vector3 centre, float radius, LayerMask layers, bool triggers = true)
    {
        using var found = ScratchList<Collider>.Rent();
        return InSphere(centre, radius, found.Items, layers, triggers).Count > 0;
    }

    /// <summary>Replaces <paramref name="found"/> with the colliders that overlap the sphere.</summary>
    public static List<Collider> InSphere(Vector3 centre, float radius, List<Collider> found, LayerMask layers, bool triggers = true) =>
        Overlapping(Convex.Sphere(centre, radius), found, layers, triggers);

    /// <summary>Replaces <paramref name="found"/> with the colliders that overlap the box, which is turned about its centre.</summary>
    public static List<Collider> InBox(Bounds box, Quaternion rotation, List<Collider> found, LayerMask layers, bool triggers = true) =>
        Overlapping(Convex.Box(Vector3.Zero, box.Extents, Matrices.Compose(box.Center, rotation, Vector3.One)), found, layers, triggers);

    private static List<Collider> Overlapping(in Convex volume, List<Collider> found, LayerMask layers, bool triggers)
    {
        found.Clear();
        using var shapes = ScratchList<ColliderShape>.Rent();
        foreach (ColliderShape shape in PhysicsWorld.Current.ShapesIn(volume.Bounds, shapes.Items))
        {
            if (Passes(shape, layers, triggers) && volume.Overlaps(shape.InWorld))
                found.Add(shape.Collider);
        }

        return found;
    }

    private static bool Passes(ColliderShape shape, LayerMask layers, bool triggers) =>
        layers.Contains(shape.Collider.Owner.Layer) && (triggers || !shape.Collider.IsTrigger);
}
