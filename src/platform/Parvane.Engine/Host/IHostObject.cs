namespace Parvane.Engine.Host;

/// <summary>An object of the native app that the game is embedded in, such as its activity.</summary>
public interface IHostObject
{
    /// <summary>Calls one of its methods by name and waits for the result.</summary>
    /// <exception cref="MissingMethodException">It has none of that name for those arguments.</exception>
    object? Call(string method, params object?[] arguments);
}
