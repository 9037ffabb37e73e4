/*
 * Records the contacts that its object is told of, so that tests can compare them afterwards.
 */
using Parvane.Engine.Physics;

namespace Parvane.Engine.Tests.Physics;

/// <summary>Notes the phases that it hears of, a run of stays as one.</summary>
internal sealed class ContactLog : Component, ITriggerListener, ICollisionListener, ICapsuleHitListener
{
    public List<ContactPhase> Phases { get; } = [];
    public Collider? Other { get; private set; }
    public Vector3 Normal { get; private set; }

    public void OnTrigger(ContactPhase phase, Collider other)
    {
        Other = other;
        // A Stay with nothing noted before it throws, as the list has no last entry; an Enter must
        // come first.
        if (phase != ContactPhase.Stay || Phases[^1] != phase)
            Phases.Add(phase);
    }

    public void OnCollision(ContactPhase phase, Collision collision)
    {
        Normal = collision.Normal;
        OnTrigger(phase, collision.Other);
    }

    public void OnCapsuleHit(Hit hit, Vector3 moveDirection)
    {
        // Hits of moves with a downward part are passed over, or the floor would replace the wall.
        if (moveDirection.Y == 0)
            (Other, Normal) = (hit.Collider, hit.Normal);
    }
}
