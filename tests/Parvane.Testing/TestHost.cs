using Parvane.Engine.Host;

namespace Parvane.Testing;

/// <summary>Becomes the engine's native host, and notes what it is asked.</summary>
public sealed class TestHost : IHostActivity
{
    private string service = "";

    public TestHost() => HostBridge.Current.CurrentActivity = this;

    /// <summary>Each call as "method(argument, argument)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Gives each method's result, or throws.</summary>
    public Func<string, object?> Answer { get; set; } = _ => null;

    public object? Call(string method, params object?[] arguments)
    {
        Calls.Add($"{service}{method}({string.Join(", ", arguments)})");
        service = "";
        return Answer(method);
    }

    public void PostTask(Action task) => MainThread.Post(task);

    public IHostObject ServiceNamed(string name)
    {
        service = $"{name}.";
        return this;
    }
}
