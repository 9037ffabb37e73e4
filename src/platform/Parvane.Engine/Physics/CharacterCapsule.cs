namespace Parvane.Engine.Physics;

/// <summary>An upright capsule that is moved by hand: it slides along walls, climbs steps and slopes, and enters triggers.</summary>
public sealed class CharacterCapsule : CapsuleCollider
{
    private const int MostSlides = 4;

    // In metres: shorter moves and shallower overlaps are rounding noise.
    private const float Negligible = 1e-5f, ShallowestOverlap = 1e-3f;

    /// <summary>The highest step that is climbed, and the deepest that is followed down without falling, in metres.</summary>
    public float StepHeight = 0.3f;

    /// <summary>The steepest ground that can be stood on, in degrees.</summary>
    public float SlopeLimit = 45;

    private readonly List<ColliderShape> obstacles = [];
    private readonly List<(Hit Hit, Vector3 Direction)> hits = [];
    private Convex atStart;
    private float groundHeight;

    /// <summary>What the last move really covered, divided by its frame's length.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Moves as far as the colliders allow. Gravity is the caller's to add.</summary>
    public void Move(Vector3 motion)
    {
        if (!IsRunning || !motion.AllFinite)
            return;

        // Every place below is an offset from where the capsule stands now.
        atStart = Describe(Transform.LocalToWorld);
        Vector3 freed = Free();
        GatherObstacles(freed, motion.Length() + StepHeight);
        Vector3 sideways = motion with { Y = 0 };
        bool followsGround = IsGrounded && motion.Y <= 0;

        Vector3 place = motion.Y > 0 ? Slide(freed, Vector3.Up * motion.Y) : freed;
        place = followsGround ? WalkOrStep(place, sideways) : Walk(place, sideways, out _);
        IsGrounded = motion.Y <= 0 && Land(ref place, -motion.Y + (followsGround ? StepHeight : 0), sideways);
        if (!IsGrounded && motion.Y < 0)
            place = Slide(place, Vector3.Up * motion.Y);

        Transform.Position += place;
        Velocity = Time.Delta > 0 ? (place - freed) / Time.Delta : Vector3.Zero;
        ReportHits();
    }

    /// <summary>The way out of whatever has been put where the capsule stands. Simulated bodies give way themselves.</summary>
    private Vector3 Free()
    {
        Vector3 place = Vector3.Zero;
        for (int round = 0; round < MostSlides; round++)
        {
            Vector3 before = place;
            GatherObstacles(place, 0);
            foreach (ColliderShape obstacle in obstacles)
            {
                Gap gap = atStart.Moved(place).GapTo(obstacle.InWorld);
                if (gap.Distance < -ShallowestOverlap && !obstacle.Collider.Placement.IsSimulated)
                    place -= gap.Normal * gap.Distance;
            }

            if (place == before)
                break;
        }

        return place;
    }

    private Vector3 WalkOrStep(Vector3 from, Vector3 sideways)
    {
        Vector3 walked = Walk(from, sideways, out bool blocked);
        if (!blocked)
            return walked;

        int walkedHits = hits.Count;
        float lift = Sweep(from, Vector3.Up, StepHeight, out Hit ceiling) ? ceiling.Distance : StepHeight;
        Vector3 above = Walk(from + Vector3.Up * lift, sideways, out _);
        bool steps = Vector3.Dot(above - walked, sideways.Normalized) > Negligible
            && Sweep(above, Vector3.Down, lift + ShallowestOverlap, out Hit tread)
            && tread.Point.Y - groundHeight <= StepHeight + ShallowestOverlap
            && !tread.Collider.Placement.IsSimulated
            && IsFooting(tread, sideways);

        // Only the way that was taken has hit anything. Landing brings a step down onto its tread.
        hits.RemoveRange(steps ? 0 : walkedHits, steps ? walkedHits : hits.Count - walkedHits);
        return steps ? above : walked;
    }

