namespace Parvane.Framework;

/// <summary>An entity that stands for a stretch of the game, so that whatever belongs to it is released together.</summary>
public sealed class Scene(SceneType type = SceneType.None, string name = "") : Entity
{
    public SceneType SceneType { get; } = type;

    public string Name { get; } = name;
}
