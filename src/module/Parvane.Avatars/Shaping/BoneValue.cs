namespace Parvane.Avatars;

/// <summary>What a slider sets of a bone's local pose. Positions are metres; turns are one Euler angle, in degrees.</summary>
internal readonly record struct BoneValue(Channel Channel, bool X = false, bool Y = false, bool Z = false)
{
    public static readonly BoneValue PosX = new(Channel.Position, X: true);
    public static readonly BoneValue PosY = new(Channel.Position, Y: true);
    public static readonly BoneValue PosZ = new(Channel.Position, Z: true);
    public static readonly BoneValue TurnY = new(Channel.Rotation, Y: true);
    public static readonly BoneValue TurnZ = new(Channel.Rotation, Z: true);
    public static readonly BoneValue ScaleX = new(Channel.Scale, X: true);
    public static readonly BoneValue ScaleY = new(Channel.Scale, Y: true);
    public static readonly BoneValue ScaleZ = new(Channel.Scale, Z: true);
    public static readonly BoneValue ScaleYZ = new(Channel.Scale, Y: true, Z: true);
    public static readonly BoneValue ScaleAll = new(Channel.Scale, X: true, Y: true, Z: true);

    /// <summary>The first of its components; an angle above -180 and up to 180.</summary>
    public float Read(Transform bone)
    {
        float value = Whole(bone)[X ? 0 : Y ? 1 : 2];
        return Channel == Channel.Rotation && value > 180 ? value - 360 : value;
    }

    /// <summary>The bone's position, Euler angles or scale with the value put in.</summary>
    public Vector3 With(Transform bone, float value)
    {
        Vector3 whole = Whole(bone);
        return new Vector3(X ? value : whole.X, Y ? value : whole.Y, Z ? value : whole.Z);
    }

    private Vector3 Whole(Transform bone) => Channel switch
    {
        Channel.Position => bone.LocalPosition,
        Channel.Rotation => bone.LocalEuler,
        _ => bone.LocalScale,
    };
}
