namespace Parvane.Framework;

public enum SceneType
{
    None,

    /// <summary>The root of a fiber, which lasts as long as the game.</summary>
    Main,

    /// <summary>The place where the player is; released on leaving it.</summary>
    Current,
}

/// <summary>An entity that stands for a stretch of the game, so that whatever belongs to it is released together.</summary>
public sealed class Scene(SceneType type = SceneType.None, string name = "") : Entity
{
    public SceneType SceneType { get; } = type;

    public string Name { get; } = name;
}
