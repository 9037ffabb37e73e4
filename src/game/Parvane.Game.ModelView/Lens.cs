namespace Parvane.Game;

public static class Lens
{
    /// <summary>The field of view, in degrees, that takes in so many times as much as the given one.</summary>
    public static float Widened(float fieldOfView, float times) =>
        2 * MathF.Atan(MathF.Tan(fieldOfView / 2 * Scalar.ToRadians) * times) * Scalar.ToDegrees;
}
