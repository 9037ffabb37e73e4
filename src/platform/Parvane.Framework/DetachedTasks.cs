namespace Parvane.Framework;

/// <summary>Tasks that nobody waits for.</summary>
public static class DetachedTasks
{
    /// <summary>Gets what a detached task throws. While there is none, the engine's log does.</summary>
    public static Action<Exception>? ExceptionHandler { get; set; }

    public static async void Detach(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception) when (ExceptionHandler is { } handler)
        {
            handler(exception);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
