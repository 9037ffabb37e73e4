namespace Parvane.Components;

/// <summary>
/// Reports each step of a drag, at most one unit long. Nothing is reported while the finger rests, so whoever keeps
/// the last step goes on turning until it is lifted.
/// </summary>
public sealed class UIVirtualTouchZone : VirtualPad
{
    public Vector2 pointerDownPosition, currentPointerPosition;
    public Action<Vector2>? touchZoneOutputEvent;

    public override void OnPointer(PointerEvent pointer)
    {
        switch (pointer.Type)
        {
            case PointerEventType.Down:
                pointerDownPosition = currentPointerPosition = LocalPoint(pointer);
                break;
            case PointerEventType.Drag:
                currentPointerPosition = LocalPoint(pointer);
                if (currentPointerPosition != pointerDownPosition)
                    touchZoneOutputEvent?.Invoke(AsOutput(AtMostUnit(currentPointerPosition - pointerDownPosition)));
                pointerDownPosition = currentPointerPosition;
                break;
            case PointerEventType.Up:
                pointerDownPosition = currentPointerPosition = Vector2.Zero;
                touchZoneOutputEvent?.Invoke(Vector2.Zero);
                break;
        }
    }
}
