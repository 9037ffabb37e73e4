/*
 * Walks a simulated visitor through a room with one table for 3000 steps of 0.1 s, then checks the
 * recorded positions against the walls, the table and the reported speed and yaw.
 */
using Parvane.LocalServer;
using Parvane.Protocol;

namespace Parvane.Playthrough;

public sealed class StrollTests
{
    [Fact]
    public void The_visitor_gets_about_at_the_speed_it_reports_and_keeps_clear_of_obstacles()
    {
        var table = new Footprint { MinX = 2, MinZ = 2, MaxX = 5, MaxZ = 4 };
        var stroll =
            new Stroll(new EnterHome { Ground = new() { MaxX = 8, MaxZ = 8 }, Obstacles = { table }, VisitorX = 1, VisitorZ = 1 }, seed: 1);
        VisitorMoved[] frames = [.. Enumerable.Range(0, 3000).Select(_ => stroll.Advance(0.1f))];

        // Walls are kept 0.3 away and the table 0.25, so its X range of 2 to 5 becomes 1.75 to
        // 5.25.
        Assert.All(frames, at =>
            Assert.True(at is { X: > 0.3f and < 7.7f, Z: > 0.3f and < 7.7f } and not { X: > 1.75f and < 5.25f, Z: > 1.75f and < 4.25f }));
        Assert.Contains(frames, at => at is { X: > 5, Z: > 5 });
        // A frame's speed and yaw describe the step that led to it, hence the second of each pair.
        Assert.All(frames.Zip(frames.Skip(1)).Where(pair => pair.Second.Speed > 0), pair => Near.Equal(
            Rotations.Euler(0, pair.Second.Yaw, 0) * Vector3.Forward * pair.Second.Speed * 0.1f,
            new Vector3(pair.Second.X - pair.First.X, 0, pair.Second.Z - pair.First.Z)));
    }
}
