/*
 * Loads a glTF file and builds a template of its nodes, with meshes, materials, textures and clips
 * kept as named parts. Read works in a fixed order: ReadNode creates the objects and fills the
 * node map, AddRenderer uses that map to find a skin's joints, and ReadClip needs both the objects
 * and their meshes. Dictionaries make sure that a mesh, material or texture used several times is
 * converted once and shared. Departures from the format are collected along the way and logged as
 * a single warning at the end.
 */
using System.Text.Json.Nodes;
using Parvane.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Parvane.Engine.Assets;

/// <summary>Turns a ".glb" or ".gltf" file into a <see cref="Model"/>.</summary>
internal sealed partial class ModelReader
{
    private readonly string path;
    private readonly AssetLibrary library;
    private readonly Gltf.ModelRoot file;
    private readonly Model model;
    /// <summary>
    /// Holds the nodes of the scene that was read, so a lookup that fails means a node outside it.
    /// </summary>
    private readonly Dictionary<Gltf.Node, SceneObject> nodes = [];
    /// <summary>
    /// The skin is part of the key because bone weights and bind poses are stored in the mesh, so
    /// one source mesh under two skins needs two meshes.
    /// </summary>
    private readonly Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> meshes = [];
    private readonly Dictionary<int, Material> materials = [];
    private readonly Dictionary<Gltf.Texture, Texture2D> textures = [];

    /// <summary>What was mended or left out, said once for the whole file.</summary>
    private readonly List<string> changes = [];
    private readonly string? brokenRule;

    private ModelReader(string path, byte[] bytes, AssetLibrary library)
    {
        (this.path, this.library) = (path, library);
        file = Open(path, bytes, library.Source, out brokenRule);
        model = new Model(SceneObject.Template(Path.GetFileNameWithoutExtension(path)));
        // With this path, AuthoredWriter can write a reference to the root from another tree as
        // the file's path.
        model.Root.AssetPath = path;
    }

    public static Model Read(string path, byte[] bytes, AssetLibrary library) => new ModelReader(path, bytes, library).Read();

    private Model Read()
    {
        // The default scene, or else the first. A file without scenes gives a bare root, though
        // its animations are still read, without tracks.
        foreach (Gltf.Node node in (file.DefaultScene ?? file.LogicalScenes.FirstOrDefault())?.VisualChildren ?? [])
            ReadNode(node, model.Root);
        // A separate pass, since a skin may name joints that come later in the tree than the node
        // that wears it.
        foreach ((Gltf.Node node, SceneObject target) in nodes.Where(entry => entry.Key.Mesh is not null))
            AddRenderer(node, target);
        foreach (Gltf.Animation animation in file.LogicalAnimations)
            ReadClip(animation);

        // The broken rule is reported when no particular change has been noted; otherwise the
        // changes speak for themselves.
        if (changes.Count == 0 && brokenRule is not null)
            changes.Add($"it breaks a rule of the format that does not keep it from being read ({brokenRule})");
        if (changes.Count > 0)
            EngineLog.Warning(
                $"The model \"{path}\" is not quite as the format asks, so it is read with changes: {string.Join("; ", changes)}.");
        return model;
    }

    private void Change(string change)
    {
        // Two nodes with the same mesh both pass through Drawn, which would report its missing
        // points or lines twice.
        if (!changes.Contains(change))
            changes.Add(change);
    }

    private T Keep<T>(T part, string name) where T : Asset
    {
        (part.Name, part.Path, part.Whole) = (name, $"{path}#{name}", model);
        model.Parts.Add(part);
        return part;
    }

    private void ReadNode(Gltf.Node node, SceneObject parent)
    {
        // A file read without the format's rules may make a node its own ancestor, which would recurse without end.
        string name = node.Name ?? $"Node{node.LogicalIndex}";
        if (nodes.ContainsKey(node))
            throw new InvalidDataException($"The node \"{name}\" is reached twice, so the nodes do not form a tree.");

        // Entered in the map before the children are read, so that a node which leads back to
        // itself is caught by the check above.
        SceneObject target = nodes[node] = new SceneObject(name, parent);
        SharpGLTF.Transforms.AffineTransform local = node.LocalTransform.GetDecomposed();
        // The scale is taken as it is, since sizes along the axes are the same after mirroring x.
        target.Transform.SetLocal(GltfSpace.Convert(local.Translation), GltfSpace.Convert(Unit(local.Rotation, target.Name)), local.Scale);
        foreach (Gltf.Node child in node.VisualChildren)
            ReadNode(child, target);
    }

    private Quaternion Unit(Quaternion rotation, string node)
    {
        float length = rotation.Length();
        if (MathF.Abs(length - 1) <= UnitTolerance)
            return rotation;

        Change($"the rotation of \"{node}\" is not of unit length");
        // A rotation of length 0, NaN or infinity has no usable direction, so it becomes no
        // rotation at all.
        return length > 0 && float.IsFinite(length) ? Quaternion.Normalize(rotation) : Quaternion.Identity;
    }

