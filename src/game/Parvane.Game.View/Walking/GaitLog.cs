using Tovarin;

namespace Parvane.Game;

/// <summary>Logs where the walker on its object sets off, stops, leaves the ground and lands.</summary>
internal sealed class GaitLog : Script
{
    private const float SlowestWalk = 0.1f;

    private ThirdPersonController walker = null!;
    private string? logged;

    protected override void OnWake() => walker = Owner.Require<ThirdPersonController>();

    protected override void OnLateFrame()
    {
        string gait = !walker.Grounded ? "in the air" : walker._controller.Velocity.XZ.Length() > SlowestWalk ? "walking" : "standing";
        if (gait != logged)
            Log.Debug("Player {0}: x {1:F3}, y {2:F3}, z {3:F3}", gait, Transform.Position.X, Transform.Position.Y, Transform.Position.Z);
        logged = gait;
    }
}
