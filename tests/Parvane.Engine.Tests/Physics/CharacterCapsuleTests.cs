/*
 * Walks a character capsule against walls, steps, slopes and triggers and compares where its feet
 * end up. The constructor lays a floor and sets the capsule on it, and Walk then alternates an
 * engine step with a move. One test turns the capsule off and follows a moving target with a
 * camera instead, since that too has to keep clear of colliders.
 */
using Parvane.Engine.Physics;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Physics;

public sealed class CharacterCapsuleTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly CharacterCapsule capsule;

    public CharacterCapsuleTests()
    {
        Things.Floor();
        // The middle lies at half the height, so the object's own position is at the feet.
        capsule = Things.Place<CharacterCapsule>(default, made =>
            (made.Center, made.Height, made.Radius) = (Vector3.Up * 0.75f, 1.5f, 0.28f));
    }

    private Vector3 Feet => capsule.Transform.Position;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void It_slides_along_a_wall_and_reports_the_hit_and_its_true_velocity()
    {
        BoxCollider wall = Things.Box(new Vector3(1.5f, 1, 0), new Vector3(1, 2, 30));
        ContactLog log = capsule.Owner.Add<ContactLog>();
        Walk(new Vector3(2, 0, 2), seconds: 2);

        // The wall's face is at x = 1 and the radius is 0.28, which stops the capsule at 0.72
        // while z goes its full 2 m/s for 2 s.
        Near.Equal(new Vector3(0.72f, 0, 4), Feet, 0.01f);
        Near.Equal(Vector3.Forward * 2, capsule.Velocity, 0.02f);
        Assert.Same(wall, log.Other);
        Near.Equal(Vector3.Left, log.Normal, 0.01f);
    }

    [Theory]
    [InlineData(0.05f, 30, true)]
    [InlineData(0.29f, 15, true)]
    [InlineData(0.29f, 120, true)]
    [InlineData(0.35f, 15, false)]
    [InlineData(0.35f, 120, false)]
    public void It_climbs_a_step_up_to_its_step_height_without_losing_pace(float height, int frameRate, bool climbs)
    {
        engine.FrameSeconds = 1.0 / frameRate;
        Things.Box(new Vector3(0, height / 2, 6), new Vector3(10, height, 10));
        Walk(Vector3.Forward * 2, seconds: 2);
        // The step's front is at z = 1, so a capsule that can't climb stops at 1 - 0.28 = 0.72.
        // One that climbs must still cover the full 4 m.
        Near.Equal(climbs ? new Vector3(0, height, 4) : new Vector3(0, 0, 0.72f), Feet, 0.03f);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void It_climbs_only_gentle_slopes_and_keeps_to_the_ground_on_the_way_down(float degrees, bool climbs)
    {
        // A negative turn about x lifts the far end. The slope leaves the floor near z = 1, so a
        // walk from -1 to 5 rises by 4 * tan 30° = 2.3 m.
        Things.Box(Vector3.Forward, new Vector3(10, 0.01f, 20)).Transform.Euler = new Vector3(-degrees, 0, 0);
        capsule.Transform.Position = Vector3.Back;
        Walk(Vector3.Forward * 2, seconds: 3);
        Assert.Equal(climbs, Feet.Y > 2);
        Assert.Equal(!climbs, Feet.Y < 0.01f);

        for (int frame = 0; frame < 30; frame++)
        {
            // Going down at 6 m/s the ground falls away at 3.5 m/s, faster than Walk's downward 2,
            // so the capsule has to hold on to the ground by itself.
            Walk(Vector3.Back * 6, engine.FrameSeconds);
            Assert.True(capsule.IsGrounded);
        }
    }

    [Fact]
    public void It_frees_itself_from_a_box_put_in_its_place_and_enters_triggers()
    {
        Things.Box(new Vector3(-0.3f, 1, 0), new Vector3(1, 2, 4));
        ContactLog log = Things.Place<SphereCollider>(new Vector3(2, 1, 0), area => area.IsTrigger = true).Owner.Add<ContactLog>();
        Walk(Vector3.Zero, seconds: 0.1);
        // The box's right face is at 0.2, and 0.28 of radius puts the freed capsule at 0.48.
        Near.Equal(Vector3.Right * 0.48f, Feet, 0.02f);

        Walk(Vector3.Right * 2, seconds: 2);
        Assert.Equal([ContactPhase.Enter, ContactPhase.Stay, ContactPhase.Exit], log.Phases);
    }

    [Fact]
    public void A_follow_camera_settles_behind_its_target_and_stays_out_of_the_ground()
    {
        Transform target = new SceneObject("Target").Transform;
        target.Position = Vector3.Up;
        FollowCamera camera = new SceneObject("Camera").Add<FollowCamera>(made => (made.Target, made.Obstacles) = (target, LayerMask.All));
        // The camera treats all layers as obstacles, and the target stands inside the capsule.
        capsule.Enabled = false;
        engine.Step();
        Near.Equal(new Vector3(0, 1, -4), camera.Transform.Position);

        target.Position += Vector3.Right * 3;
        engine.Step();
        // After the first frame put it straight in place, a jump of the target is followed
        // gradually.
        Assert.InRange(camera.Transform.Position.X, 0.1f, 2);
        target.Euler = new Vector3(-30, 0, 0);
        engine.Run(2);
        // Looking up by 30 degrees swings the camera down behind the target. The ground shortens
        // its arm from 4 m to 1.5: 0.75 down and 1.3 back.
        Near.Equal(new Vector3(3, 0.25f, -1.3f), camera.Transform.Position, 0.01f);
    }

    private void Walk(Vector3 velocity, double seconds)
    {
        // Rounding keeps a quotient that falls a hair beside a whole number from costing or adding
        // a frame.
        for (int frame = 0; frame < Math.Round(seconds / engine.FrameSeconds); frame++)
        {
            engine.Step();
            // The downward 2 m/s presses the capsule onto the ground in each move.
            capsule.Move((velocity + Vector3.Down * 2) * Time.Delta);
        }
    }
}
