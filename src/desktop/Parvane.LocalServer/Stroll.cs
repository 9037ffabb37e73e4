/*
 * Moves a visitor by the time that the caller passes in. Advance runs down a pause, lets ChooseWay
 * pick a straight walk, then goes along it and returns the new position. The pause only runs down
 * while no way is left.
 */
using System.Numerics;

namespace Parvane.LocalServer;

/// <summary>Plays another player, who walks in straight lines from one free spot to the next and looks about at each.</summary>
public sealed class Stroll(EnterHome home, int seed)
{
    // Metres, and metres a second.
    private const float Elbow = 0.35f, ShortestWalk = 1.5f, ProbeStep = 0.1f, LongestWalk = 9, Speed = 1.6f;
    private const int SpotsTried = 60;

    private readonly Random random = new(seed);
    private Vector2 place = new(home.VisitorX, home.VisitorZ);
    private Vector2 heading = Vector2.UnitY;
    private float wayLeft, pauseLeft = 2.5f;

    public VisitorMoved Advance(float seconds)
    {
        if (wayLeft <= 0 && (pauseLeft -= seconds) <= 0)
            ChooseWay();

        float step = MathF.Min(Speed * seconds, wayLeft);
        (place, wayLeft) = (place + heading * step, wayLeft - step);
        // X comes first because yaw is measured from +Z: heading (0, 1) gives 0 degrees and (1, 0)
        // gives 90.
        float yaw = float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y));
        return new VisitorMoved { X = place.X, Z = place.Y, Yaw = yaw, Speed = wayLeft > 0 ? Speed : 0 };
    }

    private static bool Covers(Footprint area, Vector2 point, float margin) =>
        point.X > area.MinX - margin && point.X < area.MaxX + margin && point.Y > area.MinZ - margin && point.Y < area.MaxZ + margin;

    private void ChooseWay()
    {
        // This is the rest after the coming walk, or the wait before another search if no try
        // finds a way.
        pauseLeft = float.Lerp(1, 4, random.NextSingle());
        for (int attempt = 0; attempt < SpotsTried; attempt++)
        {
            (float sin, float cos) = float.SinCosPi(2 * random.NextSingle());
            var direction = new Vector2(sin, cos);
            float length = float.Lerp(ShortestWalk, LongestWalk, random.NextSingle());
            // The last probe lies at or just past the end: 1.55 m gives 16 probes, up to 1.6 m.
            if (Enumerable.Range(1, (int)(length / ProbeStep) + 1).All(i => IsFree(place + direction * (i * ProbeStep))))
            {
                (heading, wayLeft) = (direction, length);
                return;
            }
        }
    }

    private bool IsFree(Vector2 point) =>
        Covers(home.Ground, point, -Elbow) && !home.Obstacles.Any(obstacle => Covers(obstacle, point, Elbow));
}
