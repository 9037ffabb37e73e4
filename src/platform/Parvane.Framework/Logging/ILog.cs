namespace Parvane.Framework;

/// <summary>Where the framework's log goes.</summary>
public interface ILog
{
    void Trace(string message);

    void Debug(string message);

    void Info(string message);

    void Warning(string message);

    void Error(string message);

    void Error(Exception exception);
}
