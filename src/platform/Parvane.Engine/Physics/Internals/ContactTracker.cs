namespace Parvane.Engine.Physics;

/// <summary>Finds which colliders touch after each step, and tells their listeners how that differs from the step before.</summary>
internal sealed class ContactTracker
{
    // In metres. A resting body hovers and sinks by a hair, which must not end its contact.
    private const float TouchingGap = 0.01f;

    private Dictionary<Pair, Gap> current = [];
    private Dictionary<Pair, Gap> previous = [];

    public void Find(ColliderPlacement seeker, PhysicsWorld world)
    {
        if (seeker.Shape is not { InWorld: var volume })
            return;

        Bounds reach = volume.Bounds with { Extents = volume.Bounds.Extents + new Vector3(TouchingGap) };
        using var near = ScratchList<ColliderShape>.Rent();
        foreach (ColliderShape other in world.ShapesIn(reach, near.Items))
            Test(seeker, volume, other);
    }

    public void Report()
    {
        // Enters go first, so that what passes from one trigger straight into the next is never outside both.
        foreach ((Pair pair, Gap gap) in current)
            Report(pair, previous.Remove(pair) ? ContactPhase.Stay : ContactPhase.Enter, gap);
        foreach ((Pair pair, Gap gap) in previous)
            Report(pair, ContactPhase.Exit, gap);

        (previous, current) = (current, previous);
        current.Clear();
    }

    private static void Report(Pair pair, ContactPhase phase, Gap gap)
    {
        Tell(pair.First, pair.IsTrigger, phase, new Collision(pair.Second, gap.Point, gap.Normal));
        Tell(pair.Second, pair.IsTrigger, phase, new Collision(pair.First, gap.Point, -gap.Normal));
    }

    private static void Tell(Collider collider, bool isTrigger, ContactPhase phase, Collision collision)
    {
        Tell(collider.Owner, isTrigger, phase, collision);
        if (collider.Placement.Body is { } body && body.Owner != collider.Owner)
            Tell(body.Owner, isTrigger, phase, collision);
    }

    private static void Tell(SceneObject target, bool isTrigger, ContactPhase phase, Collision collision)
    {
        foreach (Component component in target.Components)
        {
            if (component is not { IsAlive: true, IsAwake: true })
                continue;
            if (isTrigger && component is ITriggerListener triggered)
                Guard.Run(triggered, (phase, collision), static (listener, news) => listener.OnTrigger(news.phase, news.collision.Other));
            else if (!isTrigger && component is ICollisionListener struck)
                Guard.Run(struck, (phase, collision), static (listener, news) => listener.OnCollision(news.phase, news.collision));
        }
    }

    private void Test(ColliderPlacement seeker, in Convex volume, ColliderShape shape)
    {
        (Collider own, Collider other) = (seeker.Collider, shape.Collider);
        bool isTrigger = own.IsTrigger || other.IsTrigger;
        bool isOneThing = own == other || (seeker.Body is not null && seeker.Body == other.Placement.Body);
        if (isOneThing || !(isTrigger || seeker.IsSimulated) || !own.Meets(other))
            return;

        Pair pair = own.InstanceId < other.InstanceId ? new Pair(own, other, isTrigger) : new Pair(other, own, isTrigger);
        if (current.ContainsKey(pair))
            return;

        if (isTrigger && volume.Overlaps(shape.InWorld))
            current.Add(pair, default);
        else if (!isTrigger && volume.GapTo(shape.InWorld) is { Distance: <= TouchingGap } gap)
            current.Add(pair, pair.First == own ? gap : gap with { Normal = -gap.Normal });
    }

    /// <summary>The older collider is the first; a pair's gap is as that one sees it.</summary>
    private readonly record struct Pair(Collider First, Collider Second, bool IsTrigger);
}
