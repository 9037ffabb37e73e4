namespace Parvane.Desktop;

/// <summary>Something keeps the game from starting. The message is one line meant for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);
