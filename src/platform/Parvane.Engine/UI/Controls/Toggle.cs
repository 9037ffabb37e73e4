/*
 * Flips a flag on a click and keeps its mark in step, using one setter for clicks, code and
 * waking.
 */
namespace Parvane.Engine.UI;

public sealed class Toggle : Control
{
    /// <summary>Shown while on.</summary>
    public SceneObject? Mark;

    [Authored]
    private bool isOn;

    /// <summary>Raised by every change, from code too.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            // Set even when nothing changes, so that OnWake shows the authored state without
            // raising Changed.
            Mark?.Active = value;
            if (isOn == value)
                return;
            isOn = value;
            Changed?.Invoke(value);
        }
    }

    protected override void OnWake() => IsOn = isOn;

    protected override void Operate(PointerEvent pointer)
    {
        if (pointer.Type == PointerEventType.Click && Interactable)
            IsOn = !IsOn;
    }
}
