using System.Reflection;

namespace Parvane.Engine.Host;

/// <summary>The way to the native host and back. Whoever embeds the engine sets <see cref="CurrentActivity"/>.</summary>
public sealed class HostBridge : EngineSystem
{
    private readonly SynchronizationContext mainThread = EngineRuntime.Current.Tasks;

    public static HostBridge Current => EngineRuntime.Current.System<HostBridge>();

    /// <exception cref="InvalidOperationException">The game runs without a host.</exception>
    public IHostActivity CurrentActivity
    {
        get => field ?? throw new InvalidOperationException("There is no native host.");
        set;
    }

    /// <summary>
    /// The host's side, safe from any thread. In a later frame, on the main thread and in the order sent, it calls the
    /// public method of that name on the scripts of the named object.
    /// </summary>
    /// <param name="argument">A text, an int or a long, as the method declares; null for a method that takes none.</param>
    public void Send(string objectName, string method, object? argument = null) =>
        mainThread.Post(_ => Deliver(objectName, method, argument is null ? [] : [argument]), null);

    private static void Deliver(string objectName, string method, object[] arguments)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        Type[] types = Type.GetTypeArray(arguments);
        foreach (Script script in Stage.Find(objectName)?.GetAll<Script>() ?? [])
        {
            if (script.GetType().GetMethod(method, Own, types) is not { } receiver)
                continue;

            receiver.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            return;
        }

        EngineLog.Error($"The host's message \"{method}\" has no receiver on \"{objectName}\".");
    }
}
