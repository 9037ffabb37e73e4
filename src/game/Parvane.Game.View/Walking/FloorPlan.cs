/*
 * Treats the home as flat boxes seen from above, and uses them to pick free spots and to describe
 * the home in an EnterHome message. Colliders are queried on each call, so furniture that has
 * moved is counted where it now stands.
 */
using Parvane.Engine.Physics;
using Parvane.Protocol;

namespace Parvane.Game;

/// <summary>Where there is room to walk in the home as it is furnished now.</summary>
internal sealed class FloorPlan(Bounds ground)
{
    // Metres. Rugs are lower than the ankle.
    private const float Ankle = 0.1f, Head = 1.5f, Elbow = 0.45f, SearchStep = 0.25f;

    private static readonly LayerMask Solid = ~LayerMask.Of("Avatar");

    /// <summary>The nearest place where an avatar fits; in a home without any, the wanted one.</summary>
    public Vector3 FreeSpotNear(Vector3 wanted)
    {
        List<Bounds> obstacles = [.. Obstacles()];
        // The ground's diagonal in steps, so the grid reaches any corner from any spot on it: 10
        // by 10 metres gives about 56 steps each way.
        int reach = (int)(ground.Size.Length() / SearchStep);
        IEnumerable<int> steps = Enumerable.Range(-reach, 2 * reach + 1);
        return steps.SelectMany(_ => steps, (x, z) => wanted + new Vector3(x, 0, z) * SearchStep)
            .Where(spot => Covers(ground, spot, -Elbow))
            .OrderBy(spot => Vector3.DistanceSquared(spot, wanted))
            .FirstOrDefault(spot => !obstacles.Exists(obstacle => Covers(obstacle, spot, Elbow)), wanted);
    }

    public EnterHome Describe(Vector3 visitor) =>
        new() { Ground = FootprintOf(ground), Obstacles = { Obstacles().Select(FootprintOf) }, VisitorX = visitor.X, VisitorZ = visitor.Z };

    /// <summary>
    /// A negative margin shrinks the area, keeping elbows inside the ground's edge; a positive one
    /// grows it, keeping them off obstacles.
    /// </summary>
    private static bool Covers(Bounds area, Vector3 spot, float margin) =>
        Vector2.LessThanAll(Vector2.Abs(spot.XZ - area.Center.XZ), area.Extents.XZ + new Vector2(margin));

    private static Footprint FootprintOf(Bounds area) =>
        new() { MinX = area.Min.X, MinZ = area.Min.Z, MaxX = area.Max.X, MaxZ = area.Max.Z };

    private IEnumerable<Bounds> Obstacles()
    {
        var bodyHeight = Bounds.Between(ground.Min with { Y = ground.Max.Y + Ankle }, ground.Max + Vector3.Up * Head);
        // Colliders with a rigid body, such as a ball, can be pushed aside and do not count.
        return Colliders.InBox(bodyHeight, Quaternion.Identity, [], Solid, triggers: false)
            .Where(collider => collider.Body is null)
            .Select(collider => collider.Bounds);
    }
}
