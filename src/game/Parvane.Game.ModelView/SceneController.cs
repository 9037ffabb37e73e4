namespace Parvane.Game;

/// <summary>The game's side of one scene. It is added once the scene is loaded and ends with it.</summary>
public abstract class SceneController : Script
{
    /// <summary>Released when the player leaves.</summary>
    public Scene GameScene { get; internal set; } = null!;

    /// <summary>Wires the scene up. It stays behind a curtain, and cannot be left, until this completes.</summary>
    protected internal abstract Task Enter();

    /// <summary>Asked before another scene is opened; false stays here.</summary>
    protected internal virtual Task<bool> MayLeave() => Task.FromResult(true);

    /// <summary>The component on the first object of that name or path in this scene, active or not.</summary>
    protected static T Find<T>(string path) where T : class =>
        Candidates(path).Select(found => found.Get<T>()).FirstOrDefault(found => found is not null)
            ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} at \"{path}\".");

    /// <inheritdoc cref="Find{T}"/>
    protected static SceneObject Find(string path) =>
        Candidates(path).FirstOrDefault() ?? throw new InvalidOperationException($"The scene has no \"{path}\".");

    private static IEnumerable<SceneObject> Candidates(string path) => Stage.Roots
        .Where(root => !root.IsPersistent)
        .SelectMany(root => root.Tree().Select(node => node.Find(path)).Prepend(root.Match(path)))
        .OfType<SceneObject>();
}
