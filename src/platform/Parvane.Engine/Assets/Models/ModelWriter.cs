/*
 * Builds a GLB in memory, with one writer instance for each file. Write(SceneObject) first mirrors
 * the object tree as nodes, then hangs meshes, skins and materials on them; WriteMeshes makes one
 * node for each mesh and invents a skeleton where one is needed. The instance collects the nodes
 * and materials made so far, so that later steps can find them again, and ToBytes serialises the
 * result.
 */
using System.Text.Json.Nodes;
using Parvane.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Parvane.Engine.Assets;

/// <summary>Writes ".glb" files that <see cref="ModelReader"/> and other tools read.</summary>
internal sealed partial class ModelWriter
{
    private readonly Gltf.ModelRoot file = Gltf.ModelRoot.CreateModel();
    /// <summary>
    /// Filled by WriteNodes with the objects below the root. The root itself is absent, and both
    /// WriteNodes and Write rely on that.
    /// </summary>
    private readonly Dictionary<SceneObject, Gltf.Node> nodes = [];
    private readonly Dictionary<Material, Gltf.Material> materials = [];
    private readonly Gltf.Scene scene;

    private ModelWriter() => file.DefaultScene = scene = file.UseScene(0);

    /// <summary>The root's children become the file's top nodes, as the reader puts those under a root of its own.</summary>
    public static byte[] Write(SceneObject root)
    {
        var writer = new ModelWriter();
        // The nodes must all exist before the renderers are visited, because a skin may refer to
        // bones anywhere in the tree.
        writer.WriteNodes(root);
        foreach (Renderer renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (SourceMesh(renderer) is not { } mesh)
                continue;

            // A renderer on the root has no node, so its mesh gets an extra top node with the
            // root's name.
            Gltf.Node node = writer.nodes.GetValueOrDefault(renderer.Owner) ?? writer.scene.CreateNode(root.Name);
            node.Mesh = writer.WriteMesh(mesh, mesh.Name == "" ? renderer.Owner.Name : mesh.Name, renderer.SharedMaterials);
            // Joints are looked up in the order of the bones, which must match that of the bind
            // poses. Each bone has to be set and lie below the root, or the lookup throws.
            if (renderer is SkinnedMeshRenderer skinned && mesh.BindPoses.Length > 0)
                node.Skin = writer.WriteSkin(mesh, [.. skinned.Bones.Select(bone => writer.nodes[bone!.Owner])]);
        }

        return writer.ToBytes();
    }

    /// <summary>A library of bare meshes under the given names. A skinned one gets a skeleton in its bind pose.</summary>
    /// <param name="users">The tree that draws them, which knows what their bones are called.</param>
    public static byte[] WriteMeshes(Dictionary<Mesh, string> meshes, SceneObject? users)
    {
        var writer = new ModelWriter();
        List<SkinnedMeshRenderer> skinned = users?.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true) ?? [];
        foreach ((Mesh mesh, string name) in meshes)
        {
            Gltf.Node node = writer.scene.CreateNode(name);
            node.Mesh = writer.WriteMesh(mesh, name, []);
            // The bones' names come from the first renderer that draws this mesh. Without one the
            // list is empty and WriteBindSkeleton numbers the joints.
            if (mesh.BindPoses.Length > 0)
                node.Skin = writer.WriteSkin(
                    mesh, writer.WriteBindSkeleton(mesh, name, skinned.Find(renderer => renderer.Mesh == mesh)?.Bones ?? []));
        }

