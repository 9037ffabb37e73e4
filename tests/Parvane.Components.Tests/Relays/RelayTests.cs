/*
 * Exercises components that pass engine happenings on to callbacks or act on them: animation
 * events, collisions, an audio area and a curve mover. Callbacks append a line to the shared list
 * of calls, so a single comparison proves both what ran and in which order. The physics and curve
 * tests also step the engine, because contacts and motion appear only as simulated time passes. A
 * fresh instance of the class, and so a fresh engine, relay and list, serves each test case.
 */
using Parvane.Engine.Audio;
using Parvane.Engine.Physics;

namespace Parvane.Components.Tests.Relays;

public sealed class RelayTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly AnimationEventCallback relay = new SceneObject("Avatar").Add<AnimationEventCallback>();
    private readonly List<string> calls = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Residents_hear_every_event_of_their_type_and_then_one_shots_hear_one()
    {
        relay.AddOnceStrCallback(Note("once"));
        // A null one-shot is accepted here and must not make the later event fail.
        relay.AddOnceStrCallback(null);
        relay.AddResidentStrCallback("a", Note("replaced"));
        // A second resident under the name "a" takes the place of the first, so "replaced" never
        // shows up in the calls.
        relay.AddResidentStrCallback("a", Note("resident"));
        relay.AddOnceIntCallback(number => calls.Add($"int {number}"));

        relay.AnimationEventStringCallback("x");
        // The one-shot was used up by "x", so this event reaches the resident alone.
        relay.AnimationEventStringCallback("y");
        relay.AnimationEventIntCallback(7);
        relay.AnimationEventObjectCallback(relay);
        Assert.Equal(["resident x", "once x", "resident y", "int 7"], calls);
        // The object event logs the bare prefix, while the string and integer events append their
        // value.
        Assert.Equal(["----动画事件----x", "----动画事件----y", "----动画事件----7", "----动画事件----"], engine.Logged(LogLevel.Information));
    }

    [Fact]
    public void Each_type_of_event_has_residents_of_its_own_even_under_one_name()
    {
        relay.AddResidentFloatCallback("a", _ => calls.Add("removed"));
        relay.AddResidentIntCallback("a", number => calls.Add($"int {number}"));
        relay.AddResidentOBjectCallback("a", _ => calls.Add("object"));
        relay.AddOnceFloatCallback(_ => calls.Add("float once"));
        relay.AddOnceGameObjectCallback(_ => calls.Add("object once"));

        Action<string>[] removals =
            [relay.RemoveResidentFloatCallback, relay.RemoveResidentIntCallback, relay.RemoveResidentOBjectCallback];
        // Each round removes one resident and then raises all three events. Round one loses the
        // float resident but spends both one-shots, giving "float once", "int 2", "object" and
        // "object once". Round two has only "object" left, and round three adds nothing.
        foreach (Action<string> remove in removals)
        {
            remove("a");
            relay.AnimationEventFloatCallback(1);
            relay.AnimationEventIntCallback(2);
            relay.AnimationEventObjectCallback(relay);
        }

        Assert.Equal(["float once", "int 2", "object", "object once", "object"], calls);
    }

    [Fact]
    public void Callbacks_added_during_an_event_wait_for_the_next_and_removed_ones_are_not_called()
    {
        // The resident changes the lists while they are being called. During "x" it removes itself
        // and "doomed", which has not had its turn yet, and what it adds stays silent until "y".
        relay.AddResidentStrCallback("changer", _ =>
        {
            relay.RemoveResidentStrCallback("changer");
            relay.RemoveResidentStrCallback("doomed");
            relay.AddResidentStrCallback("new", Note("resident"));
            relay.AddOnceStrCallback(Note("from resident"));
        });
        relay.AddResidentStrCallback("doomed", Note("doomed"));
        // This one-shot runs after the residents, so its successor is queued behind "from
        // resident" and is called last during "y".
        relay.AddOnceStrCallback(_ => relay.AddOnceStrCallback(Note("from once")));

        relay.AnimationEventStringCallback("x");
        relay.AnimationEventStringCallback("y");
        Assert.Equal(["resident y", "from resident y", "from once y"], calls);
    }

    [Fact]
    public void A_failing_callback_ends_the_event_and_leaves_the_one_shots_waiting()
    {
        relay.AddResidentStrCallback("picky", text => ArgumentException.ThrowIfNullOrEmpty(text));
        relay.AddOnceStrCallback(Note("once"));
        // The empty text makes "picky" throw before the one-shots are reached, so "once" is still
        // waiting when "y" arrives.
        Assert.Throws<ArgumentException>(() => relay.AnimationEventStringCallback(""));
        relay.AnimationEventStringCallback("y");
        Assert.Equal(["once y"], calls);
    }

    [Fact]
    public void A_falling_ball_is_relayed_as_it_passes_a_trigger_and_lands()
    {
        // The ball falls from 1 through the trigger at -1 onto the floor at -3. Objects are named
        // after their height, hence "hit -3".
        SceneObject floor = At(-3), area = At(-1), ball = At(1);
        floor.Add<BoxCollider>();
        area.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector3(0.2f)));
        ball.Add<SphereCollider>();
        ball.Add<RigidBody>();
        area.Add<OnTriggerBehaviour>(hooks => (hooks.onTriggerEnter, hooks.onTriggerStay, hooks.onTriggerExit) =
            (_ => calls.Add("in"), _ => calls.Add("inside"), _ => calls.Add("out")));
        ball.Add<OnColliderBehaviour>(hooks => (hooks.onColliderEnter, hooks.onColliderStay, hooks.onColliderExit) =
            (hit => calls.Add($"hit {hit.Other.Owner.Name}"), _ => calls.Add("rests"), _ => calls.Add("off")));

        engine.Run(1.5);
        // Taking the floor away ends the contact, and the step after it lets the exit callback
        // run.
        floor.DestroyNow();
        engine.Step();
        // The stay callbacks repeat for as long as a contact lasts, so only the first appearance
        // of each entry is compared.
        Assert.Equal(["in", "inside", "out", "hit -3", "rests", "off"], calls.Distinct());
    }

    [Fact]
    public void An_area_is_muted_by_the_first_to_leave_although_another_is_still_inside()
    {
        SceneObject area = At(0);
        area.Add<SphereCollider>().IsTrigger = true;
        AudioSource radio = area.Add<AreaAudioControl>().audioSource = area.Add<AudioSource>(source => source.Mute = true);
        CharacterCapsule first = At(0).Add<CharacterCapsule>();
        At(0).Add<CharacterCapsule>();

        engine.Step();
        Assert.False(radio.Mute);
        // Only the first capsule is moved out; the second still stands at the centre when the
        // sound is muted.
        first.Transform.Position = Vector3.Right * 5;
        engine.Run(0.2);
        Assert.True(radio.Mute);
    }

    [Theory]
    [InlineData(MoveDirct.Horizontal, 0.2f, 0)]
    [InlineData(MoveDirct.Vertical, 0, 0.2f)]
    [InlineData(MoveDirct.Both, 0.1f, 0.2f)]
    public void A_curve_is_followed_round_once_it_is_switched_on_and_starts_over_when_enabled(MoveDirct direction, float x, float y)
    {
        // Setting isMove while the component is being added does not start the motion: half a
        // second later the object, created at height 5, rests at local zero.
        CurveMono mover = At(5).Add<CurveMono>(made => (made.mCurve, made.moveType, made.isMove) = (Curve.Linear(0, 2), direction, true));
        engine.Run(0.5);
        Assert.Equal(Vector3.Zero, mover.Transform.LocalPosition);

        mover.isMove = true;
        // The time of 1.1 s wraps round to 0.1, where the curve from 0 to 2 gives 0.2. Both puts
        // the wrapped time on x and the curve's value on y.
        engine.Run(1.1);
        Near.Equal(new Vector3(x, y, 0), mover.Transform.LocalPosition);
        mover.Enabled = false;
        mover.Enabled = true;
        engine.Step();
        Assert.Equal(Vector3.Zero, mover.Transform.LocalPosition);
    }

    private static SceneObject At(int height) => new($"{height}") { Transform = { Position = Vector3.Up * height } };

    private Action<string> Note(string name) => text => calls.Add($"{name} {text}");
}
