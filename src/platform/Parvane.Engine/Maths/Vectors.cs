namespace Parvane.Engine.Maths;

/// <summary>The engine's axes (left-handed, y up, z forward) and the vector operations that the standard library lacks.</summary>
public static class Vectors
{
    private const float Negligible = 1e-5f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
    }

    extension(Vector3 v)
    {
        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.Length() is > Negligible and var length ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);
        public bool AllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        /// <summary>What remains without the part along the unit vector <paramref name="normal"/>.</summary>
        public Vector3 OnPlane(Vector3 normal) => v - normal * Vector3.Dot(v, normal);

        /// <summary>The unsigned angle in degrees; 0 when either vector is zero.</summary>
        public float AngleTo(Vector3 other) => MathF.Atan2(Vector3.Cross(v, other).Length(), Vector3.Dot(v, other)) * Scalar.ToDegrees;

        public Vector3 Approach(Vector3 target, float step) =>
            Vector3.Distance(v, target) <= step ? target : v + (target - v).Normalized * step;
    }

    extension(Vector2 v)
    {
        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => v.Length() is > Negligible and var length ? v / length : Vector2.Zero;
    }
}
