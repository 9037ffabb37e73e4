namespace Parvane.Protocol;

/// <summary>A <see cref="Refusal"/>, as thrown by the server's handler, and again where the answer is awaited.</summary>
public sealed class RefusedException(string reason) : Exception(reason);
