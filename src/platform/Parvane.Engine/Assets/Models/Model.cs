namespace Parvane.Engine.Assets;

/// <summary>A ".glb" or ".gltf" file: a template of its nodes, and the named assets that it holds.</summary>
public sealed class Model(SceneObject root) : Asset
{
    public SceneObject Root { get; } = root;

    public List<Asset> Parts { get; } = [];

    internal override EngineObject? Part(Type type, string? name) =>
        type == typeof(SceneObject) ? Root : Parts.Find(part => type.IsInstanceOfType(part) && (name is null || part.Name == name));
}
