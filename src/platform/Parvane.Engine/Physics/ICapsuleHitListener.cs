namespace Parvane.Engine.Physics;

/// <summary>A component beside a <see cref="CharacterCapsule"/> that hears of what the capsule runs into.</summary>
public interface ICapsuleHitListener
{
    /// <param name="moveDirection">The unit direction in which the capsule was going.</param>
    void OnCapsuleHit(Hit hit, Vector3 moveDirection);
}