    private void AddRenderer(Gltf.Node node, SceneObject target)
    {
        string name = node.Mesh.Name ?? $"Mesh{node.Mesh.LogicalIndex}";
        // Needed even when the mesh is already known, because the materials below are listed per
        // drawn primitive, in the order of the submeshes.
        Gltf.MeshPrimitive[] drawn = Drawn(node.Mesh, name);
        if (drawn.Length == 0)
            return;
        if (!meshes.TryGetValue((node.Mesh, node.Skin), out Mesh? mesh))
            mesh = meshes[(node.Mesh, node.Skin)] = Keep(ReadMesh(node.Mesh, drawn, node.Skin, name), name);

        Material[] surfaces = [.. drawn.Select(primitive => MaterialOf(primitive.Material))];
        // A plain renderer will do where nothing deforms the mesh; either a skin or a blend shape
        // calls for the skinned one.
        if (node.Skin is null && mesh.BlendShapes.Count == 0)
        {
            target.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterials) = (mesh, surfaces));
            return;
        }

        SkinnedMeshRenderer skinned = target.Add<SkinnedMeshRenderer>(renderer =>
            (renderer.Mesh, renderer.SharedMaterials) = (mesh, surfaces));
        // The file's weight of 1 is FullWeight here, so 0.5 becomes half of it.
        foreach ((int shape, float weight) in node.MorphWeights.Index())
            skinned.SetShapeWeight(shape, weight * SkinnedMeshRenderer.FullWeight);
        if (node.Skin is { } skin)
        {
            // A joint outside the scene leaves a null in its place. Dropping it would shift the
            // later bones away from the numbers in the vertices.
            skinned.Bones = [.. skin.Joints.Select(joint => nodes.GetValueOrDefault(joint)?.Transform)];
            skinned.RootBone = nodes.GetValueOrDefault(skin.Skeleton ?? skin.Joints[0])?.Transform;
        }
    }

    private Material MaterialOf(Gltf.Material? source)
    {
        // Primitives without a material share one plain lit material under -1, which is kept as
        // "Material-1".
        int index = source?.LogicalIndex ?? -1;
        if (!materials.TryGetValue(index, out Material? material))
            material = materials[index] = Keep(
                source is null ? new Material(Shader.Lit) : ReadMaterial(source), source?.Name ?? $"Material{index}");
        return material;
    }

    private Material ReadMaterial(Gltf.Material source)
    {
        bool blended = source.Alpha == Gltf.AlphaMode.BLEND;
        string standard = source.Unlit
            ? (blended ? Shader.UnlitTransparent : Shader.Unlit)
            : (blended ? Shader.LitTransparent : Shader.Lit);
        // A shader named in the extras takes precedence over the one chosen from the unlit flag
        // and alpha mode.
        var material = new Material((string?)(source.Extras as JsonObject)?["shader"] ?? standard);
        material.SetKeyword(Material.TwoSidedKeyword, source.DoubleSided);
        // A masked material keeps the opaque shader, as only blending selects a transparent one,
        // and discards by the cutoff through a keyword.
        if (source.Alpha == Gltf.AlphaMode.MASK)
        {
            material.SetKeyword(Material.AlphaTestKeyword);
            material.Properties.Set("_Cutoff", source.AlphaCutoff);
        }

        if (source.FindChannel("BaseColor") is { } baseColor)
        {
            material.Color = Color.FromLinear(baseColor.Color.AsVector3(), baseColor.Color.W);
            material.Texture = baseColor.Texture is { } texture ? TextureOf(texture) : null;
        }

        // Gloss is the reverse of roughness: a roughness of 0.25 gives a gloss of 0.75.
        if (source.FindChannel("MetallicRoughness") is { } finish)
            material.Properties.Set("_Gloss", 1 - Scalar.Saturate(finish.GetFactor("RoughnessFactor")));
        // The emission colour is set just when no texture goes with it, since alone it applies to
        // the whole surface.
        if (source.FindChannel("Emissive") is { Texture: null } emissive)
            material.Properties.Set("_Emission", Color.FromLinear(emissive.Color.AsVector3()));
        return material;
    }

    private Texture2D TextureOf(Gltf.Texture source)
    {
        if (textures.TryGetValue(source, out Texture2D? known))
            return known;

        Texture2D decoded = ImageCodec.Decode(source.PrimaryImage.Content.Content.Span);
        Texture2D texture = textures[source] = Keep(decoded, $"Texture{source.LogicalIndex}");
        // Without a sampler the texture is smooth and repeats. The magnifying filter decides the
        // filtering, and the horizontal wrap mode stands for both directions.
        texture.Filter = source.Sampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST ? TextureFilter.Point : TextureFilter.Smooth;
        texture.Wrap = source.Sampler?.WrapS switch
        {
            Gltf.TextureWrapMode.CLAMP_TO_EDGE => TextureWrap.Clamp,
            Gltf.TextureWrapMode.MIRRORED_REPEAT => TextureWrap.Mirror,
            _ => TextureWrap.Repeat,
        };
        return texture;
    }
}
