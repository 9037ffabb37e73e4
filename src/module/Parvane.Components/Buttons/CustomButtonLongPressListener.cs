/*
 * Tells a held press from a short one: pointer down notes the time and starts WatchPress, which
 * polls until the press has lasted holdDuration or the pointer goes up.
 */
namespace Parvane.Components;

public sealed class CustomButtonLongPressListener : Script, IPointerHandler
{
    private static readonly Wait CheckInterval = Wait.Seconds(0.1f);

    /// <summary>In seconds.</summary>
    public float holdDuration = 0.5f;

    /// <summary>Raised once a press.</summary>
    public Action? onLongPress;

    private bool isPointerDown, isLongPressed;
    private float pressTime;

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Type == PointerEventType.Down)
        {
            // The release of the last press is never seen if that press hid the button.
            (isPointerDown, isLongPressed, pressTime) = (true, false, Time.Real);
            Run(WatchPress());
        }
        else if (pointer.Type == PointerEventType.Up)
        {
            (isPointerDown, isLongPressed) = (false, false);
        }
    }

    private IEnumerator<Wait> WatchPress()
    {
        while (isPointerDown && !isLongPressed)
        {
            // The slack lets a check that falls short only by float rounding count now, not 0.1
            // seconds later.
            if (Time.Real - pressTime >= holdDuration - 1e-4f)
            {
                // Set before the button is checked, so a press on a disabled button is used up
                // too, and any other watcher still waiting stops.
                isLongPressed = true;
                if (Owner.Get<Button>() is { Interactable: true })
                    onLongPress?.Invoke();
                yield break;
            }

            yield return CheckInterval;
        }
    }
}
