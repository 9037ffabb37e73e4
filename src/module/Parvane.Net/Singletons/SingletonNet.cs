namespace Parvane.Net;

/// <inheritdoc cref="MonoDsSignle{T}"/>
public abstract class SingletonNet<T> : PersistentScript where T : SingletonNet<T>, new()
{
    private static T? instance;

    /// <inheritdoc cref="MonoDsSignle{T}.Instance"/>
    public static T Instance => GetOrCreate(ref instance);
}
