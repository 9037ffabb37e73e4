namespace Parvane.Content.Avatars;

internal static class Profile
{
    /// <summary>A smooth curve through measurements, given in ascending order.</summary>
    public static Curve Through(params (float At, float Value)[] points) => new([.. points.Select((point, i) =>
    {
        var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
        float slope = (after.Value - before.Value) / (after.At - before.At);
        return new CurveKey(point.At, point.Value, slope, slope);
    })]);

    /// <summary>A point of a level outline between an ellipse (roundness 1) and a box. A turn starts at the back and passes +x.</summary>
    public static Vector2 Round(float turn, float roundness)
    {
        float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), roundness), value);
        (float sin, float cos) = float.SinCosPi(2 * turn);
        return new Vector2(Squared(sin), -Squared(cos));
    }

    /// <summary>How far forward that outline is at <paramref name="across"/>; both run to 1.</summary>
    public static float Depth(float across, float roundness) =>
        MathF.Pow(MathF.Max(1 - MathF.Pow(MathF.Abs(across), 2 / roundness), 0), roundness / 2);

    /// <summary>1 at 0, falling smoothly to nothing at the radius on either side.</summary>
    public static float Bump(float distance, float radius) => Scalar.SmoothFraction(radius, 0, MathF.Abs(distance));
}
