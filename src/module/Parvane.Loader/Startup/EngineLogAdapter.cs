namespace Parvane.Loader;

/// <summary>Writes the framework's log into the engine's.</summary>
public sealed class EngineLogAdapter : ILog
{
    public void Trace(string message) => EngineLog.Info(message);

    public void Debug(string message) => EngineLog.Info(message);

    public void Info(string message) => EngineLog.Info(message);

    public void Warning(string message) => EngineLog.Warning(message);

    public void Error(string message) => EngineLog.Error(message);

    public void Error(Exception exception) => EngineLog.Exception(exception);
}
