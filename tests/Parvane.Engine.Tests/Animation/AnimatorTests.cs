/*
 * Checks animation by playing small state machines on a figure and reading where its hand ends up.
 * Play puts an Animator with the given states on the figure, and Hold makes clips that keep the
 * hand at one x, so that x shows how much weight a clip has. xUnit creates a new instance for each
 * test case, so engine and figure start fresh; frames last an eighth of a second unless a test
 * changes that.
 */
using Parvane.Engine.Animation;
using Parvane.Engine.Assets;

namespace Parvane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine engine = new() { FrameSeconds = 0.125 };
    private readonly SceneObject figure = new("Figure");
    private readonly Transform hand;

    public AnimatorTests() => hand = new SceneObject("Hand", new SceneObject("Arm", figure)).Transform;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_transition_waits_for_its_condition_fades_and_returns_at_the_end()
    {
        Animator animator = Play(
            new() { Name = "Idle", Clip = Hold(0), Transitions = [new() { To = "Wave", When = [Condition.Is("Go")], FadeSeconds = 0.5f }] },
            new() { Name = "Wave", Tag = "Busy", Clip = Hold(8), Transitions = [new() { To = "Idle", After = 1, FadeSeconds = 0 }] });
        engine.Step(3);
        Assert.True(animator.IsIn("Base Layer.Idle"));

        animator.SetBool("Go", true);
        engine.Step(2);
        // Taken back during the fade, which must still finish; left on, it would send Idle to Wave
        // again later. Two frames are 0.25 s, half of the fade, so the hand is at 4 on its way to
        // 8.
        animator.SetBool("Go", false);
        Assert.Equal((true, 0.25f, 4f), (animator.HasTag("Busy"), animator.NormalizedTime, hand.LocalPosition.X));

        engine.Step(6);
        Assert.Equal((true, 8f), (animator.IsIn("Wave"), hand.LocalPosition.X));
        // Eight frames have brought Wave to the end of its one second, and the transition without
        // a fade is taken on the frame after that.
        engine.Step();
        Assert.Equal((true, 0f), (animator.IsIn("Idle"), hand.LocalPosition.X));
    }

    /// <summary>
    /// Outside the thresholds 0 and 6 the nearest clip plays alone. A speed of 4 lies halfway from
    /// 2 to 6, so x is halfway from 10 to 30.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 5)]
    [InlineData(4, 20)]
    [InlineData(9, 30)]
    public void A_blend_mixes_the_two_clips_around_its_parameter(float speed, float x)
    {
        Play(new AnimatorState { BlendParameter = "Speed", Blend = [new(0, Hold(0)), new(2, Hold(10)), new(6, Hold(30))] })
            .SetFloat("Speed", speed);
        engine.Step();
        Assert.Equal(x, hand.LocalPosition.X, 3);
    }

    [Fact]
    public void What_is_not_keyed_is_left_alone_and_what_is_no_longer_keyed_goes_back()
    {
        hand.LocalPosition = Vector3.Up;
        Animator animator = Play(new() { Clip = Hold(3) }, new() { Name = "Rest" });
        engine.Step();
        // The clip does not key the scale, so this change made during play must last, whereas the
        // position goes back to the value it had before the Animator was added.
        hand.LocalScale = new Vector3(2);
        animator.Play("Rest", fadeSeconds: 0.25f);
        engine.Step(4);
        Assert.Equal((Vector3.Up, new Vector3(2)), (hand.LocalPosition, hand.LocalScale));
    }

    [Fact]
    public void An_override_replaces_a_clip_for_one_animator_until_it_is_destroyed()
    {
        Animator animator = Play(new AnimatorState { Clip = Hold(1) });
        AnimationClip other = Hold(5);
        // The key is the name of the clip to replace, which Hold gives to its clips.
        animator.Controller = new OverrideController(animator.Controller!) { ["Hold"] = other };
        engine.Step();
        Assert.Equal(5, hand.LocalPosition.X);

        other.DestroyNow();
        engine.Step();
        Assert.Equal(1, hand.LocalPosition.X);
    }

    /// <summary>
    /// Eighteen frames are 2.25 s, so the looping clip of one second completes two cycles and
    /// starts a third. The Destroy event at 0.6 must not keep the later events from being heard.
    /// </summary>
    [Theory]
    [InlineData(false, "start 2 0.5")]
    [InlineData(true, "start 2 0.5 start 2 0.5 start")]
    public void A_stored_controller_sends_each_event_once_a_cycle_and_runs_its_behaviours(bool loops, string heard)
    {
        var clip = new AnimationClip("Steps", Hold(0).Tracks)
        {
            Loops = loops,
            Events = [new(0, "Hear", "start"), new(0.5f, "Hear", 2), new(0.6f, "Destroy", 0f), new(1, "Hear", 0.5f)],
        };
        var machine = new StateMachine
        {
            Parameters = [new("Raised", 1)],
            States = [new() { BlendParameter = "Speed", Blend = [new(0, clip)], Behaviours = [new Lowering()] }],
        };
        new AssetWriter(engine.Resources).Write("Steps.controller", machine);
        Listener listener = figure.Add<Listener>();
        Animator animator = figure.Add<Animator>(added => added.Controller = BuiltInResources.Load<AnimatorController>("Steps"));
        Assert.True(animator.GetBool("Raised"));

        engine.Step(18);
        Assert.Equal(heard, string.Join(' ', listener.Heard));
        // Raised starts at 1, so false here shows that the behaviour was stored with the state and
        // run.
        Assert.False(animator.GetBool("Raised"));
    }

    [Theory]
    [InlineData(Interpolation.Step, 0)]
    [InlineData(Interpolation.Linear, 2)]
    [InlineData(Interpolation.Cubic, 1.25f)]
    public void A_clip_read_from_its_file_moves_as_it_was_written(Interpolation mode, float x)
    {
        Vector4 end = new(8, 0, 0, 0);
        // A cubic key holds an in-tangent, a value and an out-tangent, here with zero tangents. At
        // t = 0.25 the curve gives 3t² - 2t³ = 0.15625, and times 8 that is 1.25.
        Vector4[] values = mode == Interpolation.Cubic ? [default, default, default, default, end, default] : [default, end];
        // The figure has no Armature, yet the track must still find the hand.
        Track move = new("Armature/Arm/Hand", Channel.Position, [0, 1], values, mode);
        Track turn = Track.Turns("", 1, 2, t => Rotations.Euler(0, 120 * t, 0));
        new AssetWriter(engine.Resources).Write("Reach.glb", new AnimationClip("Reach", [move, turn]));

        Play(new AnimatorState { Clip = BuiltInResources.Load<AnimationClip>("Reach") });
        engine.Step(2);
        Near.Equal(new Vector3(x, 0, 0), hand.LocalPosition);
        Near.Equal(new Vector3(0, 30, 0), figure.Transform.LocalEuler, 0.01f);
    }

    [Fact]
    public void Cloth_follows_its_wearer_trails_behind_and_settles()
    {
        var cape = new SceneObject("Cape", figure);
        Transform hem = new SceneObject("Hem", new SceneObject("Arm", cape)).Transform;
        cape.Add<SwayCloth>(cloth => cloth.Bones = [hem]);
        engine.FrameSeconds = 1.0 / 30;
        for (int frame = 0; frame < 20; frame++)
        {
            // Moves the wearer's Arm; the cape's own Arm must keep up with it, so that the hem
            // ends where the hand is.
            hand.Parent!.LocalPosition += Vector3.Forward * 0.05f;
            engine.Step();
        }

        Near.Equal(hand.Position, hem.Position);
        Assert.InRange((-hem.Up).Z, -0.6f, -0.2f);
        engine.Run(3);
        Near.Equal(Vector3.Up, hem.Up, 0.01f);
    }

    private static AnimationClip Hold(float x) => new("Hold", [Track.Positions("Arm/Hand", 1, 2, _ => new Vector3(x, 0, 0))]);

    private Animator Play(params AnimatorState[] states) =>
        figure.Add<Animator>(animator => animator.Controller = new StateMachine { States = [.. states] });

    private sealed class Lowering : StateBehaviour
    {
        public override void OnMove(Animator animator, AnimatorState state) => animator.SetBool("Raised", false);
    }

    private sealed class Listener : Script
    {
        public List<object> Heard { get; } = [];

        /// <summary>
        /// The type of an event's argument decides which of the three overloads hears it.
        /// </summary>
        public void Hear(string text) => Heard.Add(text);

        public void Hear(int whole) => Heard.Add(whole);

        public void Hear(float number) => Heard.Add(number);
    }
}
