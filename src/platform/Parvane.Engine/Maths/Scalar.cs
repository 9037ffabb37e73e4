namespace Parvane.Engine.Maths;

/// <summary>Interpolation and smoothing of single numbers. Angles are degrees.</summary>
public static class Scalar
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Saturate(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Stops at its ends; <see cref="float.Lerp"/> does not.</summary>
    public static float Mix(float from, float to, float t) => from + (to - from) * Saturate(t);

    /// <summary>How far <paramref name="value"/> lies along the range, 0 to 1; 0 for an empty range.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0 : Saturate((value - from) / (to - from));

    /// <summary><see cref="Fraction"/>, eased in and out.</summary>
    public static float SmoothFraction(float from, float to, float value)
    {
        float t = Fraction(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The remainder in [0, length), for negative values too.</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < 0 || wrapped >= length ? 0 : wrapped;
    }

    public static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>The shortest turn between two angles, in (-180, 180].</summary>
    public static float Turn(float from, float to)
    {
        float turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>One step of a critically damped spring that covers most of the way in about <paramref name="smoothTime"/>.</summary>
    /// <remarks>Uses the exact solution, so the path is the same at any frame rate.</remarks>
    public static float Damp(float value, float target, ref float velocity, float smoothTime, float seconds)
    {
        float omega = 2 / MathF.Max(smoothTime, 1e-4f);
        float offset = value - target;
        float drift = (velocity + omega * offset) * seconds;
        float decay = MathF.Exp(-omega * seconds);
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <summary><see cref="Damp"/> the short way round.</summary>
    public static float DampAngle(float angle, float target, ref float velocity, float smoothTime, float seconds) =>
        Damp(angle, angle + Turn(angle, target), ref velocity, smoothTime, seconds);
}
