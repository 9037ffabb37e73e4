/*
 * Tells handlers which step of a pointer's course an event reports.
 */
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
