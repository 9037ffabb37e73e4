namespace Parvane.Engine.Host;

/// <summary>The native host, as far as the game can reach it.</summary>
public interface IHostActivity : IHostObject
{
    /// <summary>Has the host run a task on its own UI thread, and returns at once.</summary>
    void PostTask(Action task);

    /// <summary>One of the system's services, as the host's application context offers it.</summary>
    IHostObject ServiceNamed(string name);
}
