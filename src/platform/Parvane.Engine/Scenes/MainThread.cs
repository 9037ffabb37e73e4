namespace Parvane.Engine.Scenes;

/// <summary>Tasks that follow the frame.</summary>
public static class MainThread
{
    /// <summary>Queues work for the main thread. Safe from any thread.</summary>
    public static void Post(Action action) => EngineRuntime.Current.Tasks.Post(static state => ((Action)state!)(), action);

    public static Task NextFrame() => Delay(0);

    /// <summary>Completes in a later frame, once that much scaled time has passed.</summary>
    public static Task Delay(float seconds) => EngineRuntime.Current.Tasks.Delay(seconds);
}
