namespace Parvane.Engine.Input;

/// <summary>An input source fed by code instead of a device.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<InputEvent> pending = [];

    public void Send(InputEvent input) => pending.Enqueue(input);

    public void Poll(Queue<InputEvent> events)
    {
        while (pending.TryDequeue(out InputEvent input))
            events.Enqueue(input);
    }
}
