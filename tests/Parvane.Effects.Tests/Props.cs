namespace Parvane.Effects.Tests;

/// <summary>Cameras and cards for the tests of the scene effects.</summary>
internal static class Props
{
    public static Camera MainCamera(Vector3 position, Vector3 euler = default)
    {
        var holder = new SceneObject("Camera") { Tag = Camera.MainTag };
        holder.Transform.SetLocal(position, Rotations.Euler(euler), Vector3.One);
        return holder.Add<Camera>(camera => camera.Background = Color.Black);
    }

    /// <summary>A unit square whose front faces -z.</summary>
    public static MeshRenderer Card(Color color, Vector3 position = default, string shader = Shader.Unlit)
    {
        MeshRenderer card = new SceneObject("Card").Add<MeshRenderer>();
        (card.Mesh, card.SharedMaterial) = (TestMeshes.Square(), new Material(shader) { Color = color });
        card.Transform.Position = position;
        return card;
    }

    /// <summary>The colour of the picture where the camera sees that point.</summary>
    public static Color At(this Texture2D picture, Camera camera, Vector3 point) =>
        picture[(int)camera.WorldToScreen(point).X, (int)camera.WorldToScreen(point).Y];
}
