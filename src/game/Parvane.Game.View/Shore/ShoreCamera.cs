using Parvane.Engine.Input;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Circles the island: dragged round and pinched closer by the player, and drawn along by the boat.</summary>
internal sealed class ShoreCamera : Script
{
    private const float Nearest = 11, Usual = 22, Farthest = 40;
    private const float DegreesAcrossScreen = 160, SmoothSeconds = 0.3f;

    // How far the boat may get from the point that the camera looks at, in metres: to the side, and towards the camera.
    private const float BoatLeeway = 3.5f, BoatLead = 6.5f;

    private const float FieldOfView = 42, NarrowestAspect = 1.4f;

    private float yaw, wantedYaw, yawSpeed;
    private float distance = Usual, wantedDistance = Usual, distanceSpeed;

    // How far the camera and the point that it looks at have backed away from the island with the boat.
    private float retreat, wantedRetreat, retreatSpeed;

    public Helm Helm { get; set; } = null!;

    protected override void OnFrame()
    {
        ReadFingers();
        if (Helm.IsUnderWay)
            KeepInView(Helm.Boat.positionWS);
        yaw = Scalar.DampAngle(yaw, wantedYaw, ref yawSpeed, SmoothSeconds, Time.Delta);
        distance = Scalar.Damp(distance, wantedDistance, ref distanceSpeed, SmoothSeconds, Time.Delta);
        retreat = Scalar.Damp(retreat, wantedRetreat, ref retreatSpeed, SmoothSeconds, Time.Delta);

        Vector3 back = Rotations.Euler(0, yaw, 0) * Vector3.Back;
        float wide = Scalar.Fraction(Nearest, Usual, distance);
        Transform.Position = back * (distance + retreat * wide) + Vector3.Up * (1 + distance * 0.32f);
        Transform.Face(back * retreat * wide + Vector3.Up * Scalar.Mix(0.5f, 3.2f, wide));

        // An upright window sees more sky and sea rather than less island.
        Camera camera = Owner.Require<Camera>();
        camera.FieldOfView = Lens.Widened(FieldOfView, MathF.Max(1, NarrowestAspect / camera.Aspect));
    }

    private void ReadFingers()
    {
        using var free = ScratchList<Touch>.Rent();
        foreach (Touch touch in Touches.All)
        {
            if (!EventSystem.IsOverUi(touch.FingerId) && Time.Delta > 0)
                free.Items.Add(touch);
        }

        if (free.Items is [var finger])
        {
            wantedYaw += finger.Delta.X / App.ScreenWidth * DegreesAcrossScreen;
        }
        else if (free.Items is [var a, var b] && Vector2.Distance(a.Position, b.Position) is > 0 and var apart)
        {
            float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            wantedDistance = Math.Clamp(wantedDistance * before / apart, Nearest, Farthest);
        }
    }

    private void KeepInView(Vector3 boat)
    {
        float off = Scalar.Turn(wantedYaw, MathF.Atan2(-boat.X, -boat.Z) * Scalar.ToDegrees);
        float leeway = MathF.Atan2(BoatLeeway, boat.Length()) * Scalar.ToDegrees;
        wantedYaw += (off - Math.Clamp(off, -leeway, leeway)) * Scalar.Saturate(3 * Time.Delta);
        (wantedDistance, wantedRetreat) = (MathF.Max(Usual, wantedDistance), MathF.Max(0, boat.Length() - BoatLead));
    }
}
