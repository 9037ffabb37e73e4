using Parvane.Engine.Physics;

namespace Parvane.Engine.Rendering;

/// <summary>Keeps its object behind a target, looking the way the target does.</summary>
public sealed class FollowCamera : Component
{
    private const float Clearance = 0.25f;

    public Transform? Target;
    public float Distance = 4;

    /// <summary>About how many seconds the camera trails the target along each world axis.</summary>
    public Vector3 Lag = new(0.1f, 0.25f, 0.1f);

    /// <summary>What the camera draws nearer for rather than pass through.</summary>
    public LayerMask Obstacles;

    private Transform? followed;
    private Vector3 pivot, velocity;

    protected override void OnEnabled() => EngineRuntime.Current.System<Followers>().Cameras.Add(this);

    protected override void OnDisabled() => EngineRuntime.Current.System<Followers>().Cameras.Remove(this);

    private void Follow()
    {
        if (!Target.Exists())
            return;

        Vector3 goal = Target.Position;
        if (followed != Target)
            (followed, pivot, velocity) = (Target, goal, Vector3.Zero);
        pivot = new Vector3(
            Scalar.Damp(pivot.X, goal.X, ref velocity.X, Lag.X, Time.Delta),
            Scalar.Damp(pivot.Y, goal.Y, ref velocity.Y, Lag.Y, Time.Delta),
            Scalar.Damp(pivot.Z, goal.Z, ref velocity.Z, Lag.Z, Time.Delta));

        var back = new Ray(pivot, -Target.Forward);
        Transform.Position = back.At(Colliders.CastSphere(back, Clearance, out Hit hit, Distance, Obstacles) ? hit.Distance : Distance);
        Transform.Rotation = Target.Rotation;
    }

    /// <summary>Moves the cameras after all late updates, in one of which their targets may turn.</summary>
    private sealed class Followers : EngineSystem
    {
        public LiveList<FollowCamera> Cameras { get; } = new();

        protected internal override int Order => -100;

        protected internal override void BeforeRendering()
        {
            foreach (FollowCamera camera in Cameras)
                camera.Follow();
        }
    }
}
