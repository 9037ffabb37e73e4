using Parvane.Protocol;
using Tovarin;

namespace Parvane.Game;

/// <summary>Places another player's avatar by the server's frames, smoothly although they come only ten times a second.</summary>
internal sealed class Visitor : Script
{
    // Seconds. A frame is carried forward for a while in case the next is only late; then the visitor stops.
    private const float Trusted = 0.3f, PlaceLag = 0.12f, TurnLag = 0.15f, PaceLag = 0.12f;

    private ThirdPersonController controller = null!;
    private VisitorMoved? latest;
    private float age, turnRate, paceRate;
    private Vector2 velocity;

    public FloorPlan Plan { get; set; } = null!;

    protected override void OnWake()
    {
        controller = Owner.Require<ThirdPersonController>();
        Server.VisitorMoved += Receive;
        Server.Reached += Invite;
        Invite(online: true);
    }

    protected override void OnDestroyed()
    {
        Server.VisitorMoved -= Receive;
        Server.Reached -= Invite;
        if (!App.IsQuitting)
            Tell(new LeaveHome()).Detach();
    }

    protected override void OnFrame()
    {
        if (latest is null)
            return;

        age += Time.Delta;
        Vector3 goal = new Vector3(latest.X, 0, latest.Z)
            + Rotations.Euler(0, latest.Yaw, 0) * Vector3.Forward * latest.Speed * MathF.Min(age, Trusted);
        Vector3 place = Transform.Position;
        place.X = Scalar.Damp(place.X, goal.X, ref velocity.X, PlaceLag, Time.Delta);
        place.Z = Scalar.Damp(place.Z, goal.Z, ref velocity.Y, PlaceLag, Time.Delta);
        Transform.Position = place;
        Transform.Euler = new Vector3(0, Scalar.DampAngle(Transform.Euler.Y, latest.Yaw, ref turnRate, TurnLag, Time.Delta), 0);
        controller.OtherMoveAnim =
            Scalar.Damp(controller.OtherMoveAnim, age < Trusted ? latest.Speed : 0, ref paceRate, PaceLag, Time.Delta);
    }

    private static async Task Tell(Google.Protobuf.IMessage request)
    {
        try
        {
            await Server.Ask<Done>(request);
        }
        catch (RefusedException refused)
        {
            // Without a connection there is no visit to end, and the next login begins one.
            Log.Warning($"{request.Descriptor.Name}: {refused.Message}");
        }
    }

    private void Invite(bool online)
    {
        // A server that is back carries on from its own last word, which is clear of the furniture; the place shown may not be.
        if (online)
            Tell(Plan.Describe(latest is null ? Transform.Position : new Vector3(latest.X, 0, latest.Z))).Detach();
    }

    private void Receive(VisitorMoved frame)
    {
        if (float.IsFinite(frame.X + frame.Z + frame.Yaw + frame.Speed))
            (latest, age) = (frame, 0);
    }
}
