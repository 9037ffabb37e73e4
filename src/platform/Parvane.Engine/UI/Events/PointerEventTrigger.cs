namespace Parvane.Engine.UI;

/// <summary>Hands an object's pointer events to callbacks, in the order in which they were added.</summary>
public sealed class PointerEventTrigger : UiComponent, IPointerHandler
{
    public List<(PointerEventType Type, Action<PointerEvent> Callback)> Entries { get; } = [];

    public bool TakesDrags =>
        Entries.Exists(static entry => entry.Type is PointerEventType.BeginDrag or PointerEventType.Drag or PointerEventType.EndDrag);

    public void OnPointer(PointerEvent pointer)
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Type == pointer.Type)
                Entries[i].Callback(pointer);
        }
    }
}
