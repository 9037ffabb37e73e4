using System.Text;
using Parvane.Engine.Animation;
using Parvane.Engine.Audio;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Assets;

/// <summary>
/// Writes assets in the formats that <see cref="AssetLibrary"/> reads. Whatever has been written is referred to by its
/// path from then on. Meshes, pictures and clips that have no file yet get one beside the first asset that uses them:
/// "chair.prefab" brings "chair.meshes.glb" and "chair.texture0.png".
/// </summary>
public sealed class AssetWriter(IAssetSink sink)
{
    public void Write(string path, byte[] bytes) => sink.Write(path, bytes);

    public void Write(string path, string text) => sink.Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a tree as a template (".prefab"), or as a model (".glb"), which keeps only renderers and transforms.</summary>
    public SceneObject Write(string path, SceneObject root)
    {
        if (Path.GetExtension(path) == ".glb")
            sink.Write(path, ModelWriter.Write(root));
        else
            WriteJson(path, root, writer => writer.WriteTemplate(root));
        root.AssetPath = path;
        return root;
    }

    /// <summary>Writes a clip as a ".glb" file of its own.</summary>
    public AnimationClip Write(string path, AnimationClip clip)
    {
        sink.Write(path, ModelWriter.Write(clip));
        clip.Path = $"{path}#{clip.Name}";
        return clip;
    }

    /// <summary>
    /// Writes a picture (".png"), a sound (".wav"), a scene (".scene")
    /// or a data asset (".mat", ".asset", ".controller", ".sprite").
    /// </summary>
    public T Write<T>(string path, T asset) where T : Asset
    {
        if (asset is ImageTexture texture)
            WriteTexture(path, texture);
        else if (asset is AudioClip sound)
            sink.Write(path, WaveCodec.Encode(sound));
        else if (asset is SceneAsset scene)
            WriteJson(path, scene.Contents, writer => writer.WriteScene(scene));
        else
            WriteJson(path, null, writer => writer.WriteAsset(asset));
        asset.Path = path;
        return asset;
    }

    private void WriteTexture(string path, ImageTexture texture)
    {
        sink.Write(path, ImageCodec.EncodePng(texture));
        if (TextureSettings.Of(texture) is var settings && settings != new TextureSettings())
            sink.Write(path + TextureSettings.Suffix, settings.ToJson());
    }

    private void WriteJson(string path, SceneObject? tree, Func<AuthoredWriter, byte[]> write)
    {
        string stem = Path.ChangeExtension(path, null);
        Dictionary<Mesh, string> meshes = [];
        int textures = 0, clips = 0;
        sink.Write(path, write(new AuthoredWriter(Store)));
        if (meshes.Count > 0)
            sink.Write($"{stem}.meshes.glb", ModelWriter.WriteMeshes(meshes, tree));

        string? Store(Asset asset) => asset switch
        {
            Mesh mesh => mesh.Path = $"{stem}.meshes.glb#{NameOf(mesh)}",
            ImageTexture texture => Write($"{stem}.texture{textures++}.png", texture).Path,
            AnimationClip clip => Write($"{stem}.clip{clips++}.glb", clip).Path,
            RenderTexture or AudioClip or TextAsset or SceneAsset =>
                throw new InvalidOperationException($"{path} refers to {asset}, which has no file."),
            _ => null,
        };

        string NameOf(Mesh mesh) =>
            meshes[mesh] = mesh.Name == "" || meshes.ContainsValue(mesh.Name) ? $"{mesh.Name}~{meshes.Count}" : mesh.Name;
    }
}
