namespace Parvane.Engine.UI;

public class Button : Control
{
    /// <summary>Added to with +=, or set outright, as when a recycled cell is bound again.</summary>
    public Action? Clicked { get; set; }

    protected sealed override void Operate(PointerEvent pointer)
    {
        if (pointer.Type == PointerEventType.Click)
            OnClick();
    }

    protected virtual void OnClick()
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
