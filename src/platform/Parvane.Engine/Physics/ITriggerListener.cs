namespace Parvane.Engine.Physics;

/// <summary>
/// A component that hears of overlaps between a trigger and another collider, one of which is on its object or belongs
/// to its object's body. One of the two needs a rigid body or must be a character capsule. Disabled listeners hear too,
/// so that every enter is followed by its exit.
/// </summary>
public interface ITriggerListener
{
    void OnTrigger(ContactPhase phase, Collider other);
}
