namespace Parvane.Engine.Devices;

/// <summary>The machine lacks something that the game needs. The message is one line meant for the player.</summary>
public sealed class DeviceException(string message) : Exception(message);
