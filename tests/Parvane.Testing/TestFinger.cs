/*
 * Turns mouse actions into input events for the engine, with one frame stepped after each event.
 * The methods return the finger itself, so a gesture can be written as a chain.
 */
using Parvane.Engine.Input;

namespace Parvane.Testing;

/// <summary>Drives the mouse of a <see cref="TestEngine"/>. Each action steps the frames that it takes.</summary>
public sealed class TestFinger(TestEngine engine)
{
    public Vector2 Position { get; private set; }

    public TestFinger Press(Vector2 position) => Send(InputKind.MouseDown, position);

    /// <summary>
    /// Lets go at the last position sent, so a drag ends where MoveTo left it.
    /// </summary>
    public TestFinger Release() => Send(InputKind.MouseUp, Position);

    public TestFinger Tap(Vector2 position) => Press(position).Release();

    public TestFinger MoveBy(float x, float y, int frames = 1) => MoveTo(Position + new Vector2(x, y), frames);

    public TestFinger MoveTo(Vector2 position, int frames = 1)
    {
        // Send overwrites Position, so the start is kept. From 0 to 10 in 4 frames sends 2.5, 5,
        // 7.5 and 10.
        Vector2 start = Position;
        for (int frame = 1; frame <= frames; frame++)
            Send(InputKind.MouseMove, Vector2.Lerp(start, position, (float)frame / frames));
        return this;
    }

    public TestFinger Hold(double seconds)
    {
        engine.Run(seconds);
        return this;
    }

    public TestFinger Wheel(Vector2 position, float notches) => Send(InputKind.Wheel, position, notches);

    private TestFinger Send(InputKind kind, Vector2 position, float notches = 0)
    {
        Position = position;
        engine.Input.Send(new InputEvent(kind, position, Notches: notches));
        engine.Step();
        return this;
    }
}
