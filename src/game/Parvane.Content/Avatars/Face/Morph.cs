using Parvane.Avatars;

namespace Parvane.Content.Avatars;

/// <summary>Another form for one feature of the head.</summary>
/// <param name="Warp">Moves a place on the right half, given from the middle of the feature.</param>
internal sealed record Morph(Feature Feature, string Name, Func<Vector3, Vector3> Warp, string? MaleId = null)
{
    public static readonly Morph[] All =
    [
        new(
            Feature.Skin, "Round Face",
            p => p with { X = p.X * (1 + 0.13f * Profile.Bump(p.Y + 0.125f, 0.09f)), Y = p.Y + 0.008f * Chin(p) },
            "5ab24d4f-55a0-41a1-9b02-c236e6531011"),
        new(
            Feature.Skin, "Heart Face",
            p => p with { X = p.X * (1 - 0.17f * Scalar.SmoothFraction(-0.07f, -0.17f, p.Y)), Y = p.Y - 0.011f * Chin(p) }),
        new(Feature.Skin, "Square Face", p => p with { X = p.X * (1 + 0.3f * Scalar.SmoothFraction(-0.1f, -0.18f, p.Y)) }),
        new(Feature.Eye, "Doe Eyes", p => new(p.X * 1.07f, p.Y * 1.14f, p.Z), "98ac2d83-d7bf-4587-afee-51553256b655"),
        new(Feature.Eye, "Cat Eyes", p => new(p.X * 1.05f, p.Y * 0.84f + p.X * 0.17f, p.Z)),
        new(Feature.Eye, "Dreamy Eyes", p => p with { Y = p.Y * 0.8f - p.X * 0.13f - 0.003f }),
        new(Feature.Brow, "Arched Brows", p => p with { Y = p.Y + 0.008f - 7 * p.X * p.X }),
        new(Feature.Brow, "Bold Brows", p => p with { Y = p.Y * 1.6f + p.X * 0.18f - 0.002f }),
        new(Feature.Brow, "Gentle Brows", p => p with { X = p.X * 0.85f, Y = p.Y - p.X * 0.25f }),
        new(Feature.Nose, "Button Nose", p => new(p.X * 1.35f, p.Y * 0.85f, p.Z * 1.3f), "c836cdcc-a723-4be1-960e-4c18fe9aa5f9"),
        new(Feature.Nose, "Pixie Nose", p => new(p.X * 0.8f, p.Y + p.Z * 0.35f, p.Z * 1.6f)),
        new(Feature.Mouth, "Big Smile", p => new(p.X * 1.3f, p.Y * 1.15f + 5 * p.X * p.X, p.Z), "7f1afa47-8d6b-4e21-816c-73eaf983e37d"),
        new(Feature.Mouth, "Small Mouth", p => new(p.X * 0.7f, p.Y - 2 * p.X * p.X, p.Z)),
    ];

    /// <summary>One morph of a category is worn at a time. Nose and mouth have no part type, so they take the two that are spare.</summary>
    public static AvatarPartType CategoryOf(Feature feature) => feature switch
    {
        Feature.Eye => AvatarPartType.Eye,
        Feature.Brow => AvatarPartType.Eyebrower,
        Feature.Nose => AvatarPartType.EyeMakeup,
        Feature.Mouth => AvatarPartType.LipMakeup,
        _ => AvatarPartType.Face,
    };

    /// <summary>In face coordinates.</summary>
    public Vector2 Middle => Feature switch
    {
        Feature.Eye => Head.Eye,
        Feature.Brow => new Vector2(Head.Eye.X, Head.BrowLevel),
        Feature.Nose => new Vector2(0, Head.NoseLevel),
        Feature.Mouth => new Vector2(0, Head.MouthLevel),
        _ => Vector2.Zero,
    };

    public Vector3 Move(Feature feature, Vector3 place)
    {
        if (feature != Feature)
            return place;

        // A feature's z is its height above the skin, so that it stays on the face wherever it goes.
        float SkinAt(Vector3 p) => feature == Feature.Skin ? 0 : Head.OnFace(p.X, p.Y).Z;
        var middle = new Vector3(Middle, 0);
        Vector3 from = (place - Head.Centre) with { X = MathF.Abs(place.X) };
        Vector3 to = middle + Warp(from - middle - Vector3.Forward * SkinAt(from));
        return Head.Centre + new Vector3(to.X * Bone.SideOf(place), to.Y, to.Z + SkinAt(to));
    }

    /// <summary>The plain head with this morph as its first blend shape.</summary>
    public SceneObject Model(FaceMaterials face)
    {
        Shape plain = Rigging.Merge(Head.Pieces(face)).Shape, morphed = Rigging.Merge(Head.Pieces(face, this)).Shape;
        Mesh mesh = plain.ToMesh(Name);
        mesh.BlendShapes.Add(
            new BlendShape(Name, [.. morphed.Vertices.Zip(plain.Vertices, (to, from) => to.Position - from.Position)], [], []));
        SceneObject model = SceneObject.Template(Name);
        model.Add<SkinnedMeshRenderer>(renderer => renderer.Mesh = mesh);
        return model;
    }

    private static float Chin(Vector3 p) => Scalar.SmoothFraction(-0.135f, -0.178f, p.Y);
}
