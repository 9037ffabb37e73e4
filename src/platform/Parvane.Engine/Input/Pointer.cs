namespace Parvane.Engine.Input;

/// <summary>The first finger, or the mouse while its left button is held, as a single pointer.</summary>
public static class Pointer
{
    /// <summary>As on a phone, this stays where the last touch ended; hovering does not move it.</summary>
    public static Vector2 Position => State.PointerPosition;

    public static bool WentDown => State.Primary is { Phase: TouchPhase.Began };

    public static bool IsHeld => State.Primary is { Phase: not TouchPhase.Ended };

    public static bool WentUp => State.Primary is { Phase: TouchPhase.Ended };

    /// <summary>Where the mouse cursor is, held or not. For hover feedback and the wheel only.</summary>
    public static Vector2 Cursor => State.Cursor;

    /// <summary>
    /// Offered each turn of the wheel, with the cursor's position and the notches. Returning true takes it, as a list
    /// does to scroll; otherwise it becomes a pinch.
    /// </summary>
    public static Func<Vector2, float, bool>? WheelHandler
    {
        get => State.WheelHandler;
        set => State.WheelHandler = value;
    }

    private static InputState State => EngineRuntime.Current.Input;
}
