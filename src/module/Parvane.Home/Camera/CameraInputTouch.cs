using VandrelEngine;

namespace Parvane.Home;

/// <summary>On the camera rig: one finger pans it, two zoom, and a slider tilts the camera.</summary>
public sealed class CameraInputTouch : Script
{
    private const float UnitsPerPixel = 0.01f;
    private const float DegreesPerDoubling = 20;
    private const float NarrowestView = 30, WidestView = 80;

    // Below this squared length the start of a pan counts as zero, which means that none is in progress.
    private const float NoPanSquared = 9.9999994e-11f;

    /// <summary>A child of the rig.</summary>
    public Camera mapCamera = null!;

    /// <summary>The field of view in degrees; the camera takes it at the first pinch step.</summary>
    public float nowMultiTouchDistance = 60;

    /// <summary>The finger at the last pan step; zero while no pan is under way.</summary>
    [NotAuthored]
    public Vector3 StartMoveValue;

    [NotAuthored]
    public Vector3 NowMoveValue, MoveValue;

    /// <summary>The bounds of the rig's world x and z.</summary>
    public float Left, Right, Forward, Back;

    /// <summary>Pixels between the fingers at the last pinch step.</summary>
    [NotAuthored]
    public float lastMultiTouchDistance;

    /// <summary>How far the camera travels as it tilts.</summary>
    public float Rrate = 1;

    /// <summary>The tilt, from 0 for level to 1 for straight down.</summary>
    public float rote = 0.5f;

    public Slider? Slider;

    /// <summary>The camera's local z and y at tilt 0.</summary>
    [NotAuthored]
    public float startZ, startY;

    public void SetVaule()
    {
        mapCamera.Transform.LocalPosition = new Vector3(0, startY + 2 * Rrate * rote, startZ - Rrate * rote);
        mapCamera.Transform.LocalEuler = new Vector3(rote * 90, 0, 0);
    }

    protected override void OnFirstFrame()
    {
        Vector3 authored = mapCamera.Transform.LocalPosition;
        (startZ, startY) = (authored.Z + Rrate * rote, authored.Y - 2 * Rrate * rote);
        Slider?.Value = rote;
        Slider?.Changed += value =>
        {
            rote = value;
            SetVaule();
        };
        SetVaule();
    }

    protected override void OnFrame()
    {
        ReadOnlySpan<Touch> touches = Touches.All;
        if (touches.IsEmpty || BuildingPlacer.Instance?.HasPreview() == true || HomeBuild.Instance is { isSetWallOrFloor: true })
        {
            ForgetGesture();
        }
        else if (EventSystem.IsOverUi(touches[0].FingerId))
        {
            // A gesture that merely crosses a panel goes on beyond it.
            if (touches[0].Phase == TouchPhase.Began)
                ForgetGesture();
        }
        else if (touches is [var only])
        {
            Pan(only);
        }
        else if (touches is [var first, var second])
        {
            Pinch(first, second);
        }
    }

    private static float Bounded(float value, float low, float high) => value < low ? low : MathF.Min(value, high);

    // One that ends unseen must not be continued by the next.
    private void ForgetGesture() => (StartMoveValue, lastMultiTouchDistance) = (Vector3.Zero, 0);

    private void Pan(Touch touch)
    {
        if (touch.Phase is TouchPhase.Began or TouchPhase.Ended)
            StartMoveValue = touch.Phase == TouchPhase.Began ? new Vector3(touch.Position, 0) : Vector3.Zero;
        if (touch.Phase != TouchPhase.Moved || StartMoveValue.LengthSquared() < NoPanSquared)
            return;

        NowMoveValue = new Vector3(touch.Position, 0);
        MoveValue = NowMoveValue - StartMoveValue;
        Vector3 moved = Transform.Position - (Transform.Right * MoveValue.X + Transform.Forward * MoveValue.Y) * UnitsPerPixel;
        Transform.Position = new Vector3(Bounded(moved.X, Left, Right), Transform.Position.Y, Bounded(moved.Z, Back, Forward));
        StartMoveValue = NowMoveValue;
    }

    private void Pinch(Touch first, Touch second)
    {
        float distance = Vector2.Distance(first.Position, second.Position);
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
            lastMultiTouchDistance = distance;
        if (first.Phase != TouchPhase.Moved || second.Phase != TouchPhase.Moved)
            return;

        if (distance > 0 && lastMultiTouchDistance > 0)
        {
            float zoomed = nowMultiTouchDistance - DegreesPerDoubling * MathF.Log2(distance / lastMultiTouchDistance);
            mapCamera.FieldOfView = nowMultiTouchDistance = Bounded(zoomed, NarrowestView, WidestView);
        }

        (lastMultiTouchDistance, StartMoveValue) = (distance, Vector3.Zero);
    }
}
