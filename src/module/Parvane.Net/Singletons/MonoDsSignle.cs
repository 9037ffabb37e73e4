namespace Parvane.Net;

/// <summary>A component with one process-wide instance, on a persistent object of its own.</summary>
public abstract class MonoDsSignle<T> : PersistentScript where T : MonoDsSignle<T>, new()
{
    private static T? instance;

    /// <summary>Created on first use and again once destroyed. Main thread only.</summary>
    public static T Instance => GetOrCreate(ref instance);
}
