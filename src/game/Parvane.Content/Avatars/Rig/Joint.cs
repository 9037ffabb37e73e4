namespace Parvane.Content.Avatars;

/// <summary>A bone in the rest pose, in the avatar's space.</summary>
/// <param name="IsLoose">Swayed by cloth; only the garments that use it have it.</param>
internal sealed record Joint(string Name, Joint? Parent, Vector3 Position, Quaternion Rotation, bool IsLoose)
{
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Matrix4x4 BindPose => (Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position)).Inverted;

    public Vector3 LocalPosition => Parent is null ? Position : Parent.Rotation.Inverted * (Position - Parent.Position);

    /// <summary>The local rotation that turns the bone about the avatar's axes, as they lie in the rest pose.</summary>
    public Quaternion LocalRotation(Quaternion turn) => (Parent?.Rotation.Inverted ?? Quaternion.Identity) * turn * Rotation;

    /// <summary>The bone's object below the model, made together with those above it where they are missing.</summary>
    public Transform GrowIn(SceneObject model)
    {
        SceneObject parent = Parent?.GrowIn(model).Owner ?? model;
        if (parent.Find(Name) is { } grown)
            return grown.Transform;

        Transform bone = new SceneObject(Name, parent).Transform;
        bone.SetLocal(LocalPosition, LocalRotation(Quaternion.Identity), Vector3.One);
        return bone;
    }
}
