using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Parvane.Engine.Physics;

/// <summary>A collider's presence in the solver: its shape, on its simulated body or else on a static body of its own.</summary>
internal sealed class ColliderPlacement(Collider collider)
{
    // The solver's tree refuses boxes much beyond this many metres.
    private const float Farthest = 1e6f;

    private SolverBody? holder;
    private SolverBody? simulated;
    private bool placedAsTrigger;

    public Collider Collider => collider;

    /// <summary>Null while the collider is out of the solver.</summary>
    public ColliderShape? Shape { get; private set; }

    /// <summary>The body that the collider belonged to when it was last placed.</summary>
    public RigidBody? Body { get; private set; }

    public bool IsSimulated => simulated is not null;

    /// <summary>Only colliders that are expected to move look for contacts.</summary>
    public bool SeeksContacts => Shape is not null && (Body is not null || collider is CharacterCapsule);

    public bool IsQueued { get; set; }

    /// <summary>Brings the solver in line with the collider as it is now.</summary>
    public void Update(World solver)
    {
        Body = collider.IsRunning ? collider.Body : null;
        Transform frame = Body?.Simulated is null ? collider.Transform : Body.Transform;
        Matrix4x4 worldToBody = Matrices.Compose(frame.Position, frame.Rotation, Vector3.One).Inverted;
        Convex volume = collider.Describe(collider.Transform.LocalToWorld * worldToBody);
        Bounds bounds = volume.Bounds;
        if (!collider.IsRunning || !(frame.Position.Length() + bounds.Center.Length() + bounds.Extents.Length() < Farthest))
        {
            Remove(solver);
            return;
        }

        if (simulated != Body?.Simulated || placedAsTrigger != collider.IsTrigger)
            Remove(solver);
        (simulated, placedAsTrigger) = (Body?.Simulated, collider.IsTrigger);
        holder ??= simulated ?? CreateStaticBody(solver);
        if (simulated is null)
            (holder.Position, holder.Orientation) = (frame.Position, frame.Rotation);
        else
            Body!.ReadPose();

        Reshape(solver, volume);
        if (simulated is not null && !collider.IsTrigger)
            Body!.SpreadMass(SolidSize(simulated));
    }

    private static SolverBody CreateStaticBody(World solver)
    {
        SolverBody body = solver.CreateRigidBody();
        body.MotionType = MotionType.Static;
        return body;
    }

    private static Vector3 SolidSize(SolverBody body)
    {
        Vector3 reach = Vector3.Zero;
        for (int i = 0; i < body.Shapes.Count; i++)
        {
            if (body.Shapes[i] is ColliderShape { Collider.IsTrigger: false, InBody.Bounds: var bounds })
                reach = Vector3.Max(reach, Vector3.Abs(bounds.Center) + bounds.Extents);
        }

        return 2 * reach;
    }

    private void Reshape(World solver, in Convex volume)
    {
        if (Shape is null)
        {
            Shape = new ColliderShape(collider) { InBody = volume };
            holder!.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        }
        else if (Shape.InBody != volume)
        {
            Shape.InBody = volume;
            solver.DynamicTree.Update(Shape);
        }
    }

    private void Remove(World solver)
    {
        // A body that has left the simulation took its shapes with it.
        if (simulated is { IsValid: true })
            simulated.RemoveShape(Shape!, MassInertiaUpdateMode.Preserve);
        else if (simulated is null && holder is not null)
            solver.Remove(holder);

        (Shape, holder, simulated) = (null, null, null);
    }
}
