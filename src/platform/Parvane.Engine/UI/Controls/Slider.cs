/*
 * Turns a press or drag into a number between Min and Max and shows it through the handle's
 * anchors and the fill. Pointer input and code both go through Value, which leaves the clamping
 * and drawing to SetSilently and then reports.
 */
namespace Parvane.Engine.UI;

/// <summary>Chooses a number along the width of its handle's parent.</summary>
public sealed class Slider : Control
{
    public float Min;
    public float Max = 1;
    public UiRect? Handle;
    public Image? Fill;

    [Authored]
    private float value;

    /// <summary>Raised by every change of <see cref="Value"/>, from code too.</summary>
    public Action<float>? Changed { get; set; }

    public override bool TakesDrags => true;

    public float Value
    {
        get => value;
        set
        {
            // Compared after clamping, so setting 5 on a 0 to 1 slider already at 1 raises
            // nothing.
            float before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public void SetSilently(float number)
    {
        // Math.Clamp throws when its bounds are reversed, so they are ordered first; Min may
        // exceed Max.
        value = Math.Clamp(number, MathF.Min(Min, Max), MathF.Max(Min, Max));
        float share = Scalar.Fraction(Min, Max, value);
        Fill?.Fill = share;
        if (Handle is not null)
            (Handle.AnchorMin, Handle.AnchorMax) = (Handle.AnchorMin with { X = share }, Handle.AnchorMax with { X = share });
    }

    protected override void OnWake() => SetSilently(value);

    protected override void Operate(PointerEvent pointer)
    {
        // Without a handle, or a parent for it, the slider's own rectangle is the track.
        UiRect track = Handle?.Parent ?? Rect;
        if (!Interactable || pointer.Type is not (PointerEventType.Down or PointerEventType.Drag))
            return;

        if (track.TryFromScreen(pointer.Position, pointer.Camera, out Vector2 point))
            Value = Scalar.Mix(Min, Max, Scalar.Fraction(track.Area.X, track.Area.Max.X, point.X));
    }
}
