namespace Parvane.Engine.Animation;

/// <summary>A call that a clip makes on the scripts of the animator's object as it plays past a moment.</summary>
/// <param name="Receiver">The name of a public method whose one parameter takes the argument.</param>
/// <param name="Argument">A string, a float, an int or an <see cref="EngineObject"/>.</param>
public sealed record ClipEvent(float Seconds, string Receiver, object Argument);
