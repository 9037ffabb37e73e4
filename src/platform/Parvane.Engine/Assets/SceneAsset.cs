using Parvane.Engine.Rendering;

namespace Parvane.Engine.Assets;

/// <summary>A scene as authored; <see cref="Stage.Load"/> brings a copy of it to life.</summary>
public sealed class SceneAsset : Asset
{
    /// <summary>A template whose children are the scene's root objects.</summary>
    public SceneObject Contents { get; init; } = SceneObject.Template("Scene");

    public SceneLighting Lighting { get; set; } = new();

    /// <summary>Authors a new root object.</summary>
    public SceneObject Add(string name) => new(name, Contents);
}
