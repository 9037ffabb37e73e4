/*
 * Builds the colliders and bodies that the physics tests share, each on a new scene object.
 */
using Parvane.Engine.Physics;

namespace Parvane.Engine.Tests.Physics;

internal static class Things
{
    public static T Place<T>(Vector3 position, Action<T>? author = null) where T : Collider, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        // The object is moved before its collider is added, so the collider first appears in its
        // final place.
        holder.Transform.Position = position;
        return holder.Add(author);
    }

    public static BoxCollider Box(Vector3 centre, Vector3 size) => Place<BoxCollider>(centre, box => box.Size = size);

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Floor() => Box(Vector3.Down / 2, new Vector3(40, 1, 40));

    /// <summary>
    /// The radius is left at the sphere collider's default.
    /// </summary>
    public static RigidBody Ball(Vector3 position) => Place<SphereCollider>(position).Owner.Add<RigidBody>();
}
