using System.IO.Compression;

namespace Parvane.Packages;

/// <summary>A versioned set of assets. Loads are served from the newest version whose files are all here and sound.</summary>
public sealed partial class Package
{
    private readonly PackageSystem system;
    private readonly Dictionary<BundleInfo, ZipArchive> opened = [];
    private Dictionary<string, BundleInfo> bundleOf = [];
    private PackageParameters parameters = new();

    internal Package(PackageSystem system, string name) => (this.system, Name) = (system, name);

    public string Name { get; }

    /// <summary>How many loads have been asked of it.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>A failed load is logged and leaves the handle without an asset.</summary>
    public AssetHandle Load(string path, Type type) => Fill(new AssetHandle(), [path], type);

    /// <inheritdoc cref="Load"/>
    public AssetHandle LoadAsync(string path, Type type) => FillLater([path], type);

    /// <summary>Every asset of the bundle that holds the path; none when there is no such bundle.</summary>
    public AssetHandle LoadAllAsync(string path, Type type) =>
        FillLater(parameters.Simulated is { } files ? [.. files.Beside(path)] : bundleOf.GetValueOrDefault(path)?.Assets ?? [], type);

    public void UnloadUnusedAssets()
    {
        opened.Clear();
        AssetLibrary.FreeUnreferenced();
    }

    internal bool Contains(string path) => parameters.Simulated?.Contains(path) ?? bundleOf.ContainsKey(path);

    internal byte[] Read(string path)
    {
        if (parameters.Simulated is { } files)
            return files.Read(path);

        // What is unpacked are the very bytes that were checked, whatever happens to the file afterwards.
        BundleInfo bundle = bundleOf[path];
        if (!opened.TryGetValue(bundle, out ZipArchive? archive))
        {
            byte[] packed = store!.Read(bundle) ?? throw new InvalidDataException($"Its bundle {bundle.FileName} is missing or damaged.");
            archive = opened[bundle] = new ZipArchive(new MemoryStream(packed));
        }

        ZipArchiveEntry entry = archive.GetEntry(path)!;
        byte[] bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private void Serve(PackageManifest manifest)
    {
        foreach ((string path, BundleInfo bundle) in bundleOf)
        {
            if (!manifest.Bundles.Any(kept => kept.Sha256 == bundle.Sha256))
                system.Library.Forget(path);
        }

        opened.Clear();
        bundleOf = manifest.Bundles.SelectMany(bundle => bundle.Assets.Select(path => (path, bundle))).ToDictionary();
    }

    private AssetHandle FillLater(string[] paths, Type type)
    {
        var handle = new AssetHandle();
        handle.Done = Later();
        return handle;

        async Task Later()
        {
            await MainThread.NextFrame();
            Fill(handle, paths, type);
        }
    }

    private AssetHandle Fill(AssetHandle handle, string[] paths, Type type)
    {
        LoadRequests++;
        try
        {
            handle.Assets = [.. paths.Select(path => LoadOwn(path, type)).OfType<EngineObject>()];
        }
        catch (AssetException problem)
        {
            EngineLog.Error(problem.Message);
        }

        return handle;
    }

    private EngineObject? LoadOwn(string path, Type type) =>
        system.Library.Locate(path.Split('#')[0]) is { } file && Contains(file) ? system.Library.Load(path, type) : null;
}
