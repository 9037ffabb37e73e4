namespace Parvane.Framework;

/// <summary>Asks for every table's bytes, by type.</summary>
public sealed record GetAllConfigBytes;
