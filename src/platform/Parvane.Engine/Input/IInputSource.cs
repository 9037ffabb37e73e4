namespace Parvane.Engine.Input;

public interface IInputSource
{
    /// <summary>Appends what happened since the last call.</summary>
    void Poll(Queue<InputEvent> events);
}
