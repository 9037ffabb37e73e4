namespace Parvane.Effects;

public sealed class AutoRotate : Script
{
    /// <summary>Degrees a second.</summary>
    public float angleSpeed = 1;

    /// <summary>In the object's own space.</summary>
    public Vector3 axis = Vector3.Up;

    protected override void OnFrame() => Transform.LocalRotation *= Rotations.About(axis, angleSpeed * Time.Delta);
}
