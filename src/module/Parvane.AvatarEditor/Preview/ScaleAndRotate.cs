using Parvane.Engine.Input;

namespace Parvane.AvatarEditor;

/// <summary>Turns its object about the vertical axis while one finger slides over the part of the screen that shows it.</summary>
public sealed class ScaleAndRotate : Script
{
    private const float DegreesPerPixel = 1;

    /// <summary>Whether the editor's point markers are shown.</summary>
    public bool isShowPoint;

    public bool landscape;

    public void SetLandscape(bool isLandscape) => landscape = isLandscape;

    public void ShowPoint(bool showpoint) => isShowPoint = showpoint;

    protected override void OnFrame()
    {
        if (Touches.All is [var touch] && IsInTurningZone(touch.Position))
            Transform.Rotation = Rotations.About(Vector3.Up, -touch.Delta.X * DegreesPerPixel) * Transform.Rotation;
    }

    // In landscape the avatar stands in the left third, and moves to the middle one for the markers.
    private bool IsInTurningZone(Vector2 pixel)
    {
        if (!landscape)
            return isShowPoint && pixel.Y > App.ScreenHeight / 2f;

        float third = App.ScreenWidth / 3f;
        return pixel.X < third ? !isShowPoint : isShowPoint && pixel.X < 2 * third;
    }
}
