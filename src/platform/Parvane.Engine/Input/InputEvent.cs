namespace Parvane.Engine.Input;

public enum InputKind
{
    /// <summary>The mouse moved, with or without its button held.</summary>
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    FingerDown,
    FingerMove,
    FingerUp,
    KeyDown,
    KeyUp,

    /// <summary>Finished text from the keyboard or an input method.</summary>
    Text,

    /// <summary>What an input method is still composing.</summary>
    Composition,
}

/// <summary>One thing that a device reported.</summary>
/// <param name="Position">Pixels from the lower left.</param>
/// <param name="Finger">The device's own id of a finger.</param>
/// <param name="Notches">Wheel travel; positive is away from the player.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, long Finger = 0, float Notches = 0, Key Key = Key.None, string Text = "");

public interface IInputSource
{
    /// <summary>Appends what happened since the last call.</summary>
    void Poll(Queue<InputEvent> events);
}
