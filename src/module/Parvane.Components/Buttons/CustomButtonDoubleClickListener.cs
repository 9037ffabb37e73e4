/*
 * Raises onDoubleClick when a second click follows the first within doubleClickDuration, measured
 * in real time.
 */
namespace Parvane.Components;

public sealed class CustomButtonDoubleClickListener : Script, IPointerHandler
{
    /// <summary>The most seconds between the two clicks.</summary>
    public float doubleClickDuration = 0.4f;

    public Action? onDoubleClick;

    private Button? button;
    private byte clicks;
    private float firstClickTime;

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Type != PointerEventType.Click)
            return;

        // With 0.4, clicks at 10.0 and 10.3 count 1, then 2; had the second come at 10.5, it would
        // become a new first click.
        clicks = Time.Real - firstClickTime > doubleClickDuration ? (byte)1 : (byte)(clicks + 1);
        if (clicks == 1)
        {
            firstClickTime = Time.Real;
            return;
        }

        if (button is { Interactable: true })
            onDoubleClick?.Invoke();
        clicks = 0;
    }

    protected override void OnWake() => button = Owner.Get<Button>();
}
