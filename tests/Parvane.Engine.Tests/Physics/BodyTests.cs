/*
 * Runs rigid bodies in a small scene and checks where they end up and which contacts they report.
 * Things places the colliders and balls, the test engine steps the simulation by a number of
 * seconds, and ContactLog notes what the body or trigger hears. Each test gets an engine of its
 * own, disposed after it.
 */
using Parvane.Engine.Physics;
using static Parvane.Engine.Physics.ContactPhase;

namespace Parvane.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("moved")]
    [InlineData("destroyed")]
    public void A_ball_comes_to_rest_on_the_floor_and_falls_on_when_the_floor_is(string fate)
    {
        BoxCollider floor = Things.Floor();
        RigidBody ball = Things.Ball(Vector3.Up * 2);
        ContactLog log = ball.Owner.Add<ContactLog>();

        engine.Run(5);
        // The floor's top is at 0 and the ball's radius is 0.5, so its middle rests at 0.5.
        Near.Equal(Vector3.Up / 2, ball.Transform.Position, 0.03f);
        Assert.Equal([Enter, Stay], log.Phases);
        Assert.Same(floor, log.Other);
        Near.Equal(Vector3.Up, log.Normal, 0.02f);

        if (fate == "moved")
            floor.Transform.Position += Vector3.Right * 100;
        else
            floor.Owner.DestroyNow();
        // A second of free fall drops it by about 4.9 m, well past the -2 asked for. The Exit has
        // to come even when the other collider no longer exists.
        engine.Run(1);
        Assert.True(ball.Transform.Position.Y < -2);
        Assert.Equal([Enter, Stay, Exit], log.Phases);
    }

    [Fact]
    public void An_impulse_moves_a_body_by_its_mass_unless_it_is_kinematic()
    {
        RigidBody ball = Things.Place<SphereCollider>(default).Owner.Add<RigidBody>(body =>
            (body.Mass, body.UsesGravity, body.Drag) = (2, false, 0));
        // An impulse of 6 on a mass of 2 gives 3 m/s, hence 3 m in the one second; drag and
        // gravity are off so that nothing else changes it.
        ball.ApplyImpulse(Vector3.Right * 6);
        engine.Run(1);
        Near.Equal(Vector3.Right * 3, ball.Transform.Position, 0.1f);

        ball.IsKinematic = true;
        ball.Transform.Position = Vector3.Up;
        // This push must be dropped, not stored: once the body is dynamic again it has to stand
        // exactly where it was put, without its earlier 3 m/s either.
        ball.ApplyImpulse(Vector3.Right);
        engine.Run(1);
        ball.IsKinematic = false;
        engine.Run(1);
        Assert.Equal(Vector3.Up, ball.Transform.Position);
        Assert.True(Colliders.AnyInSphere(Vector3.Up, 0.1f, LayerMask.All));
    }

    [Fact]
    public void A_kicked_ball_bounces_off_a_thin_wall()
    {
        Things.Box(Vector3.Right * 5, new Vector3(0.05f, 40, 40));
        RigidBody ball = Things.Place<SphereCollider>(default).Owner.Add<RigidBody>(body =>
            (body.Bounciness, body.UsesGravity) = (0.5f, false));
        // At this speed the ball covers the wall's thickness of 0.05 m in about 4 ms. Half of the
        // 12 m/s should come back, as -6.
        ball.Velocity = Vector3.Right * 12;
        engine.Run(1);
        Assert.InRange(ball.Velocity.X, -7, -5);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, -1, true)]
    public void A_trigger_reports_a_body_that_falls_through_unless_its_layer_is_excluded(int include, int exclude, bool reported)
    {
        BoxCollider area = Things.Box(default, Vector3.One * 2);
        (area.IsTrigger, area.IncludeLayers, area.ExcludeLayers) = (true, include, exclude);
        // This second trigger overlaps the first throughout. A report of one trigger to the other
        // would add phases to the log.
        Things.Box(default, Vector3.One).IsTrigger = true;
        ContactLog log = area.Owner.Add<ContactLog>();
        RigidBody ball = Things.Ball(Vector3.Up * 3);

        engine.Run(2);
        Assert.Equal(reported ? [Enter, Stay, Exit] : [], log.Phases);
        Assert.True(ball.Transform.Position.Y < -10);
    }

    [Fact]
    public void Steps_moves_and_queries_allocate_nothing()
    {
        Things.Floor();
        Things.Box(default, Vector3.One * 30).IsTrigger = true;
        RigidBody ball = Things.Ball(new Vector3(3, 0.5f, 0));
        CharacterCapsule capsule = Things.Place<CharacterCapsule>(Vector3.Up);
        // Counts what this thread alone allocates in 60 frames. The motion turns round after 30
        // frames, which brings ball and capsule back towards their start for the next run.
        long Allocated()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 60; frame++)
            {
                ball.Velocity = Vector3.Forward * (frame < 30 ? 1 : -1);
                capsule.Move(new Vector3(0, -0.1f, frame < 30 ? 0.1f : -0.1f));
                Colliders.CastRay(new Ray(Vector3.Up * 5, Vector3.Down), out _, 10, LayerMask.All);
                engine.Step();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first runs may allocate once for lists that grow or code that warms up, so the least
        // of five has to be zero.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => Allocated()));
    }
}
