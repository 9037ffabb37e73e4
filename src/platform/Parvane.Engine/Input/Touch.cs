namespace Parvane.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger in one frame. Positions are pixels from the lower left.</summary>
/// <param name="FingerId">The lowest number that was free when the finger came down.</param>
/// <param name="Delta">Travel since the previous frame.</param>
/// <param name="FromWheel">One of the two fingers that play the mouse wheel as a pinch.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default, bool FromWheel = false);
