namespace Parvane.Game;

/// <summary>What an avatar looks at: it follows something of interest for as far as a neck turns, and otherwise rests ahead.</summary>
internal sealed class Gaze : Script
{
    private const float WidestTurn = 40, OutOfSight = 110, Quickness = 4;

    // The point is kept this far off, at about the height of the eyes.
    private const float Reach = 6, Height = 0.9f;

    private float turn;

    public Transform Interest { get; set; } = null!;

    protected override void OnFrame()
    {
        Vector3 seen = Transform.Parent!.PointToLocal(Interest.Position);
        float bearing = MathF.Atan2(seen.X, seen.Z) * Scalar.ToDegrees;
        float wanted = MathF.Abs(bearing) > OutOfSight ? 0 : Math.Clamp(bearing, -WidestTurn, WidestTurn);
        turn = Scalar.Mix(turn, wanted, Quickness * Time.Delta);
        Transform.LocalPosition = Rotations.Euler(0, turn, 0) * new Vector3(0, Height, Reach);
    }
}
