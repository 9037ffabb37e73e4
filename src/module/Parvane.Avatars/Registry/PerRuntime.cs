namespace Parvane.Avatars;

/// <summary>Holds one of the avatar runtime's singletons for as long as the engine runs, which in the game is the whole process.</summary>
internal sealed class PerRuntime<T> : EngineSystem where T : class
{
    private T? instance;

    public static T Get(Func<T> create) => EngineRuntime.Current.System<PerRuntime<T>>().instance ??= create();
}