        return writer.ToBytes();
    }

    /// <summary>
    /// Null for other kinds of renderer and for one with no mesh; Write skips those.
    /// </summary>
    private static Mesh? SourceMesh(Renderer renderer) => (renderer as SkinnedMeshRenderer)?.Mesh ?? (renderer as MeshRenderer)?.Mesh;

    private byte[] ToBytes() => [.. file.WriteGLB()];

    private void WriteNodes(SceneObject parent)
    {
        foreach (SceneObject child in parent.Children)
        {
            // A parent without a node is the root, so its children go straight into the scene. The
            // child is recorded before the recursion, which looks it up as a parent.
            Gltf.Node node = nodes[child] = nodes.TryGetValue(parent, out Gltf.Node? above)
                ? above.CreateNode(child.Name)
                : scene.CreateNode(child.Name);
            Transform local = child.Transform;
            node.LocalTransform =
                new(local.LocalScale, Unit(GltfSpace.Convert(local.LocalRotation)), GltfSpace.Convert(local.LocalPosition));
            WriteNodes(child);
        }
    }

    /// <summary>
    /// Makes one joint for each bind pose, all directly under one skeleton node instead of in the
    /// bones' real hierarchy. That node is left untransformed, so a joint's local place is also its
    /// place in the model. A bone without a known name becomes "Bone3", by its index.
    /// </summary>
    private Gltf.Node[] WriteBindSkeleton(Mesh mesh, string name, Transform?[] bones)
    {
        Gltf.Node skeleton = scene.CreateNode($"{name} skeleton");
        return [.. mesh.BindPoses.Select((pose, i) =>
        {
            Gltf.Node joint = skeleton.CreateNode(bones.ElementAtOrDefault(i)?.Owner.Name ?? $"Bone{i}");
            // A bind pose leads from the mesh to the bone; its inverse is therefore where the bone
            // stands in the bind pose.
            Matrix4x4.Decompose(GltfSpace.Convert(pose.Inverted), out Vector3 scale, out Quaternion rotation, out Vector3 position);
            joint.LocalTransform = new(scale, Unit(rotation), position);
            return joint;
        })];
    }

    /// <summary>
    /// A unit quaternion. Normalising in single precision can leave a part at 1.0000001, which the format's validator
    /// refuses as out of range.
    /// </summary>
    private static Quaternion Unit(Quaternion rotation)
    {
        Quaternion unit = Quaternion.Normalize(rotation);
        return new(Math.Clamp(unit.X, -1, 1), Math.Clamp(unit.Y, -1, 1), Math.Clamp(unit.Z, -1, 1), Math.Clamp(unit.W, -1, 1));
    }

    private Gltf.Skin WriteSkin(Mesh mesh, Gltf.Node[] joints)
    {
        Gltf.Skin skin = file.CreateSkin();
        // The fourth column of an affine matrix is (0, 0, 0, 1). It is set outright because the
        // format demands those exact values and inexact arithmetic may miss them.
        skin.BindJoints(
            [.. joints.Zip(mesh.BindPoses, (joint, pose) => (joint, GltfSpace.Convert(pose) with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 }))]);
        return skin;
    }

    private Gltf.Material WriteMaterial(Material source)
    {
        // A material used by several submeshes is written once and shared.
        if (materials.TryGetValue(source, out Gltf.Material? known))
            return known;

        Gltf.Material material = materials[source] = file.CreateMaterial(source.Name == "" ? null : source.Name);
        material.InitializePBRMetallicRoughness();
        // The format's own material model cannot name a shader, so the name goes into the extras.
        material.Extras = new JsonObject { ["shader"] = source.Shader.Name };
        material.DoubleSided = source.HasKeyword(Material.TwoSidedKeyword);
        // The queue decides first: a material in a transparent queue blends even if it also has
        // the alpha test keyword.
        material.Alpha = source.Queue > Material.LastOpaqueQueue
            ? Gltf.AlphaMode.BLEND
            : source.HasKeyword(Material.AlphaTestKeyword) ? Gltf.AlphaMode.MASK : Gltf.AlphaMode.OPAQUE;

        Gltf.MaterialChannel baseColor = material.FindChannel("BaseColor")!.Value;
        // The format's colour factors are linear; alpha is not a colour and goes over unchanged.
        baseColor.Color = new Vector4(source.Color.ToLinear(), source.Color.A);
        if (source.Texture is Texture2D texture)
        {
            Gltf.TextureWrapMode wrap = texture.Wrap switch
            {
                TextureWrap.Clamp => Gltf.TextureWrapMode.CLAMP_TO_EDGE,
                TextureWrap.Mirror => Gltf.TextureWrapMode.MIRRORED_REPEAT,
                _ => Gltf.TextureWrapMode.REPEAT,
            };
            // The 0 is the texture coordinate set, the one that WriteStreams writes as TEXCOORD_0.
            baseColor.SetTexture(0, file.UseImage(ImageCodec.EncodePng(texture)), null, wrap, wrap);
        }

        Gltf.MaterialChannel finish = material.FindChannel("MetallicRoughness")!.Value;
        finish.SetFactor("MetallicFactor", 0);
        // Roughness is the opposite of gloss: a gloss of 0.75 gives 0.25. Saturating first keeps
        // the factor within 0 to 1.
        finish.SetFactor("RoughnessFactor", 1 - Scalar.Saturate(source.GetFloat("_Gloss")));
        Gltf.MaterialChannel emissive = material.FindChannel("Emissive")!.Value;
        // The format limits this factor to 1, so a brighter emission is cut for each component:
        // (2, 0.5, 0) becomes (1, 0.5, 0).
        emissive.Color = new Vector4(Vector3.Min(source.GetColor("_Emission").ToLinear(), Vector3.One), 1);
        return material;
    }
}
