/*
 * Drains SDL's event queue and turns its events into the engine's InputEvent. Pump deals with
 * close requests and size changes itself and queues whatever Translate recognises; Poll pumps,
 * then hands the queue over in order of arrival. Input taken in by a separate Pump therefore waits
 * for the next Poll. Mouse and Finger turn SDL's positions, measured from the top, into ones
 * measured from the bottom.
 */
using Parvane.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Parvane.Engine.Devices;

public sealed unsafe partial class NativeWindow : IInputSource
{
    private readonly Queue<InputEvent> received = [];

    /// <summary>Takes in what the system has sent. Needed on its own only while no frames run.</summary>
    public void Pump()
    {
        SDL_Event message;
        while (SDL_PollEvent(&message))
        {
            // Or-ing keeps an earlier request when other events follow it.
            CloseRequested |= message.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
            // The size must be current before later events are translated, since Mouse and Finger
            // compute with it.
            if (message.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                ReadSize();
            else if (Translate(message) is { } input)
                received.Enqueue(input);
        }
    }

    public void Poll(Queue<InputEvent> events)
    {
        Pump();
        while (received.TryDequeue(out InputEvent input))
            events.Enqueue(input);
    }

    /// <summary>
    /// Null drops the event, as happens to mouse buttons other than the left. The key cast works
    /// because SDL scancodes follow the USB HID ids that Key uses.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => Mouse(InputKind.MouseMove, e.motion.x, e.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT =>
            Mouse(InputKind.MouseDown, e.button.x, e.button.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT => Mouse(InputKind.MouseUp, e.button.x, e.button.y),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => Mouse(InputKind.Wheel, e.wheel.mouse_x, e.wheel.mouse_y) with { Notches = e.wheel.y },
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(InputKind.FingerDown, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(InputKind.FingerMove, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED => Finger(InputKind.FingerUp, e.tfinger),
        SDL_EventType.SDL_EVENT_KEY_DOWN => new InputEvent(InputKind.KeyDown, Key: (Key)e.key.scancode),
        SDL_EventType.SDL_EVENT_KEY_UP => new InputEvent(InputKind.KeyUp, Key: (Key)e.key.scancode),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text, Text: e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent(InputKind.Composition, Text: e.edit.GetText() ?? ""),
        _ => null,
    };

    private InputEvent Mouse(InputKind kind, float x, float y) => new(kind, new Vector2(x, Height - y));

    /// <summary>
    /// SDL gives finger positions as fractions of the window: in 1280 by 720, (0.25, 0.25) becomes
    /// (320, 540).
    /// </summary>
    private InputEvent Finger(InputKind kind, in SDL_TouchFingerEvent finger) =>
        new(kind, new Vector2(finger.x * Width, (1 - finger.y) * Height), (long)finger.fingerID);
}
