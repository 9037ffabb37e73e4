namespace Parvane.Engine.Rendering;

/// <summary>Left-handed projections onto a clip space whose depth runs from -1 to 1.</summary>
public static class Projections
{
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float zoom = 1 / MathF.Tan(fieldOfView * Scalar.ToRadians / 2);
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new() { M11 = 1 / halfWidth, M22 = 1 / halfHeight, M33 = 2 / (far - near), M43 = -(far + near) / (far - near), M44 = 1 };

    /// <summary>
    /// Tilts the near plane onto <paramref name="plane"/>, and the far plane just enough to keep the view's farthest corner.
    /// </summary>
    public static Matrix4x4 Oblique(Matrix4x4 projection, Plane plane)
    {
        Vector4 clip = plane.AsVector4();
        Vector4 corner = Vector4.Transform(new Vector4(MathF.CopySign(1, clip.X), MathF.CopySign(1, clip.Y), 1, 1), projection.Inverted);
        clip *= 2 / Vector4.Dot(clip, corner);
        for (int row = 0; row < 4; row++)
            projection[row, 2] = clip[row] - projection[row, 3];
        return projection;
    }
}
