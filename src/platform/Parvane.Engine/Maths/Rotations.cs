namespace Parvane.Engine.Maths;

/// <summary>
/// Rotations in the engine's convention. Euler angles are degrees, applied about z, then x, then y; a quarter turn
/// of yaw takes +z to +x. In <c>a * b</c>, b turns first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Scalar.ToRadians, x * Scalar.ToRadians, z * Scalar.ToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis.Normalized is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.ToRadians)
            : Quaternion.Identity;

    /// <summary>The shortest rotation that takes one direction to the other.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        float cosine = Vector3.Dot(from, to);
        return cosine < -0.999999f
            ? About(AnyPerpendicular(from), 180)
            : Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

    /// <summary>Points +z along <paramref name="forward"/> with +y as near to <paramref name="up"/> as it gets.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized;
        Vector3 x = Vector3.Cross(up, z).Normalized;
        if (x == Vector3.Zero)
            return FromTo(Vector3.Forward, z);

        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(new(x, 0), new(y, 0), new(z, 0), Vector4.UnitW)));
    }

    public static Vector3 AnyPerpendicular(Vector3 direction) =>
        Vector3.Cross(direction, MathF.Abs(direction.X) < 0.9f * direction.Length() ? Vector3.Right : Vector3.Forward).Normalized;

    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>The angle between two orientations, in degrees.</summary>
        public float AngleTo(Quaternion other)
        {
            Quaternion difference = q.Inverted * other;
            return 2 * MathF.Atan2(new Vector3(difference.X, difference.Y, difference.Z).Length(), MathF.Abs(difference.W))
                * Scalar.ToDegrees;
        }

        /// <summary>Each angle in [0, 360). Looking straight up or down, all of the twist is reported as yaw.</summary>
        public Vector3 ToEuler()
        {
            double x = q.X, y = q.Y, z = q.Z, w = q.W;
            double norm = x * x + y * y + z * z + w * w;
            double sinPitch = norm > 0 ? 2 * (w * x - y * z) / norm : 0;
            if (Math.Abs(sinPitch) > 0.9999999)
                return new Vector3(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);

            return new Vector3(
                Degrees(Math.Asin(sinPitch)),
                Degrees(Math.Atan2(2 * (x * z + w * y), norm - 2 * (x * x + y * y))),
                Degrees(Math.Atan2(2 * (x * y + w * z), norm - 2 * (x * x + z * z))));
        }
    }

    // Rounding noise just below zero must not read back as 359.9999.
    private static float Degrees(double radians) => Math.Abs(radians) < 1e-6 ? 0 : Scalar.Wrap((float)(radians * 180 / Math.PI), 360);
}
