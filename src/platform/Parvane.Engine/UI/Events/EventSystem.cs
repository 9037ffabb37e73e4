/*
 * Routes each frame's touches to handlers in the UI. Process clears finished gestures, updates the
 * hovered object and then follows each touch, while the wheel comes separately through TakeWheel.
 * Targets are found by casting to the topmost graphic and climbing its parents with HandlerOf;
 * Send then delivers to that object. The gestures dictionary carries each finger's targets from
 * one frame to the next.
 */
using Parvane.Engine.Input;
using Parvane.Engine.Rendering;
using Pointer = Parvane.Engine.Input.Pointer;

namespace Parvane.Engine.UI;

/// <summary>Turns touches and the mouse into pointer events. The UI reacts only while one is running.</summary>
public sealed class EventSystem : Component
{
    private const float DragThresholdPixels = 8;

    /// <summary>
    /// The same predicate picks the target object and then filters the handlers on it, so the two
    /// cannot disagree.
    /// </summary>
    private static readonly Predicate<IPointerHandler> Presses = static handler => handler.TakesPresses;
    private static readonly Predicate<IPointerHandler> Drags = static handler => handler.TakesDrags;
    private static readonly Predicate<IPointerHandler> Wheel = static handler => handler.TakesWheel;

    private readonly Dictionary<int, Gesture> gestures = [];

    /// <summary>The one that has been running longest.</summary>
    public static EventSystem? Current
    {
        get
        {
            foreach (EventSystem system in UiSystem.Current.EventSystems)
                return system;
            return null;
        }
    }

