namespace Parvane.Engine.Physics;

/// <summary>Where a ray or a moving shape met a collider.</summary>
/// <param name="Normal">Points out of the collider.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
