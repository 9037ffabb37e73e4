/*
 * Checks ray, sphere and box queries against colliders placed at known distances. Most casts use
 * one ray that starts 5 m behind the origin, so a hit on a face at z is 5 + z away. No test steps
 * the engine: a query has to bring changed poses, sizes and switches up to date by itself.
 */
using Parvane.Engine.Physics;

namespace Parvane.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private static readonly Ray Ahead = new(new Vector3(0, 0, -5), Vector3.Forward);

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("box", 4)]
    [InlineData("flat box", 5)]
    [InlineData("sphere", 4)]
    [InlineData("capsule", 4)]
    public void A_ray_hits_the_front_of_each_kind_of_collider_at_its_scale(string kind, float distance)
    {
        Collider collider = kind switch
        {
            "box" => Things.Box(default, Vector3.One),
            "flat box" => Things.Box(default, new Vector3(1, 1, 0)),
            "sphere" => Things.Place<SphereCollider>(default),
            _ => Things.Place<CapsuleCollider>(default),
        };
        // Doubling turns each half metre of depth into one, so the front is at 5 - 1 = 4; the flat
        // box has no depth to scale and stays at 5.
        collider.Transform.LocalScale = new Vector3(2);

        Hit hit = Assert.Single(Colliders.CastRayThrough(Ahead, [], 10, LayerMask.All));
        Assert.Same(collider, hit.Collider);
        Near.Equal(Ahead.At(distance), hit.Point);
        Near.Equal(Vector3.Back, hit.Normal, 0.02f);
        // The range ends 1 cm short of the surface.
        Assert.False(Colliders.CastRay(Ahead, out _, distance - 0.01f, LayerMask.All));
        // This ray starts inside the shape, or on the flat box itself, and must not report the
        // surface it leaves through.
        Assert.False(Colliders.CastRay(new Ray(Vector3.Forward * 0.2f * (5 - distance), Vector3.Forward), out _, 10, LayerMask.All));
    }

    [Fact]
    public void A_query_sees_every_change_made_before_it_in_the_same_frame()
    {
        var parent = new SceneObject("Parent");
        BoxCollider box = new SceneObject("Box", parent).Add<BoxCollider>();
        // Gives null for a miss and rounds the distance, so that the steps below can compare
        // exactly.
        static float? Reach() => Colliders.CastRay(Ahead, out Hit hit, 100, LayerMask.All) ? MathF.Round(hit.Distance, 2) : null;

        Assert.Equal(4.5f, Reach());
        parent.Transform.Position = Vector3.Forward * 10;
        Assert.Equal(14.5f, Reach());
        parent.Transform.Euler = new Vector3(0, 90, 0);
        box.Size = new Vector3(6, 1, 1);
        // The quarter turn lays the 6 m side along the ray: the middle is 15 m away and the near
        // end 3 m closer.
        Assert.Equal(12, Reach());
        // Without its parent's pose the box is back at the origin and unturned, with its 1 m depth
        // facing the ray.
        box.Owner.SetParent(null, keepWorldPose: false);
        Assert.Equal(4.5f, Reach());
        // A pose that is not a number hits nothing, and must leave no trace once a proper one is
        // set.
        box.Transform.Position = new Vector3(float.NaN);
        Assert.Null(Reach());
        box.Transform.Position = Vector3.Zero;
        box.Enabled = false;
        Assert.Null(Reach());
        box.Enabled = true;
        Assert.Equal(4.5f, Reach());
        box.Owner.DestroyNow();
        Assert.Null(Reach());
    }

    [Fact]
    public void Queries_choose_by_layer_and_may_leave_out_triggers()
    {
        // The far box is made first, so the order of the hits below comes from distance, not from
        // age.
        BoxCollider far = Things.Box(Vector3.Forward * 2, Vector3.One), near = Things.Box(default, Vector3.One);
        (near.IsTrigger, far.Owner.Layer) = (true, 3);

        Assert.Equal([near, far], Colliders.CastRayThrough(Ahead, [], 10, LayerMask.All).Select(hit => hit.Collider));
        Assert.Equal([far], Colliders.CastRayThrough(Ahead, [], 10, 1 << 3).Select(hit => hit.Collider));
        // The sphere reaches 0.1 m into both boxes, so it is the trigger setting that leaves out
        // the near one.
        Assert.Equal([far], Colliders.InSphere(Vector3.Forward, 0.6f, [], LayerMask.All, triggers: false));
        Assert.True(Colliders.CastSphere(Ahead, 0.5f, out Hit swept, 10, LayerMask.All));
        // The sweep passes the trigger, and the sphere's middle stops its radius short of the far
        // face at 1.5: from -5 to 1 is 6.
        Assert.Equal(6, swept.Distance, 2);
    }

    [Fact]
    public void Overlaps_go_by_the_true_shapes_rather_than_their_bounds()
    {
        BoxCollider box = Things.Box(default, Vector3.One);
        var plank = new Bounds(new Vector3(1, 0, 1), new Vector3(2, 0.1f, 0.1f));

        // The box's nearest corner is 0.4 * √3 = 0.69 m away, beyond the radius, although the
        // bounds overlap.
        Assert.False(Colliders.AnyInSphere(new Vector3(0.9f), 0.5f, LayerMask.All));
        Assert.True(Colliders.AnyInSphere(Vector3.Zero, 0.1f, LayerMask.All));
        // Turned this way the plank crosses the diagonal 1.41 m out, twice as far as the box's
        // corner; turned the other way it points at the box's middle.
        Assert.Empty(Colliders.InBox(plank, Rotations.Euler(0, 45, 0), [], LayerMask.All));
        Assert.Equal([box], Colliders.InBox(plank, Rotations.Euler(0, -45, 0), [], LayerMask.All));
    }
}
