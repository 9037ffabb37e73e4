using Parvane.Engine.Physics;

namespace Parvane.Components;

/// <summary>Lets an avatar's capsule push the loose bodies that it walks into.</summary>
public sealed class BasicRigidBodyPush : Script, ICapsuleHitListener
{
    // A move that points further down than this is a landing on the body.
    private const float SteepestPush = -0.3f;

    public LayerMask pushLayers;
    public bool canPush;

    /// <summary>The impulse of each hit.</summary>
    public float strength = 1.1f;

    void ICapsuleHitListener.OnCapsuleHit(Hit hit, Vector3 moveDirection)
    {
        if (!canPush || hit.Collider.Body is not { IsKinematic: false } body)
            return;
        if (pushLayers.Contains(body.Owner.Layer) && moveDirection.Y >= SteepestPush)
            body.ApplyImpulse(moveDirection with { Y = 0 } * strength);
    }
}
