namespace Parvane.Framework;

/// <summary>Owns the framework's singletons, and ends them in the reverse order of their arrival.</summary>
public sealed class World : IDisposable
{
    private readonly Stack<IDisposable> singletons = [];

    private World()
    {
    }

    public static World Instance { get; } = new();

    public T AddSingleton<T>() where T : WorldSingleton<T>, new() => AddSingleton(new T());

    public T AddSingleton<T>(T singleton) where T : WorldSingleton<T>
    {
        singleton.Register();
        singletons.Push(singleton);
        return singleton;
    }

    /// <summary>Leaves the world empty and ready to be filled again.</summary>
    public void Dispose()
    {
        while (singletons.TryPop(out IDisposable? singleton))
            Guard.Run(singleton, static singleton => singleton.Dispose());
    }
}
