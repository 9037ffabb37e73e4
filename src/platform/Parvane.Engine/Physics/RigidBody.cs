using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Parvane.Engine.Physics;

/// <summary>Moves its object and the colliders below it by gravity, impulses and contacts. Its origin is its centre of mass.</summary>
/// <remarks>Contacts are found once a step, so a body that covers more than its own radius in one may pass through thin things.</remarks>
public sealed class RigidBody : Component
{
    /// <summary>In kilograms. Like the other fields, it is read when the body begins to be simulated.</summary>
    public float Mass = 1;

    /// <summary>The share of its speed that the body keeps in a bounce, 0 to 1.</summary>
    public float Bounciness;

    /// <summary>The rate, per second, at which movement and spin die away.</summary>
    public float Drag = 0.05f;

    private (Vector3 Position, Quaternion Rotation) agreedPose;
    private Vector3 measuredSize;

    [Authored]
    public bool UsesGravity
    {
        get;
        set
        {
            field = value;
            Simulated?.AffectedByGravity = value;
            Simulated?.SetActivationState(true);
        }
    } = true;

    /// <summary>A kinematic body is moved only through its transform, but still enters triggers.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Reconsider();
        }
    }

    /// <summary>In metres a second; zero while the body is not simulated.</summary>
    public Vector3 Velocity
    {
        get => Simulated?.Velocity ?? JVector.Zero;
        set => Simulated?.Velocity = value;
    }

    internal SolverBody? Simulated { get; private set; }

    /// <summary>Changes the velocity at once by the impulse divided by the mass.</summary>
    public void ApplyImpulse(Vector3 impulse) => Simulated?.ApplyImpulse(impulse);

    /// <summary>Follows the transform when something other than the simulation has moved it.</summary>
    internal void ReadPose()
    {
        if ((Transform.Position, Transform.Rotation) == agreedPose || !Transform.Position.AllFinite)
            return;

        agreedPose = (Transform.Position, Transform.Rotation);
        (Simulated!.Position, Simulated.Orientation) = agreedPose;
    }

    internal void WritePose()
    {
        if (Simulated is not { IsActive: true } body || (body.Velocity == JVector.Zero && body.AngularVelocity == JVector.Zero))
            return;

        (Transform.Position, Transform.Rotation) = (body.Position, body.Orientation);
        agreedPose = (Transform.Position, Transform.Rotation);
    }

    /// <summary>Spreads the mass as in a solid box of that size, which is also right for a hollow ball.</summary>
    internal void SpreadMass(Vector3 size)
    {
        size = Vector3.Max(size, new Vector3(0.05f));
        if (Vector3.Distance(size, measuredSize) < 0.01f)
            return;

        measuredSize = size;
        float mass = MathF.Max(Mass, 0.001f);
        Vector3 inertia = (new Vector3(size.LengthSquared()) - size * size) * mass / 12;
        Simulated!.SetMassInertia(new JSymmetricMatrix { M11 = inertia.X, M22 = inertia.Y, M33 = inertia.Z }, mass);
    }

    protected override void OnEnabled() => Reconsider();

    protected override void OnDisabled() => Reconsider();

    private void Reconsider()
    {
        PhysicsWorld world = PhysicsWorld.Current;
        bool simulate = IsRunning && !IsKinematic;
        if (simulate && Simulated is null)
        {
            Simulated = world.StartSimulating(this);
            float damping = 1 - MathF.Exp(-MathF.Max(0, Drag) * Time.PhysicsStep);
            (Simulated.AffectedByGravity, Simulated.Restitution, Simulated.Damping) =
                (UsesGravity, Scalar.Saturate(Bounciness), (damping, damping));
            (agreedPose, measuredSize) = (default, default);
            SpreadMass(Vector3.One);
            ReadPose();
        }
        else if (!simulate && Simulated is not null)
        {
            world.StopSimulating(this);
            Simulated = null;
        }

        using var colliders = ScratchList<Collider>.Rent();
        foreach (Collider collider in Owner.GetAllInChildren(colliders.Items))
            collider.MarkChanged();
    }
}
