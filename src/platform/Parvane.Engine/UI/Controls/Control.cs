/*
 * Tracks hover and press from pointer events and shows them as the rect's tint, which the canvas
 * multiplies into the graphics below it. OnPointer refreshes the tint before it passes the event
 * to Operate.
 */
namespace Parvane.Engine.UI;

/// <summary>Something the player operates. It darkens under the pointer, more so when pressed, and fades when disabled.</summary>
public abstract class Control : UiComponent, IPointerHandler
{
    private static readonly Color Hovered = new(0.96f, 0.95f, 0.98f), Pressed = new(0.82f, 0.8f, 0.88f), Disabled = new(1, 1, 1, 0.5f);

    private bool isHovered, isPressed;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public virtual bool TakesDrags => false;

    public void OnPointer(PointerEvent pointer)
    {
        (isHovered, isPressed) = pointer.Type switch
        {
            PointerEventType.Enter => (true, isPressed),
            PointerEventType.Exit => (false, isPressed),
            PointerEventType.Down => (isHovered, true),
            PointerEventType.Up => (isHovered, false),
            _ => (isHovered, isPressed),
        };
        ShowState();
        Operate(pointer);
    }

    /// <summary>Gets every event, also while not interactable.</summary>
    protected abstract void Operate(PointerEvent pointer);

    /// <summary>
    /// Clears both flags, or a control disabled while pressed would come back dark.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        (isHovered, isPressed) = (false, false);
        ShowState();
    }

    private void ShowState()
    {
        // Disabled outranks the rest. A press dragged off the control loses its tint unless
        // TakesDrags is true. While not running nothing is set; OnEnabled catches up.
        if (IsRunning)
            Rect.Tint = !Interactable ? Disabled : isPressed && (isHovered || TakesDrags) ? Pressed : isHovered ? Hovered : Color.White;
    }
}
