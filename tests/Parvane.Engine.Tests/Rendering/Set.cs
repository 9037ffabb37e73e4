using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

/// <summary>Props for pixel tests. The camera shows x and y from -2 to 2 on black, so a metre is 32 of 128 pixels.</summary>
internal static class Set
{
    public static Camera Camera()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.Background) = (true, 2, Color.Black);
        camera.Transform.Position = Vector3.Back * 5;
        return camera;
    }

    public static MeshRenderer Square(Color color, Vector3 position = default, string shader = Shader.Unlit)
    {
        var holder = new SceneObject("Square");
        holder.Transform.Position = position;
        return holder.Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.SharedMaterial) = (TestMeshes.Square(), new Material(shader) { Color = color }));
    }

    public static Color At(this Texture2D picture, float x, float y) =>
        picture[(int)((x + 2) / 4 * picture.Width), (int)((y + 2) / 4 * picture.Height)];
}
