namespace Parvane.Components;

/// <summary>The on-screen stick. Its output reaches 1 at four fifths of the way to the container's edge and grows on beyond.</summary>
public sealed class UIVirtualJoystick : VirtualPad
{
    private const float OutputAcrossContainer = 2.5f;

    public UiRect? handleRect;

    /// <summary>Turned to the handle's direction; unturned it points right.</summary>
    public UiRect? pointerRect;

    /// <summary>How far the handle travels, in UI units.</summary>
    public float joystickRange = 50;

    public Action<Vector2>? joystickOutputEvent;
    public Action? joystickDownEvent, joystickUpEvent;

    public override void OnPointer(PointerEvent pointer)
    {
        switch (pointer.Type)
        {
            case PointerEventType.Down:
                Deflect(pointer);
                joystickDownEvent?.Invoke();
                break;
            case PointerEventType.Drag:
                Deflect(pointer);
                break;
            case PointerEventType.Up:
                joystickOutputEvent?.Invoke(Vector2.Zero);
                PutHandle(Vector2.Zero);
                joystickUpEvent?.Invoke();
                break;
        }
    }

    protected override void OnFirstFrame() => PutHandle(Vector2.Zero);

    private void Deflect(PointerEvent pointer)
    {
        Vector2 deflection = LocalPoint(pointer) / containerRect.SizeDelta * OutputAcrossContainer;
        joystickOutputEvent?.Invoke(AsOutput(deflection));
        PutHandle(AtMostUnit(deflection) * joystickRange);
    }

    private void PutHandle(Vector2 point)
    {
        if (!handleRect.Exists())
            return;

        handleRect.AnchoredPosition = point;
        if (!pointerRect.Exists())
            return;

        pointerRect.Owner.Active = point != Vector2.Zero;
        if (point != Vector2.Zero)
            pointerRect.Transform.LocalEuler = new Vector3(0, 0, Scalar.Wrap(MathF.Atan2(point.Y, point.X) * Scalar.ToDegrees, 360));
    }
}
