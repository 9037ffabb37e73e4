using Parvane.Engine.Input;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Circles the island: dragged round and pinched closer by the player, and drawn along by the boat.</summary>
internal sealed class ShoreCamera : Script
{
    private const float Nearest = 11, Usual = 22, Farthest = 40;
    private const float DegreesAcrossScreen = 160, SmoothSeconds = 0.3f;

    // How far the boat may get from the middle of the picture, in degrees round the island, and how near to the camera, in metres.
    private const float BoatLeeway = 25, BoatClearance = 13.5f;

    private const float FieldOfView = 42, NarrowestAspect = 1.25f;

    private float yaw, wantedYaw, yawSpeed;
    private float distance = Usual, wantedDistance = Usual, distanceSpeed;

    public Helm Helm { get; set; } = null!;

    protected override void OnFrame()
    {
        ReadFingers();
        if (Helm.IsUnderWay)
            KeepInView(Helm.Boat.positionWS);
        yaw = Scalar.DampAngle(yaw, wantedYaw, ref yawSpeed, SmoothSeconds, Time.Delta);
        distance = Scalar.Damp(distance, wantedDistance, ref distanceSpeed, SmoothSeconds, Time.Delta);

        Transform.Position = Rotations.Euler(0, yaw, 0) * new Vector3(0, 1 + distance * 0.32f, -distance);
        Transform.Face(Vector3.Up * Scalar.Mix(1.3f, 3.4f, Scalar.Fraction(Nearest, Usual, distance)));

        // An upright window sees more sky and sea rather than less island.
        Camera camera = Owner.Require<Camera>();
        float halfHeight = MathF.Tan(FieldOfView / 2 * Scalar.ToRadians) * MathF.Max(1, NarrowestAspect / camera.Aspect);
        camera.FieldOfView = 2 * MathF.Atan(halfHeight) * Scalar.ToDegrees;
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
        wantedYaw += (off - Math.Clamp(off, -BoatLeeway, BoatLeeway)) * Scalar.Saturate(3 * Time.Delta);
        wantedDistance = MathF.Max(Usual, boat.Length() + BoatClearance);
    }
}
