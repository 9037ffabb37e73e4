namespace Parvane.Content.Avatars;

/// <summary>Says which bones move the vertex at a place in the rest pose.</summary>
internal delegate Weights Binding(Vector3 place);

/// <summary>Bones by name, each with its share in moving a vertex.</summary>
internal sealed class Weights((string Bone, float Share)[] shares)
{
    private readonly (string Bone, float Share)[] shares = shares;

    public static implicit operator Weights(string bone) => new([(bone, 1)]);

    /// <summary>Hands a part of the vertex, 0 to 1, over to other bones.</summary>
    public Weights Towards(Weights other, float part) => part switch
    {
        <= 0.01f => this,
        >= 0.99f => other,
        _ => new([.. shares.Select(s => (s.Bone, s.Share * (1 - part))), .. other.shares.Select(s => (s.Bone, s.Share * part))]),
    };

    /// <summary>Hands over to a bone by distance: <paramref name="most"/> at its centre, nothing from the radius on.</summary>
    public Weights Near(string bone, Vector3 fromCentre, float radius, float most = 1) =>
        Towards(bone, most * Scalar.SmoothFraction(radius, 0, fromCentre.Length()));

    /// <summary>The four strongest, numbered by their place in <paramref name="bones"/>, to which new ones are added.</summary>
    public BoneWeight Pack(List<string> bones)
    {
        var slots = new byte[4];
        Vector4 strengths = default;
        var strongest =
            shares.GroupBy(s => s.Bone, (bone, all) => (Bone: bone, Share: all.Sum(s => s.Share))).OrderByDescending(s => s.Share);
        foreach ((int slot, (string bone, float share)) in strongest.Take(4).Index())
        {
            if (!bones.Contains(bone))
                bones.Add(bone);
            (slots[slot], strengths[slot]) = ((byte)bones.IndexOf(bone), share);
        }

        return new BoneWeight(slots[0], slots[1], slots[2], slots[3], strengths / Vector4.Sum(strengths));
    }
}
