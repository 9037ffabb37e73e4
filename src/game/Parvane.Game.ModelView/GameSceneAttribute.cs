namespace Parvane.Game;

/// <summary>Says which scene a <see cref="SceneController"/> runs.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameSceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
