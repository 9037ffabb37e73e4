namespace Parvane.Packages;

/// <summary>One load. It keeps what it loaded from being freed until it is released.</summary>
public sealed class AssetHandle
{
    /// <summary>Empty while the load runs, when it failed, and after release.</summary>
    public IReadOnlyList<EngineObject> Assets { get; internal set; } = [];

    public EngineObject? Asset => Assets.Count > 0 ? Assets[0] : null;

    /// <summary>Completes when the load has ended, however it did.</summary>
    public Task Done { get; internal set; } = Task.CompletedTask;

    public void Release() => Assets = [];
}
