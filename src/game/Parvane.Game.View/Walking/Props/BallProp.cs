using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Components;
using Parvane.Engine.Audio;
using Parvane.Engine.Physics;

namespace Parvane.Game;

/// <summary>Rolls when it is walked into, and flies when it is tapped.</summary>
internal sealed class BallProp : Prop
{
    // Metres a second. Any faster than the limit, it could pass through a wall between two steps.
    private const float KickSpeed = 3.5f, SpeedLimit = 8;
    private const float LongestFall = 5;

    private RigidBody body = null!;
    private Vector3 start;

    public override string Hint => "Walk into the ball, or tap it for a kick";

    public static Prop Fit(BuildingPart piece, SceneObject fittings)
    {
        // A piece's origin is under it, and a body turns about its origin; so the piece rides inside a body of its own.
        Bounds bounds = piece.GetModelSettings.m_ModelBounds;
        SceneObject ball = fittings.Find("Ball")!.Clone(piece.Transform.PointToWorld(bounds.Center), Quaternion.Identity);
        ball.Require<SphereCollider>().Radius = bounds.Extents.Y * piece.Transform.WorldScale.Y;
        piece.EnableColliders(false);
        piece.Owner.SetParent(ball);
        return ball.Add<BallProp>();
    }

    public override void Tap(Vector3 player) =>
        body.Velocity = (((Transform.Position - player) with { Y = 0 }).Normalized + Vector3.Up) * KickSpeed;

    protected override void OnWake()
    {
        (body, start) = (Owner.Require<RigidBody>(), Transform.Position);
        AudioSource sound = Owner.Require<AudioSource>();
        Owner.Require<OnColliderBehaviour>().onColliderEnter = _ =>
            sound.PlayOnce(sound.Clip, Scalar.Fraction(0.5f, SpeedLimit, body.Velocity.Length()));
    }

    protected override void OnPhysicsStep()
    {
        if (Transform.Position.Y < start.Y - LongestFall)
            (Transform.Position, body.Velocity) = (start + Vector3.Up, Vector3.Zero);
        else if (body.Velocity.Length() > SpeedLimit)
            body.Velocity = body.Velocity.Normalized * SpeedLimit;
    }
}