    /// <summary>What a press would go to, where the pointer is now.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The topmost graphic under a pixel that takes ray casts.</summary>
    public static Graphic? Raycast(Vector2 pixel)
    {
        List<Canvas> canvases = UiSystem.Current.Canvases;
        // Later canvases in the list lie on top, so the search runs backwards and stops at the
        // first hit.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Raycast(pixel) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Whether that finger was over the UI when this frame began.</summary>
    public static bool IsOverUi(int fingerId = 0) => Current?.gestures.GetValueOrDefault(fingerId).IsOverUi ?? false;

    internal void Process()
    {
        // An ended gesture is kept until the next Process, so IsOverUi still answers for it in
        // between. Dictionary allows Remove during enumeration.
        foreach ((int finger, Gesture gesture) in gestures)
        {
            if (gesture.HasEnded)
                gestures.Remove(finger);
        }

        Vector2 position = Touches.All is [{ FromWheel: false } first, ..] ? first.Position : Pointer.Cursor;
        // Hovering comes first, so an object gets Enter before the Down of a touch that lands on
        // it.
        Hover(HandlerOf(Raycast(position), Presses), position);
        foreach (Touch touch in Touches.All)
        {
            Graphic? hit = Raycast(touch.Position);
            // A touch made from the wheel has no targets and so presses and drags nothing, but
            // whether it is over the UI is still recorded.
            Gesture gesture = touch.FromWheel ? default : Follow(touch, hit);
            gestures[touch.FingerId] = gesture with { IsOverUi = hit is not null, HasEnded = touch.Phase == TouchPhase.Ended };
        }
    }

    protected override void OnEnabled()
    {
        UiSystem.Current.EventSystems.Add(this);
        Pointer.WheelHandler = TakeWheel;
    }

    protected override void OnDisabled() => UiSystem.Current.EventSystems.Remove(this);

    // Over any UI the wheel is taken, so that the scene behind a panel does not zoom.
    private static bool TakeWheel(Vector2 position, float notches)
    {
        // With no event system running, nothing is hit and the wheel is left to others.
        Graphic? hit = Current is null ? null : Raycast(position);
        Send(HandlerOf(hit, Wheel), Wheel, new PointerEvent(PointerEventType.Wheel, 0, position, new Vector2(0, notches), null));
        return hit is not null;
    }

    /// <summary>
    /// Returns the nearest object, from the graphic upwards, with a running handler that takes this
    /// kind. A hit on a button's label thus reaches the button.
    /// </summary>
    private static SceneObject? HandlerOf(Graphic? hit, Predicate<IPointerHandler> takes)
    {
        for (SceneObject? node = hit?.Owner; node is not null; node = node.Parent)
        {
            foreach (Component component in node.Components)
            {
                if (component is IPointerHandler handler && component.IsRunning && takes(handler))
                    return node;
            }
        }

        return null;
    }

    private static void Send(SceneObject? target, Predicate<IPointerHandler> takes, PointerEvent pointer)
    {
        // A null target is allowed and receives nothing, so callers need not check.
        foreach (Component component in target is null ? [] : target.Components)
        {
            if (component is IPointerHandler handler && component.IsRunning && takes(handler))
                Guard.Run(handler, pointer, static (handler, pointer) => handler.OnPointer(pointer));
        }
    }

    private void Hover(SceneObject? target, Vector2 position)
    {
        if (target == Hovered)
            return;

        Send(Hovered, Presses, new PointerEvent(PointerEventType.Exit, 0, position, default, null));
        // Hovered is assigned before Enter is sent, so handlers of Enter see the new object and
        // handlers of Exit still see the old one.
        Send(Hovered = target, Presses, new PointerEvent(PointerEventType.Enter, 0, position, default, null));
    }

    /// <summary>
    /// Targets are chosen when the touch begins and kept until it ends, wherever the finger goes. A
    /// finger with no stored gesture gets the default, whose null targets receive nothing.
    /// </summary>
    private Gesture Follow(Touch touch, Graphic? hit)
    {
        Gesture gesture = touch.Phase == TouchPhase.Began
            ? new Gesture(HandlerOf(hit, Presses), HandlerOf(hit, Drags), touch.Position, hit?.Rect.Canvas?.EventCamera)
            : gestures.GetValueOrDefault(touch.FingerId);
        PointerEvent As(PointerEventType type) => new(type, touch.FingerId, touch.Position, touch.Delta, gesture.Camera);

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Send(gesture.Pressed, Presses, As(PointerEventType.Down));
                break;
            // A slider inside a scroll area is both pressed and dragged, so it moves at once. A
            // button there is pressed while the area is dragged, so the finger must travel more
            // than 8 pixels first.
            case TouchPhase.Moved when gesture.Dragged is not null:
                // Where a drag cannot be mistaken for a tap on something else, it starts at once.
                if (!gesture.IsDragging
                    && (gesture.Dragged == gesture.Pressed || Vector2.Distance(touch.Position, gesture.Start) > DragThresholdPixels))
                {
                    // What a drag takes the finger from is released now, and will not be clicked.
                    SceneObject? released = gesture.Pressed == gesture.Dragged ? null : gesture.Pressed;
                    // With Pressed null, the end of the touch sends no second Up and no Click. An
                    // object that is both pressed and dragged keeps its press and gets both.
                    gesture = gesture with { IsDragging = true, Pressed = released is null ? gesture.Pressed : null };
                    Send(released, Presses, As(PointerEventType.Up));
                    Send(gesture.Dragged, Drags, As(PointerEventType.BeginDrag));
                }

                // Also runs in the frame of BeginDrag, so that first movement is not lost.
                if (gesture.IsDragging)
                    Send(gesture.Dragged, Drags, As(PointerEventType.Drag));
                break;
            case TouchPhase.Ended:
                Send(gesture.Pressed, Presses, As(PointerEventType.Up));
                // A click needs the finger to lift over the object it pressed. The order is Up,
                // Click, EndDrag.
                if (HandlerOf(hit, Presses) == gesture.Pressed)
                    Send(gesture.Pressed, Presses, As(PointerEventType.Click));
                if (gesture.IsDragging)
                    Send(gesture.Dragged, Drags, As(PointerEventType.EndDrag));
                break;
        }

        return gesture;
    }

    private readonly record struct Gesture(
        SceneObject? Pressed,
        SceneObject? Dragged,
        Vector2 Start,
        Camera? Camera,
        bool IsDragging = false,
        bool IsOverUi = false,
        bool HasEnded = false);
}
