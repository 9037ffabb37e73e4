/*
 * Drives a ThirdPersonController through the Walker helper and judges it by position, velocity and
 * animator parameters. A test sets the input, runs simulated time and then looks at the outcome;
 * nothing moves between steps. Several tests repeat at different frame rates, since jumping and
 * colliding must not depend on the length of a step. The last one walks at random among walls and
 * boxes and checks the avatar after each frame.
 */
using Parvane.Engine.Physics;

namespace Parvane.Components.Tests.Walking;

public sealed class ThirdPersonControllerTests
{
    [Theory]
    [InlineData(0.01f, 2.04f)]
    [InlineData(0.5f, 4)]
    [InlineData(1.25f, 6)]
    public void The_stick_sets_the_speed_and_a_direction_relative_to_the_camera(float deflection, float speed)
    {
        using var walker = new Walker();
        // With a yaw of 90 degrees the camera looks along +x, so pushing the stick right means
        // walking towards -z, which is Vector3.Back. The pitch of 20 must not tilt the movement.
        walker.Camera.Euler = new Vector3(20, 90, 0);
        walker.Input.MoveInput(Vector2.UnitX * deflection);
        walker.Engine.Run(1.5);

        // The speed grows from 2 by 4 times the deflection, which counts up to 1: 0.01 gives 2.04,
        // 0.5 gives 4 and 1.25 still gives 6.
        Near.Equal(Vector3.Back * speed, walker.Velocity, 0.01f);
        Near.Equal(Vector3.Back, walker.Controller.Transform.Forward, 0.01f);
        Assert.Equal(speed, walker.Animator.GetFloat("Speed"), 2);

        walker.Input.MoveInput(Vector2.Zero);
        walker.Engine.Run(1);
        // At rest the animator shows 0, while MoveSpeed reads its lower bound of 2.
        Assert.Equal((0, 2), (walker.Animator.GetFloat("Speed"), walker.Controller.MoveSpeed));
        Near.Equal(Vector3.Zero, walker.Velocity);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void A_jump_reaches_its_height_and_one_asked_for_on_landing_waits_for_the_time_out(int frameRate)
    {
        using var walker = new Walker(frameRate);
        walker.Engine.Run(0.6);
        // The range is 1.2 plus or minus a tenth, which leaves room for the height that is missed
        // or gained between frames.
        Assert.InRange(walker.Jump(seconds: 0.9), 1.08f, 1.32f);
        Assert.True(walker.Controller.Grounded);

        // Asked for right after landing, the jump has not begun within a quarter of a second. The
        // next call sees it rise.
        Assert.Equal(0, walker.Jump(seconds: 0.25), 2);
        Assert.True(walker.Jump(seconds: 0.7) > 1);
    }

    [Theory]
    [InlineData("JumpLand", true)]
    [InlineData("Sit", false)]
    public void The_animator_state_can_refuse_a_jump_or_all_movement(string state, bool walks)
    {
        using var walker = new Walker();
        walker.Engine.Run(0.6);
        walker.Animator.Play(state);
        walker.Input.MoveInput(Vector2.UnitX);

        Assert.Equal(0, walker.Jump(seconds: 1), 2);
        // JumpLand refuses the jump but uses up the request, and the avatar walks and turns. Sit
        // stops both, and the request stays set.
        Assert.Equal((walks, walks, !walks), (walker.Position.X > 0, walker.Controller.Transform.Euler.Y > 0, walker.Input.jump));
        // The animator's speed follows the stick even in the state that holds the avatar still.
        Assert.True(walker.Animator.GetFloat("Speed") > 5);
    }

    [Fact]
    public void A_long_fall_is_shown_as_one_and_gets_no_faster_than_the_terminal_velocity()
    {
        using var walker = new Walker();
        walker.Floor.Enabled = false;
        // A tenth of a second in the air is too short to be shown as a fall, so small steps do not
        // trigger the animation.
        walker.Engine.Run(0.1);
        Assert.False(walker.Animator.GetBool("FreeFall"));
        walker.Engine.Run(6);
        Assert.True(walker.Animator.GetBool("FreeFall"));
        Assert.Equal(-53, walker.Velocity.Y, 1);
    }

    [Fact]
    public void Another_players_avatar_is_animated_but_never_moved()
    {
        using var walker = new Walker(isOtherPlayer: true);
        (walker.Controller.OtherMoveAnim, walker.Input.move, walker.Input.look) = (3, Vector2.One, Vector2.One);
        // Without a floor an avatar under local control would fall, so a position of zero proves
        // that gravity is skipped too.
        walker.Floor.Enabled = false;
        walker.Engine.Run(1);

        Assert.Equal((3, 1), (walker.Animator.GetFloat("Speed"), walker.Animator.GetFloat("MotionSpeed")));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (walker.Position, walker.Controller.FollowCameraTarget.Transform.Euler));
    }

