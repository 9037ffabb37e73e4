namespace Parvane.Framework;

/// <summary>A service of which the <see cref="World"/> holds one.</summary>
public abstract class WorldSingleton<T> : IDisposable where T : WorldSingleton<T>
{
    /// <summary>Null while the world has none.</summary>
    public static T? Current { get; private set; }

    public static T Instance => Current ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    public void Dispose()
    {
        if (Current != this)
            return;

        try
        {
            Destroy();
        }
        finally
        {
            Current = null;
        }
    }

    internal void Register()
    {
        Current = Current is null ? (T)this : throw new InvalidOperationException($"The world already has a {typeof(T).Name}.");
        Awake();
    }

    protected virtual void Awake()
    {
    }

    protected virtual void Destroy()
    {
    }
}
