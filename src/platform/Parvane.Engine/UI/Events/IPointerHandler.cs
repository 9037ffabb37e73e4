namespace Parvane.Engine.UI;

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
