using Parvane.Content.Avatars;

namespace Parvane.Content.Modelling;

/// <summary>
/// Takes apart an artist's ".glb" or ".gltf" file, so that it is built, rigged and photographed like any model made here.
/// </summary>
internal static class Imported
{
    /// <summary>
    /// A file of this project's "Models" folder, where a ".gltf" finds the files beside it. They are embedded, so changing
    /// one makes the content stale.
    /// </summary>
    public static SceneObject Load(string file)
    {
        var models = new MemoryAssetSource();
        foreach (string name in typeof(Imported).Assembly.GetManifestResourceNames())
        {
            using Stream stream = typeof(Imported).Assembly.GetManifestResourceStream(name)!;
            stream.ReadExactly(models.Files[name] = new byte[stream.Length]);
        }

        return Load(file, models);
    }

    /// <summary>A file of that folder of models.</summary>
    public static SceneObject Load(string file, IAssetSource models)
    {
        if (!models.Contains(file))
            throw new FileNotFoundException($"There is no \"{file}\" in the Models folder.");
        return new AssetLibrary(models).Load<SceneObject>(file)
            ?? throw new InvalidDataException($"\"{file}\" in the Models folder is not a model.");
    }

    /// <summary>Makes the object draw the model as one still mesh.</summary>
    public static MeshRenderer Show(this SceneObject target, SceneObject model)
    {
        (Shape shape, Material[] materials) = Rigging.Merge(Pieces(model, material => material.Copy()));
        return target.Show(shape, materials);
    }

    /// <summary>The model in the avatars' cloth, with its own colours and textures, weighted to the bones that it names.</summary>
    public static Piece[] Garment(string file) => Garment(Load(file));

    /// <inheritdoc cref="Garment(string)"/>
    public static Piece[] Garment(SceneObject model) => Pieces(model, material =>
    {
        Material cloth = Fabrics.Plain();
        cloth.Color = material.Color;
        return cloth;
    });

    private static Piece[] Pieces(SceneObject model, Func<Material, Material> convert)
    {
        List<Renderer> renderers = model.GetAllInChildren<Renderer>();
        Dictionary<Material, Material> materials = renderers.SelectMany(renderer => renderer.SharedMaterials).Distinct()
            .ToDictionary(source => source, source => WithTextureOf(source, convert(source)));
        return [.. renderers.SelectMany(renderer => Pieces(renderer, materials))];
    }

    private static IEnumerable<Piece> Pieces(Renderer renderer, Dictionary<Material, Material> materials)
    {
        Mesh mesh = (renderer as MeshRenderer)?.Mesh ?? new Mesh();
        (renderer as SkinnedMeshRenderer)?.Bake(mesh);
        ShapeVertex[] vertices = [.. Enumerable.Range(0, mesh.VertexCount).Select(i => new ShapeVertex(
            mesh.Positions[i],
            mesh.Normals[i],
            mesh.Uvs.IsEmpty ? default : mesh.Uvs[i],
            mesh.Colors.IsEmpty ? Color.White : mesh.Colors[i]))];

        foreach ((int surface, Material material) in renderer.SharedMaterials.Index())
        {
            Shape shape = new Shape(vertices, mesh.Triangles(surface).ToArray().Chunk(3).Select(t => new ShapeTriangle(t[0], t[1], t[2])))
                .Transformed(renderer.Transform.LocalToWorld);

            // Filtering drops the vertices that only the other surfaces use.
            yield return new Piece(shape.Where(_ => true), BindingOf(renderer, shape), materials[material]);
        }
    }

    private static Binding BindingOf(Renderer renderer, Shape shape)
    {
        if (renderer is not SkinnedMeshRenderer { Mesh: { } mesh, Bones: [_, ..] bones })
            return _ => throw new InvalidDataException($"\"{renderer.Owner.Path}\" is not weighted to the skeleton.");

        Dictionary<Vector3, BoneWeight> weights = [];
        foreach ((int index, ShapeVertex vertex) in shape.Vertices.Index())
            weights[vertex.Position] = mesh.BoneWeights[index];
        return place => new Weights([.. Enumerable.Range(0, 4)
            .Where(slot => weights[place].Weights[slot] > 0)
            .Select(slot => (bones[weights[place].BoneAt(slot)]!.Owner.Name, weights[place].Weights[slot]))]);
    }

    // The original would be saved as a reference to the artist's file, which no package holds.
    private static Material WithTextureOf(Material source, Material target)
    {
        if (source.Texture is Texture2D texture)
        {
            var copy = new Texture2D(texture.Width, texture.Height) { Wrap = texture.Wrap, Filter = texture.Filter };
            texture.Pixels.CopyTo(copy.Edit());
            target.Texture = copy;
        }

        return target;
    }
}
