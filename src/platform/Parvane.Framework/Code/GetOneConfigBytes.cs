namespace Parvane.Framework;

/// <summary>Asks for one table's bytes.</summary>
public sealed record GetOneConfigBytes(string ConfigName);
