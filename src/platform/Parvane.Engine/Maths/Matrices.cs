namespace Parvane.Engine.Maths;

/// <summary>Matrices multiply row vectors, as the standard library's do: in <c>a * b</c>, a applies first.</summary>
public static class Matrices
{
    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(rotation);
        return Matrix4x4.Create(turn.X * scale.X, turn.Y * scale.Y, turn.Z * scale.Z, new Vector4(position, 1));
    }

    extension(in Matrix4x4 m)
    {
        /// <summary>The inverse, or all zeros when there is none.</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(m, out Matrix4x4 inverse) ? inverse : default;
    }
}
