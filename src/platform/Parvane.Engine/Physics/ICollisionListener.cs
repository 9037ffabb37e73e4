namespace Parvane.Engine.Physics;

/// <summary>As <see cref="ITriggerListener"/>, for two solid colliders of which at least one is simulated.</summary>
public interface ICollisionListener
{
    void OnCollision(ContactPhase phase, Collision collision);
}
