using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

public enum PointerEventType
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Wheel,
}

/// <param name="Position">In pixels.</param>
/// <param name="Delta">Pixels since the last frame; for the wheel, its notches as y.</param>
/// <param name="Camera">The camera through which the pointer came down; null on an overlay canvas.</param>
public readonly record struct PointerEvent(PointerEventType Type, int FingerId, Vector2 Position, Vector2 Delta, Camera? Camera);

/// <summary>
/// A component that reacts to the pointer. A press, a drag and the wheel each go to the nearest object, from the
/// graphic that was hit upwards, with a handler that takes it. Enter and exit go with presses.
/// </summary>
public interface IPointerHandler
{
    bool TakesPresses => true;

    bool TakesDrags => false;

    bool TakesWheel => false;

    void OnPointer(PointerEvent pointer);
}
