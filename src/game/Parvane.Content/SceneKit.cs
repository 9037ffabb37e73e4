namespace Parvane.Content;

/// <summary>The objects that scenes are put together from.</summary>
public static class SceneKit
{
    public static SceneObject Child(this SceneObject parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var child = new SceneObject(name, parent);
        child.Transform.SetLocal(position, Rotations.Euler(euler), Vector3.One);
        return child;
    }

    /// <summary>Makes the object draw the shape, with one material for each of the shape's surfaces.</summary>
    public static MeshRenderer Show(this SceneObject target, Shape shape, params Material[] materials) =>
        target.Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.SharedMaterials) = (shape.ToMesh(target.Name), materials.Length > 0 ? materials : [Lit()]));

    /// <summary>A lit material, which multiplies its texture, its colour and the shape's colours.</summary>
    public static Material Lit(Texture? texture = null, float gloss = 0.15f, Color? color = null)
    {
        var material = new Material(color?.A < 1 ? Shader.LitTransparent : Shader.Lit) { Texture = texture, Color = color ?? Color.White };
        material.Properties.Set("_Gloss", gloss);
        return material;
    }

    /// <summary>A warm sun that suits the default ambient light.</summary>
    public static Light Sun(SceneObject parent, Vector3 euler) =>
        parent.Child("Sun", euler: euler).Add<Light>(sun => (sun.Color, sun.Intensity) = (Color.Hex(0xFFF3DC), 0.62f));

    public static Camera MainCamera(SceneObject parent, Vector3 position, Vector3 target, float fieldOfView = 35)
    {
        SceneObject holder = parent.Child("Main Camera", position);
        holder.Tag = Camera.MainTag;
        holder.Transform.Face(target);
        return holder.Add<Camera>(camera => (camera.FieldOfView, camera.CullingMask) = (fieldOfView, ~LayerMask.Of("UI")));
    }
}
