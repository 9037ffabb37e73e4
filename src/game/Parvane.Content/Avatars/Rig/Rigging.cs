using Parvane.Engine.Animation;

namespace Parvane.Content.Avatars;

/// <summary>Turns pieces into the models that the avatar runtime puts together.</summary>
internal static class Rigging
{
    /// <summary>The pieces as one shape, with a surface for each material in the order of first use.</summary>
    public static (Shape Shape, Material[] Materials) Merge(IReadOnlyList<Piece> pieces)
    {
        List<Material?> materials = [.. pieces.Select(piece => piece.Material).Distinct()];
        return (
            Shape.Join(pieces.Select(piece => piece.Shape.OnSurface(materials.IndexOf(piece.Material)))),
            [.. materials.Select(material => material ?? Fabrics.Plain())]);
    }

    /// <summary>Adds a skinned child to the model, and the bones that it needs.</summary>
    public static SkinnedMeshRenderer Skin(SceneObject model, string name, Skeleton skeleton, params IReadOnlyList<Piece> pieces)
    {
        (Shape shape, Material[] materials) = Merge(pieces);
        List<string> bones = [];
        Mesh mesh = shape.ToMesh(name);
        mesh.BoneWeights = pieces.SelectMany(piece => piece.Shape.Vertices.Select(v => piece.Binding(v.Position).Pack(bones))).ToArray();
        mesh.BindPoses = [.. bones.Select(bone => skeleton[bone].BindPose)];
        return model.Child(name).Add<SkinnedMeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.SharedMaterials) = (mesh, materials);
            renderer.Bones = [.. bones.Select(bone => skeleton[bone].GrowIn(model))];
            renderer.RootBone = skeleton[Bone.Hips].GrowIn(model);
        });
    }

    /// <summary>A garment, which is bound to its wearer by bone names unless it has loose bones to sway.</summary>
    public static SceneObject Garment(string name, Skeleton skeleton, IReadOnlyList<Piece> pieces)
    {
        SceneObject model = SceneObject.Template(name);
        Transform[] loose = [.. Skin(model, name, skeleton, pieces).Bones.OfType<Transform>()
            .Where(bone => skeleton[bone.Owner.Name].IsLoose)
            .OrderBy(bone => bone.Owner.Path.Length)];
        if (loose.Length > 0)
            model.Add<SwayCloth>(cloth => (cloth.Bones, cloth.Stiffness, cloth.Limit) = (loose, 110, 20));
        return model;
    }

    /// <summary>A hair style, whose origin is the head's pivot because it is hung there.</summary>
    public static SceneObject Wig(string name, IReadOnlyList<Piece> pieces)
    {
        (Shape shape, Material[] materials) = Merge(pieces);
        Mesh mesh = shape.At(-Head.Pivot).ToMesh(name);
        mesh.BoneWeights = Enumerable.Repeat(BoneWeight.Rigid(0), mesh.VertexCount).ToArray();
        mesh.BindPoses = [Matrix4x4.Identity];

        SceneObject model = SceneObject.Template(name);
        Transform root = model.Child(Bone.Hair).Transform;
        model.Child(name).Add<SkinnedMeshRenderer>(
            renderer => (renderer.Mesh, renderer.SharedMaterials, renderer.Bones) = (mesh, materials, [root]));
        return model;
    }

    /// <summary>The pieces without bones, to be photographed.</summary>
    public static SceneObject Still(params IReadOnlyList<Piece> pieces)
    {
        (Shape shape, Material[] materials) = Merge(pieces);
        SceneObject model = SceneObject.Template("Still");
        model.Show(shape, materials);
        return model;
    }
}
