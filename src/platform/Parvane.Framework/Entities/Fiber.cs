namespace Parvane.Framework;

/// <summary>One tree of entities that is updated as a whole.</summary>
public sealed class Fiber
{
    internal Fiber(string name) => Root = new Scene(SceneType.Main, name) { Fiber = this };

    public Scene Root { get; }

    internal LiveList<Entity> Entities { get; } = new();
}
