using Parvane.Engine.Physics;

namespace Parvane.Components;

/// <summary>Hands the trigger contacts of its object to the game code, with the other collider.</summary>
public sealed class OnTriggerBehaviour : Script, ITriggerListener
{
    public Action<Collider>? onTriggerEnter, onTriggerExit, onTriggerStay;

    /// <summary>Kept for the game code that sets it; never raised.</summary>
    public Action? onEnable, onDisable;

    void ITriggerListener.OnTrigger(ContactPhase phase, Collider other) =>
        (phase == ContactPhase.Enter ? onTriggerEnter : phase == ContactPhase.Stay ? onTriggerStay : onTriggerExit)?.Invoke(other);
}
