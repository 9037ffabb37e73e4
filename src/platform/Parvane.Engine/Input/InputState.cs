/*
 * Builds one frame's view of fingers, keys, typing and cursor. Read adds new events behind those
 * still waiting, resets what belongs to a single frame, and lets TryApply take events from the
 * front until one is refused. Mouse and finger events go to the tracker; wheel turns go to the
 * handler or else to the pinch, which is played once after the events. Primary and PointerPosition
 * come last, as they depend on the resulting touches.
 */
namespace Parvane.Engine.Input;

/// <summary>Turns the devices' events into the state that one frame sees.</summary>
internal sealed class InputState
{
    /// <summary>
    /// The mouse's device id in the tracker, distinct from the two that WheelPinch uses.
    /// </summary>
    private const long MouseFinger = long.MinValue;

    private readonly Queue<InputEvent> events = [];
    private readonly WheelPinch pinch = new();

    public FingerTracker Fingers { get; } = new();
    public HashSet<Key> HeldKeys { get; } = [];
    public HashSet<Key> PressedKeys { get; } = [];
    public List<InputEvent> Typing { get; } = [];
    public Touch? Primary { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public Vector2 Cursor { get; private set; }
    public Func<Vector2, float, bool>? WheelHandler { get; set; }

    public void Read(IInputSource source)
    {
        source.Poll(events);
        Fingers.BeginFrame();
        PressedKeys.Clear();
        Typing.Clear();

        // An event that does not fit into this frame waits, with all behind it, so that a quick click keeps every phase.
        while (events.TryPeek(out InputEvent next) && TryApply(next))
            events.Dequeue();
        pinch.Play(Fingers);

        // Only the oldest touch counts. If it belongs to the wheel there is no primary, and
        // PointerPosition keeps its last value.
        Primary = Fingers.Touches is [{ FromWheel: false } first, ..] ? first : null;
        PointerPosition = Primary?.Position ?? PointerPosition;
    }

    private bool TryApply(InputEvent input)
    {
        if (input.Kind is InputKind.MouseMove or InputKind.MouseDown or InputKind.MouseUp or InputKind.Wheel)
            Cursor = input.Position;

        long finger = input.Kind is InputKind.FingerDown or InputKind.FingerMove or InputKind.FingerUp ? input.Finger : MouseFinger;
        switch (input.Kind)
        {
            case InputKind.MouseDown or InputKind.FingerDown:
                // A press waits until the pinch has lifted its fingers, holding up the events
                // behind it.
                return !pinch.IsPlaying && Fingers.TryPress(finger, input.Position);
            case InputKind.MouseMove or InputKind.FingerMove:
                // With no button held the tracker does not know the mouse finger and accepts the
                // move unchanged, so hovering only moves Cursor.
                return Fingers.TryMove(finger, input.Position);
            case InputKind.MouseUp or InputKind.FingerUp:
                return Fingers.TryRelease(finger, input.Position);
            case InputKind.Wheel:
                if (WheelHandler?.Invoke(input.Position, input.Notches) != true)
                    pinch.Add(input.Position, input.Notches);
                return true;
            case InputKind.KeyUp:
                // A key pressed in this frame stays held until the next, so a quick tap is seen.
                if (PressedKeys.Contains(input.Key))
                    return false;
                HeldKeys.Remove(input.Key);
                return true;
            default:
                // Add returns false for a key already held, so a repeat reaches Typing but not
                // PressedKeys.
                if (input.Kind == InputKind.KeyDown && HeldKeys.Add(input.Key))
                    PressedKeys.Add(input.Key);
                Typing.Add(input);
                return true;
        }
    }
}
