/*
 * Keeps the solver in step with the scene, answers box and ray queries from its tree, and runs the
 * physics step. Colliders queue their placements through MarkChanged, and CatchUp brings each one
 * up to date and decides whether it looks for contacts. Queries and steps both start with CatchUp.
 * A step then simulates, has the tracker gather the contacts, and reports them last.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Parvane.Engine.Physics;

/// <summary>Owns the solver. Changes to colliders are only noted, and caught up with before the next query or step.</summary>
internal sealed class PhysicsWorld : EngineSystem, IBroadPhaseFilter
{
    private readonly World solver = new();
    private readonly Queue<ColliderPlacement> changed = [];
    private readonly LiveList<ColliderPlacement> seekers = new();
    private readonly LiveList<RigidBody> simulated = new();
    private readonly ContactTracker contacts = new();

    public PhysicsWorld()
    {
        // Both filters cast without a check, so nothing but a ColliderShape may be put into the
        // tree.
        solver.DynamicTree.Filter = static (a, b) => CanPush((ColliderShape)a, (ColliderShape)b);
        solver.BroadPhaseFilter = this;
        solver.NarrowPhaseFilter = null;
    }

    public static PhysicsWorld Current => EngineRuntime.Current.System<PhysicsWorld>();

    public void MarkChanged(ColliderPlacement placement)
    {
        // However often a collider changes before the next catch-up, it is queued and updated
        // once.
        if (!placement.IsQueued)
            changed.Enqueue(placement);
        placement.IsQueued = true;
    }

    public SolverBody StartSimulating(RigidBody body)
    {
        simulated.Add(body);
        SolverBody created = solver.CreateRigidBody();
        created.Friction = 0.6f;
        return created;
    }

    /// <summary>
    /// The body's Simulated must still be set here. Its shapes leave the solver with it, which
    /// ColliderPlacement allows for when it is next updated.
    /// </summary>
    public void StopSimulating(RigidBody body)
    {
        simulated.Remove(body);
        solver.Remove(body.Simulated!);
    }

    /// <summary>Appends the shapes whose boxes touch the bounds.</summary>
    public List<ColliderShape> ShapesIn(Bounds bounds, List<ColliderShape> shapes)
    {
        CatchUp();
        var sink = new Sink(shapes);
        // Bounds that are not finite find nothing and never reach the tree.
        if (bounds.Center.AllFinite && bounds.Extents.AllFinite)
            solver.DynamicTree.Query(ref sink, new JBoundingBox(bounds.Min, bounds.Max));
        return shapes;
    }

    /// <summary>Appends the shapes whose boxes the ray passes through.</summary>
    public List<ColliderShape> ShapesAlong(Ray ray, List<ColliderShape> shapes)
    {
        // The ray has no end here, so callers check the distance themselves, as well as the exact
        // volume.
        CatchUp();
        var sink = new Sink(shapes);
        if (ray.Origin.AllFinite && ray.Direction.AllFinite && ray.Direction != Vector3.Zero)
            solver.DynamicTree.Query(ref sink, ray.Origin, ray.Direction);
        return shapes;
    }

    public override void Dispose() => solver.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        ((ColliderShape)a).Collider.Meets(((ColliderShape)b).Collider);

    protected internal override void StepPhysics()
    {
        CatchUp();
        if (simulated.Count > 0)
        {
            foreach (RigidBody body in simulated)
                body.ReadPose();
            solver.Step(Time.PhysicsStep, multiThread: false);
            foreach (RigidBody body in simulated)
                body.WritePose();
            // Poses written back can move transforms, whose colliders queue themselves again;
            // contacts must be sought where the bodies are now.
            CatchUp();
        }

        // Runs even with nothing simulated, since triggers and character capsules need contacts
        // too. The queue is empty by now, so the CatchUp inside ShapesIn leaves the seekers alone
        // during this loop.
        foreach (ColliderPlacement seeker in seekers)
            contacts.Find(seeker, this);
        contacts.Report();
    }

    /// <summary>
    /// Lets the solver push only solid shapes on different bodies, at least one of them simulated.
    /// Overlaps with triggers are left to the ContactTracker.
    /// </summary>
    private static bool CanPush(ColliderShape a, ColliderShape b) =>
        a.RigidBody != b.RigidBody && !a.Collider.IsTrigger && !b.Collider.IsTrigger
        && (a.Collider.Placement.IsSimulated || b.Collider.Placement.IsSimulated);

    private void CatchUp()
    {
        while (changed.TryDequeue(out ColliderPlacement? placement))
        {
            // Cleared before the update, so that a change made during it queues the placement
            // again and this loop still reaches it.
            placement.IsQueued = false;
            placement.Update(solver);
            // Asked only after Update, which sets the Shape and Body that the answer depends on.
            if (placement.SeeksContacts)
                seekers.Add(placement);
            else
                seekers.Remove(placement);
        }
    }

    private readonly struct Sink(List<ColliderShape> shapes) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => shapes.Add((ColliderShape)item);
    }
}
