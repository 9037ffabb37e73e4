namespace Parvane.Engine.Assets;

/// <summary>
/// glTF is right-handed, with counter-clockwise triangles, texture rows from the top and linear colours. Mirroring x
/// converts space in either direction and keeps a model's front at +z.
/// </summary>
internal static class GltfSpace
{
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Convert(Vector3 v) => v with { X = -v.X };

    public static Quaternion Convert(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    public static Matrix4x4 Convert(Matrix4x4 m) => MirrorX * m * MirrorX;

    public static Vector4 ConvertTangent(Vector4 t) => new(-t.X, t.Y, t.Z, -t.W);

    public static Vector2 ConvertUv(Vector2 uv) => uv with { Y = 1 - uv.Y };
}