    /// <summary>Goes up gentle slopes at full pace, and along anything steeper as along an upright wall.</summary>
    private Vector3 Walk(Vector3 place, Vector3 sideways, out bool blocked)
    {
        blocked = false;
        Vector3 rest = sideways;
        for (int slide = 0; slide < MostSlides && Vector3.Dot(rest, sideways) > 0; slide++)
        {
            if (!Advance(ref place, ref rest, out Vector3 normal))
                break;

            rest.Y = 0;
            blocked |= !IsGentle(normal);
            rest = IsGentle(normal)
                ? rest with { Y = -Vector3.Dot(rest, normal) / normal.Y }
                : rest.OnPlane((normal with { Y = 0 }).Normalized);
        }

        return place;
    }

    private Vector3 Slide(Vector3 place, Vector3 rest)
    {
        for (int slide = 0; slide < MostSlides && Advance(ref place, ref rest, out Vector3 normal); slide++)
            rest = rest.OnPlane(normal);
        return place;
    }

    private bool Land(ref Vector3 place, float reach, Vector3 sideways)
    {
        if (!Sweep(place, Vector3.Down, reach + ShallowestOverlap, out Hit ground) || !IsFooting(ground, sideways))
            return false;

        place.Y -= ground.Distance;
        groundHeight = ground.Point.Y;
        hits.Add((ground, Vector3.Down));
        return true;
    }

    /// <summary>Goes as much of the rest as is free; true when something stopped it.</summary>
    private bool Advance(ref Vector3 place, ref Vector3 rest, out Vector3 normal)
    {
        normal = default;
        float length = rest.Length();
        if (length < Negligible)
            return false;

        Vector3 direction = rest / length;
        bool stopped = Sweep(place, direction, length, out Hit hit);
        Vector3 covered = stopped ? direction * hit.Distance : rest;
        (place, rest, normal) = (place + covered, rest - covered, hit.Normal);
        if (stopped)
            hits.Add((hit, direction));
        return stopped;
    }

    private bool Sweep(Vector3 from, Vector3 direction, float distance, out Hit hit)
    {
        hit = default;
        foreach (ColliderShape obstacle in obstacles)
        {
            if (obstacle.StopsSweep(atStart.Moved(from), direction, distance, out Hit nearer))
                (hit, distance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    private bool IsGentle(Vector3 normal) => normal.Y >= MathF.Cos(SlopeLimit * Scalar.ToRadians) - Negligible;

    /// <summary>Gentle ground, or the edge of some that the capsule is heading onto: its round foot meets an edge steeply.</summary>
    private bool IsFooting(Hit hit, Vector3 sideways)
    {
        const float Inset = 0.01f, Above = 0.05f;
        if (IsGentle(hit.Normal))
            return true;

        var probe = new Ray(hit.Point - (hit.Normal with { Y = 0 }).Normalized * Inset + Vector3.Up * Above, Vector3.Down);
        return Vector3.Dot(sideways, hit.Normal) < 0
            && Colliders.CastRay(probe, out Hit top, 2 * Above, 1 << hit.Collider.Owner.Layer, triggers: false)
            && IsGentle(top.Normal);
    }

    private void GatherObstacles(Vector3 place, float reach)
    {
        // Going up a slope covers more than was asked for; twice the reach allows for the steepest.
        Bounds bounds = atStart.Moved(place).Bounds;
        obstacles.Clear();
        PhysicsWorld.Current.ShapesIn(bounds with { Extents = bounds.Extents + new Vector3(2 * reach) }, obstacles);
        for (int i = obstacles.Count - 1; i >= 0; i--)
        {
            Collider other = obstacles[i].Collider;
            if (other.IsTrigger || !Meets(other) || other.Owner.IsWithin(Owner))
                obstacles.RemoveAt(i);
        }
    }

    private void ReportHits()
    {
        // A listener may move the capsule again.
        using var reported = ScratchList<(Hit Hit, Vector3 Direction)>.Rent();
        reported.Items.AddRange(hits);
        hits.Clear();
        foreach (Component component in Owner.Components)
        {
            for (int i = 0; i < reported.Items.Count && component is ICapsuleHitListener listener && component.IsRunning; i++)
                Guard.Run(listener, reported.Items[i], static (listener, news) => listener.OnCapsuleHit(news.Hit, news.Direction));
        }
    }
}
