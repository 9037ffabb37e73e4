/*
 * Tests the on-screen joystick, touch zone and buttons by moving a simulated finger over a pad.
 * Each control raises an output event, which is bound to a method of UICanvasControllerInput, and
 * that writes into the TovarinInputs read by the assertions. The constructor builds this chain
 * except for the control itself, which each touch test adds to the pad. No controller consumes the
 * input here, so a flag once set remains visible.
 */
using Parvane.Engine.UI;
using Tovarin;

namespace Parvane.Components.Tests.Walking;

public sealed class VirtualControlTests : IDisposable
{
    private static readonly Vector2 Centre = new(640, 360);

    private readonly TestEngine engine = new();
    private readonly UiRect pad;
    private readonly UICanvasControllerInput canvas;
    private readonly TovarinInputs input;

    public VirtualControlTests()
    {
        var screen = new SceneObject("Screen");
        screen.Add<EventSystem>();
        screen.Add<Canvas>();
        pad = new SceneObject("Pad", screen).Add<Image>().Rect;
        pad.SizeDelta = new Vector2(200);
        // The input must exist before the canvas component is added, because that component
        // receives it while being set up.
        input = new SceneObject("Avatar").Add<TovarinInputs>();
        canvas = screen.Add<UICanvasControllerInput>(made => made.tovarinInputs = input);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_joystick_reports_beyond_its_rim_while_its_handle_stays_inside()
    {
        UiRect handle = new SceneObject("Handle", pad.Owner).Add<UiRect>(), arrow = new SceneObject("Arrow", pad.Owner).Add<UiRect>();
        canvas.UIVirtualJoystick = pad.Owner.Add<UIVirtualJoystick>(stick =>
            (stick.containerRect, stick.handleRect, stick.pointerRect, stick.invertXOutputValue) = (pad, handle, arrow, true));
        canvas.UIVirtualJoystick.joystickOutputEvent = canvas.VirtualMoveInput;
        Vector2? atRelease = null;
        canvas.SetUIVirtualJoystickUp(() => atRelease = input.move);
        engine.Step();

        engine.Finger.Press(Centre + new Vector2(40, 0));
        // Each 80 units from the centre count as 1, so 40 gives 0.5, turned negative by the
        // inverted x. The handle goes half of its 50 units and is not inverted.
        Assert.Equal((new Vector2(-0.5f, 0), new Vector2(25, 0)), (input.move, handle.AnchoredPosition));
        engine.Finger.MoveTo(Centre + new Vector2(0, -160));
        // A drag of 160 units reports 2, but the handle stops at 50.
        Assert.Equal((new Vector2(0, -2), new Vector2(0, -50)), (input.move, handle.AnchoredPosition));
        Assert.Equal(270, arrow.Transform.LocalEuler.Z, 2);
        engine.Finger.Release();
        // The release callback already sees a move of zero, so the output is reset before it is
        // called.
        Assert.Equal((Vector2.Zero, Vector2.Zero, false), (atRelease, handle.AnchoredPosition, arrow.Owner.Active));
    }

    [Fact]
    public void The_look_input_keeps_the_last_step_of_a_drag_until_the_finger_is_lifted()
    {
        pad.Owner.Add<UIVirtualTouchZone>(zone =>
            (zone.containerRect, zone.magnitudeMultiplier, zone.touchZoneOutputEvent) = (pad, 90, canvas.VirtualLookInput));
        engine.Step();

        engine.Finger.Press(Centre).MoveBy(30, 0).MoveBy(0, 12).Hold(0.5);
        // Only the last step, upwards, counts, and its 12 units become a direction of length 1
        // times the multiplier of 90. Holding still for half a second does not clear it.
        Assert.Equal(new Vector2(0, 90), input.look);
        engine.Finger.Release();
        Assert.Equal(Vector2.Zero, input.look);
        Assert.Equal(3, engine.Logged(LogLevel.Error).Count(line => line.StartsWith("修改朝向：")));
    }

    [Fact]
    public void A_button_reports_its_press_and_not_its_release_so_sprinting_stays_on()
    {
        pad.Owner.Add<UIVirtualButton>().buttonStateOutputEvent = canvas.VirtualSprintInput;
        engine.Step();

        engine.Finger.Press(Centre);
        Assert.True(input.sprint);
        engine.Finger.Release();
        Assert.True(input.sprint);
    }

    [Fact]
    public void A_jump_request_is_accepted_once_and_cannot_be_taken_back()
    {
        pad.Owner.Add<UIVirtualButton>().buttonStateOutputEvent = canvas.VirtualJumpInput;
        List<bool> raised = [];
        input.JumpEvent = raised.Add;
        engine.Step();

        // The second tap finds the first request still pending, so JumpEvent is raised once. The
        // false passed afterwards changes neither the flag nor the list.
        engine.Finger.Tap(Centre).Tap(Centre);
        input.JumpInput(false);
        Assert.True(input.jump);
        Assert.Equal([true], raised);
    }

    [Fact]
    public void The_cursor_lock_is_applied_when_the_focus_changes()
    {
        engine.Step();
        Assert.False(engine.Window.CursorLocked);
        // Losing the focus is enough of a change to apply the lock; the step before it left the
        // cursor free.
        engine.Window.HasFocus = false;
        engine.Step();
        Assert.True(engine.Window.CursorLocked);
    }
}
