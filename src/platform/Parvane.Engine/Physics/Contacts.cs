namespace Parvane.Engine.Physics;

/// <summary>Where a ray or a moving shape met a collider.</summary>
/// <param name="Normal">Points out of the collider.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Normal">Points out of the other collider.</param>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);

public enum ContactPhase
{
    Enter,

    /// <summary>Every later physics step for which the contact lasts.</summary>
    Stay,

    /// <summary>Also when either collider was disabled or destroyed.</summary>
    Exit,
}

/// <summary>
/// A component that hears of overlaps between a trigger and another collider, one of which is on its object or belongs
/// to its object's body. One of the two needs a rigid body or must be a character capsule. Disabled listeners hear too,
/// so that every enter is followed by its exit.
/// </summary>
public interface ITriggerListener
{
    void OnTrigger(ContactPhase phase, Collider other);
}

/// <summary>As <see cref="ITriggerListener"/>, for two solid colliders of which at least one is simulated.</summary>
public interface ICollisionListener
{
    void OnCollision(ContactPhase phase, Collision collision);
}

/// <summary>A component beside a <see cref="CharacterCapsule"/> that hears of what the capsule runs into.</summary>
public interface ICapsuleHitListener
{
    /// <param name="moveDirection">The unit direction in which the capsule was going.</param>
    void OnCapsuleHit(Hit hit, Vector3 moveDirection);
}
