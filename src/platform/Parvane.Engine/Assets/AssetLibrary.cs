using Parvane.Engine.Rendering;

namespace Parvane.Engine.Assets;

/// <summary>Reads assets from a source, each once. The extension says what a file is; a path may leave it out.</summary>
/// <remarks>"chair.glb#Seat" is the mesh, material or clip of that name inside the model.</remarks>
public sealed class AssetLibrary
{
    private static readonly string[] Extensions =
        [".prefab", ".scene", ".mat", ".asset", ".controller", ".sprite", ".glb", ".gltf", ".png", ".wav", ".json", ".txt", ".bytes"];

    private static readonly List<WeakReference<AssetLibrary>> Libraries = [];

    private readonly Dictionary<string, WeakReference<EngineObject>> loaded = [];
    private readonly HashSet<EngineObject> kept = [];
    private readonly HashSet<string> loading = [];

    public AssetLibrary(IAssetSource source)
    {
        Source = source;
        lock (Libraries)
            Libraries.Add(new WeakReference<AssetLibrary>(this));
    }

    public IAssetSource Source { get; }

    /// <summary>Lets go of every asset that nothing references, and of what it holds on the graphics card.</summary>
    public static void FreeUnreferenced()
    {
        // The collector is the judge: whatever survives it is still in use, and stays the one asset of its path.
        lock (Libraries)
        {
            Libraries.RemoveAll(static reference => !reference.TryGetTarget(out _));
            foreach (WeakReference<AssetLibrary> reference in Libraries)
            {
                if (reference.TryGetTarget(out AssetLibrary? library))
                    library.kept.Clear();
            }
        }

        GC.Collect();
        if (EngineRuntime.IsRunning)
            EngineRuntime.Current.Options.Graphics.ReleaseOrphans();
    }

    /// <summary>The asset, or null when there is none of that type. A template or model loads as a <see cref="SceneObject"/>.</summary>
    /// <exception cref="AssetException">The file, or one that it refers to, is damaged.</exception>
    public T? Load<T>(string path) where T : EngineObject => Load(path, typeof(T)) as T;

    /// <summary>As <see cref="Load{T}"/>, but a file that holds no such type is returned as what it is.</summary>
    public EngineObject? Load(string path, Type type)
    {
        string[] parts = path.Split('#', 2);
        if (Locate(parts[0]) is not { } file)
            return null;

        EngineObject whole = LoadFile(file);
        if (parts is [_, var name])
            return (whole as Asset)?.Part(type, name);
        return type.IsInstanceOfType(whole) ? whole : (whole as Asset)?.Part(type, null) ?? whole;
    }

    /// <summary>The file that a path names, with its extension; null when there is none.</summary>
    public string? Locate(string path) =>
        Source.Contains(path) ? path : Extensions.Select(extension => path + extension).FirstOrDefault(Source.Contains);

    /// <summary>Makes the next load read the file anew, because it has changed.</summary>
    public void Forget(string file) => loaded.Remove(file);

    private EngineObject LoadFile(string file)
    {
        if (!loaded.TryGetValue(file, out WeakReference<EngineObject>? reference) || !reference.TryGetTarget(out EngineObject? asset)
            || !asset.IsAlive)
        {
            asset = ReadGuarded(file);
            if (asset is Asset named)
                (named.Path, named.Name) = (file, Path.GetFileNameWithoutExtension(file));
            else
                ((SceneObject)asset).AssetPath = file;
            loaded[file] = new WeakReference<EngineObject>(asset);
        }

        kept.Add(asset);
        return asset;
    }

    private EngineObject ReadGuarded(string file)
    {
        if (!loading.Add(file))
            throw new InvalidDataException($"It refers back to \"{file}\".");

        try
        {
            return Read(file, Source.Read(file));
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            // The decoders each fail in their own way; to the caller it is all one damaged file.
            throw new AssetException(file, exception);
        }
        finally
        {
            loading.Remove(file);
        }
    }

    private EngineObject Read(string file, byte[] bytes) => Path.GetExtension(file) switch
    {
        ".prefab" => new AuthoredReader(this).ReadTemplate(bytes),
        ".scene" => new AuthoredReader(this).ReadScene(bytes),
        ".mat" or ".asset" or ".controller" or ".sprite" => new AuthoredReader(this).ReadAsset(bytes),
        ".glb" or ".gltf" => ModelReader.Read(file, bytes, this),
        ".png" => ReadTexture(file, bytes),
        ".wav" => WaveCodec.Decode(bytes),
        _ => new TextAsset(bytes),
    };

    private Texture ReadTexture(string file, byte[] bytes) =>
        TextureSettings.Parse(Source.Contains(file + TextureSettings.Suffix) ? Source.Read(file + TextureSettings.Suffix) : null)
            .Apply(ImageCodec.Decode(bytes));
}
