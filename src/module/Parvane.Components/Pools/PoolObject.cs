namespace Parvane.Components;

/// <summary>Marks a copy that belongs to a pool.</summary>
public sealed class PoolObject : Component
{
    public string poolName = "";

    /// <summary>It waits in its pool, rather than being handed out.</summary>
    public bool isPooled;
}
