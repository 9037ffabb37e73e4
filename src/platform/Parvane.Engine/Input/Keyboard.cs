using System.Runtime.InteropServices;

namespace Parvane.Engine.Input;

public static class Keyboard
{
    /// <summary>This frame's key presses (repeats included), text and compositions, in order, for whoever edits text.</summary>
    /// <remarks>Text arrives only between <see cref="Devices.IWindow.BeginTextInput"/> and its end.</remarks>
    public static ReadOnlySpan<InputEvent> Typing => CollectionsMarshal.AsSpan(State.Typing);

    private static InputState State => EngineRuntime.Current.Input;

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key);

    public static bool WentDown(Key key) => State.PressedKeys.Contains(key);
}