    [Fact]
    public void Looking_wraps_the_yaw_and_holds_the_pitch_unless_it_is_locked()
    {
        using var walker = new Walker();
        walker.Input.LookInput(new Vector2(200, 100));
        // Two seconds at 200 degrees a second make a yaw of 400, wrapped to 40, and the pitch of
        // 200 is held at 70. The third second, with the camera locked, must change neither.
        walker.Engine.Run(2);
        walker.Controller.LockCameraPosition = true;
        walker.Engine.Run(1);

        Assert.Equal(40, walker.Controller._followTargetYaw, 1);
        Near.Equal(new Vector3(70, 40, 0), walker.Controller.FollowCameraTarget.Transform.Euler, 0.05f);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    public void Walking_into_a_ball_pushes_it_when_that_is_allowed_for_its_layer(bool canPush, int layers, bool rolls)
    {
        using var walker = new Walker();
        // The number is a mask of layers: 1 contains the layer of the ball, 2 does not.
        walker.Controller.Owner.Add<BasicRigidBodyPush>(push => (push.canPush, push.pushLayers) = (canPush, layers));
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0, 0.5f, 2);
        ball.Add<SphereCollider>();
        ball.Add<RigidBody>();

        walker.Input.MoveInput(Vector2.UnitY);
        walker.Engine.Run(1.5);
        Assert.Equal(rolls, ball.Transform.Position.Z > 3);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(120)]
    public void A_random_walk_with_jumps_never_passes_through_a_wall_a_piece_or_the_floor(int frameRate)
    {
        using var walker = new Walker(frameRate);
        // The frame rate is the seed, so a failure can be repeated with the same course and the
        // same input.
        var random = new Random(frameRate);
        float Any(float from, float to) => float.Lerp(from, to, random.NextSingle());
        // The inner faces stand at 4.99, and a capsule of radius 0.3 stops at 4.69. The limit of
        // 4.71 below allows 0.02 on top.
        for (int side = 0; side < 4; side++)
            Walker.Box(Rotations.Euler(0, 90 * side, 0) * new Vector3(0, 5, 5), new Vector3(10, 10, 0.02f), new Vector3(0, 90 * side, 0));
        for (int piece = 0; piece < 16; piece++)
        {
            var size = new Vector3(Any(0.05f, 1.6f), Any(0.1f, 3), Any(0.05f, 1.6f));
            // The boxes are centred on floor level, so about half of each sticks out. Every fourth
            // may be tilted by up to 50 degrees, which makes ramps and overhangs.
            Walker.Box(Rotations.Euler(0, Any(0, 360), 0) * Vector3.Forward * Any(1.8f, 5), size,
                new Vector3(piece % 4 == 0 ? Any(0, 50) : 0, Any(0, 360), 0));
        }

        LayerMask world = LayerMask.Of("Default");
        float travelled = 0;
        for (int frame = 0; frame < 180 * frameRate; frame++)
        {
            // New input is drawn about twice a second at any of the frame rates.
            if (random.Next(frameRate / 2) == 0)
                (walker.Input.move, walker.Input.jump) = (new Vector2(Any(-1, 1), Any(-1, 1)), random.Next(2) == 0);
            Vector3 before = walker.Position;
            walker.Engine.Step();

            Vector3 now = walker.Position;
            travelled += Vector3.Distance(before, now);
            Assert.True(now.Y > -0.01f && MathF.Abs(now.X) < 4.71f && MathF.Abs(now.Z) < 4.71f, $"Outside at {now}.");
            // The two spheres sit at the centres of the capsule's round ends, 0.3 and 1.2 up.
            // Their radius is 0.02 less than the capsule's, so mere touching does not count as
            // being inside.
            Assert.False(Colliders.AnyInSphere(now + Vector3.Up * 0.3f, 0.28f, world)
                || Colliders.AnyInSphere(now + Vector3.Up * 1.2f, 0.28f, world), $"Inside at {now}.");
            // A fast step could end clear on the far side of a thin wall, where the spheres find
            // nothing. The ray along the step catches that.
            Assert.False(Colliders.CastRay(new Ray(before + Vector3.Up * 0.75f, now - before), out _, Vector3.Distance(before, now), world),
                $"Through at {now}.");
        }

        // An avatar that got stuck would pass all the checks above, so the distance covered must
        // show that it really walked.
        Assert.True(travelled > 250, $"Stuck after {travelled} m.");
    }
}
