using Parvane.Engine.Physics;

namespace Parvane.Components;

/// <summary>Hands the collisions of its object to the game code.</summary>
public sealed class OnColliderBehaviour : Script, ICollisionListener
{
    public Action<Collision>? onColliderEnter, onColliderExit, onColliderStay;

    /// <summary>Kept for the game code that sets it; never raised.</summary>
    public Action? onEnable, onDisable;

    void ICollisionListener.OnCollision(ContactPhase phase, Collision collision) =>
        (phase == ContactPhase.Enter ? onColliderEnter : phase == ContactPhase.Stay ? onColliderStay : onColliderExit)?.Invoke(collision);
}
