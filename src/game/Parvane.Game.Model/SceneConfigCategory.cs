namespace Parvane.Game;

/// <summary>The scenes in the order of the scene bar. The game begins with the first.</summary>
[Config]
public sealed record SceneConfigCategory(SceneConfig[] Scenes);

/// <param name="Title">Null for a scene that the bar does not offer.</param>
public sealed record SceneConfig(string Name, string? Title);
