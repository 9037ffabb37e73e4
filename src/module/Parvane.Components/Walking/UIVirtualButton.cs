namespace Parvane.Components;

/// <summary>An on-screen button that reports its press at once. The release reports nothing.</summary>
public sealed class UIVirtualButton : Control
{
    public Action<bool>? buttonStateOutputEvent;
    public Action? buttonClickOutputEvent;

    public void OutputButtonClickEvent() => buttonClickOutputEvent?.Invoke();

    protected override void Operate(PointerEvent pointer)
    {
        if (Interactable && pointer.Type == PointerEventType.Down)
            buttonStateOutputEvent?.Invoke(true);
        else if (Interactable && pointer.Type == PointerEventType.Click)
            OutputButtonClickEvent();
    }
}
