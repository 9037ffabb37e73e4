namespace Parvane.Engine;

/// <summary>Calls code that the engine does not own: what it throws is logged, and the frame goes on.</summary>
public static class Guard
{
    public static void Run<T>(T target, Action<T> action) where T : notnull
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, target.ToString());
        }
    }

    public static void Run<T, TArgument>(T target, TArgument argument, Action<T, TArgument> action) where T : notnull
    {
        try
        {
            action(target, argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, target.ToString());
        }
    }
}
