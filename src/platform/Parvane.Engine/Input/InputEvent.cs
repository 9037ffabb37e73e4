namespace Parvane.Engine.Input;

/// <summary>One thing that a device reported.</summary>
/// <param name="Position">Pixels from the lower left.</param>
/// <param name="Finger">The device's own id of a finger.</param>
/// <param name="Notches">Wheel travel; positive is away from the player.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, long Finger = 0, float Notches = 0, Key Key = Key.None, string Text = "");
