namespace Parvane.Avatars;

/// <summary>Holds one of the avatar runtime's singletons for as long as the engine runs, which in the game is the whole process.</summary>
internal sealed class PerRuntime<T> : EngineSystem where T : class
{
    private T? instance;

    public static T Get(Func<T> create) => EngineRuntime.Current.System<PerRuntime<T>>().instance ??= create();

    /// <summary>The instance is stored before it is initialised, so initialisation runs once, and a call from within it gets that instance.</summary>
    public static T Get(Func<T> create, Action<T> initialise)
    {
        PerRuntime<T> holder = EngineRuntime.Current.System<PerRuntime<T>>();
        if (holder.instance is { } existing)
            return existing;

        T created = holder.instance = create();
        initialise(created);
        return created;
    }
}
