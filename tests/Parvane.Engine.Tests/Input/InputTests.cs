/*
 * Sends raw mouse, wheel and key events to a test engine and checks the touches, pointer and keys
 * that come of them frame by frame. Events wait until the engine steps, so a test queues them
 * first and then steps, mostly through Frames, which collects the touches of each frame.
 */
using Parvane.Engine.Input;

namespace Parvane.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_drag_quicker_than_a_frame_shows_every_phase_and_hovering_moves_nothing()
    {
        engine.Input.Send(new InputEvent(InputKind.MouseDown, new Vector2(10, 10)));
        engine.Input.Send(new InputEvent(InputKind.MouseMove, new Vector2(20, 10)));
        engine.Input.Send(new InputEvent(InputKind.MouseUp, new Vector2(30, 10)));
        engine.Input.Send(new InputEvent(InputKind.MouseMove, new Vector2(500, 500)));

        Touch[] seen = [.. Frames(5).SelectMany(touches => touches)];

        // The whole drag came before the first step, yet it is spread over three frames. Both
        // movements, to 20 and then 30, become one of 20 in all, and the last two frames have no
        // touch.
        Assert.Equal(
            [
                new Touch(0, TouchPhase.Began, new(10, 10)),
                new Touch(0, TouchPhase.Moved, new(30, 10), new(20, 0)),
                new Touch(0, TouchPhase.Ended, new(30, 10)),
            ],
            seen);
        Assert.Equal((new Vector2(30, 10), new Vector2(500, 500)), (Pointer.Position, Pointer.Cursor));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(-1, -1)]
    public void The_wheel_is_a_pinch_unless_a_list_takes_it(float notches, int spread)
    {
        engine.Input.Send(new InputEvent(InputKind.Wheel, new Vector2(400, 300), Notches: notches));
        Touch[][] pinch = [.. Frames(12).Where(touches => touches.Length > 0)];

        Assert.All(pinch, touches => Assert.Equal(2, touches.Length));
        Assert.Equal((TouchPhase.Began, TouchPhase.Ended), (pinch[0][1].Phase, pinch[^1][1].Phase));
        // Compares where the second finger ends with where it began: to the right for positive
        // notches, to the left for negative ones.
        Assert.Equal(spread, MathF.Sign(pinch[^1][1].Position.X - pinch[0][1].Position.X));
        Assert.Equal(Vector2.Zero, Pointer.Position);

        // A handler that returns true has taken the wheel, so no pinch begins.
        Pointer.WheelHandler = (_, _) => true;
        engine.Finger.Wheel(new Vector2(400, 300), notches);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void A_key_tapped_within_a_frame_is_held_for_that_frame()
    {
        engine.Input.Send(new InputEvent(InputKind.KeyDown, Key: Key.Space));
        engine.Input.Send(new InputEvent(InputKind.KeyUp, Key: Key.Space));
        engine.Step();
        Assert.True(Keyboard.WentDown(Key.Space) && Keyboard.IsHeld(Key.Space));
        engine.Step();
        Assert.False(Keyboard.WentDown(Key.Space) || Keyboard.IsHeld(Key.Space));
    }

    /// <summary>
    /// The sequence is lazy: the engine steps as it is read, so reading it twice would run twice
    /// the frames. The touches are copied, as the next step replaces them.
    /// </summary>
    private IEnumerable<Touch[]> Frames(int count) => Enumerable.Range(0, count).Select(_ =>
    {
        engine.Step();
        return Touches.All.ToArray();
    });
}
