namespace Parvane.Engine.Animation;

/// <summary>Turns a bone towards the weighted middle of its sources. It acts as part of a built <see cref="Rig"/> above it.</summary>
public sealed class AimConstraint : Component
{
    public Transform? Constrained;

    /// <summary>The bone's own axis that points at the sources.</summary>
    public Vector3 AimAxis = Vector3.Forward;

    /// <summary>The bone's own axis that stays as near as it can to where the animation has it.</summary>
    public Vector3 UpAxis = Vector3.Up;

    public List<AimSource> Sources = [];

    private Quaternion animated, aimed;

    internal void Apply(float rigWeight)
    {
        if (Constrained is not { IsAlive: true } bone)
            return;

        // A bone that nothing animates still holds the last aim, which must not become the next one's starting point.
        if (bone.LocalRotation == aimed)
            bone.LocalRotation = animated;
        animated = bone.LocalRotation;

        (Vector3 direction, float weight) = (default, 0);
        foreach (AimSource source in Sources)
        {
            if (source.Target.Exists())
                (direction, weight) =
                    (direction + (source.Target.Position - bone.Position).Normalized * source.Weight, weight + source.Weight);
        }

        if (direction.Normalized != Vector3.Zero)
        {
            Quaternion facing = Rotations.Look(direction, bone.Rotation * UpAxis) * Rotations.Look(AimAxis, UpAxis).Inverted;
            bone.Rotation = Quaternion.Slerp(bone.Rotation, facing, Scalar.Saturate(weight) * rigWeight);
        }

        aimed = bone.LocalRotation;
    }
}
