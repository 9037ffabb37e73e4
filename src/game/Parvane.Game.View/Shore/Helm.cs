using Kelvo.Nature;

namespace Parvane.Game;

/// <summary>Steers the boat by the stick or the keys, and keeps it off the land and within sight of it.</summary>
internal sealed class Helm : Script
{
    private const float FarthestOut = 26;

    public Boat Boat { get; set; } = null!;

    /// <summary>Each child's unit circle is water that the boat may not enter.</summary>
    public SceneObject Hazards { get; set; } = null!;

    public Vector2 Stick { get; set; }

    public bool IsUnderWay { get; private set; }

    protected override void OnFrame()
    {
        Vector2 steering = Stick + DirectionKeys.Held;
        bool steers = steering != Vector2.Zero && Time.Delta > 0;
        if (steers != IsUnderWay)
            Report(steers ? "under way" : "stopped");
        IsUnderWay = steers;
        if (!IsUnderWay)
            return;

        // The boat turns only while it moves, so a push to the side alone takes it ahead as well.
        if (MathF.Abs(steering.X) > Boat.mix && MathF.Abs(steering.Y) <= MathF.Max(Boat.mix, MathF.Abs(steering.X) / 3))
            steering.Y = 1;
        Boat.SetMove(steering, Time.Delta);

        // A step follows the boat's tilt, which would in time lift the anchor out of the sea.
        Boat.positionWS = Navigable(Boat.positionWS with { Y = 0 });
    }

    private void Report(string state) =>
        Log.Debug("Boat {0}: x {1:F3}, z {2:F3}, heading {3:F2}", state, Boat.positionWS.X, Boat.positionWS.Z, Boat.angleY);

    private Vector3 Navigable(Vector3 place)
    {
        foreach (SceneObject hazard in Hazards.Children)
        {
            Vector3 local = hazard.Transform.PointToLocal(place);
            if (local.Length() < 1)
                place = hazard.Transform.PointToWorld(local.Normalized);
        }

        return Vector3.Zero.Approach(place, FarthestOut);
    }
}
