namespace Parvane.Engine.Physics;

/// <summary>How two volumes lie to each other.</summary>
/// <param name="Distance">Negative by the depth of an overlap.</param>
/// <param name="Point">On the other volume.</param>
/// <param name="Normal">Points out of the other volume.</param>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal);
