using System.Collections.Concurrent;
using System.Text;

namespace Parvane.Packages;

/// <summary>A package's files on this machine, in the cache or inside the application. None is trusted unchecked.</summary>
internal sealed class PackageStore(string package, PackageParameters parameters)
{
    private readonly string cache = Path.Combine(App.PersistentDataFolder, "Packages", package);
    private readonly string builtIn = Path.Combine(App.ReadOnlyDataFolder, "Packages", package);
    private readonly ConcurrentDictionary<string, bool> soundByHash = [];

    private string VersionFile => PackageManifest.VersionFile(package);

    private string BuiltInVersion => ReadText(Path.Combine(builtIn, VersionFile));

    public PackageManifest? FindCompleteVersion()
    {
        // The cache notes which application it was filled under; a new application starts from its own version.
        string[] remembered = ReadText(Path.Combine(cache, VersionFile)).Split(' ');
        bool cacheApplies = parameters.Remote is not null && remembered is [_, var under] && under == BuiltInVersion;
        return (cacheApplies ? CompleteManifest(cache, remembered[0]) : null) ?? CompleteManifest(builtIn, BuiltInVersion);
    }

    public bool Has(BundleInfo bundle) => soundByHash.TryGetValue(bundle.Sha256, out bool sound) ? sound : Read(bundle) is not null;

    /// <summary>The bundle's bytes if a copy matches the manifest, else null.</summary>
    public byte[]? Read(BundleInfo bundle)
    {
        bool shipped = parameters.BuiltIn?.Contains(package, bundle.FileName, bundle.Sha256) ?? true;
        byte[]? bytes = (shipped ? ReadChecked(Path.Combine(builtIn, bundle.FileName), bundle) : null)
            ?? ReadChecked(CachePath(bundle), bundle);
        soundByHash[bundle.Sha256] = bytes is not null;
        return bytes;
    }

    public void Add(BundleInfo bundle, byte[] bytes)
    {
        if (!bundle.Matches(bytes))
            throw new IOException("The file does not match the manifest.");

        Write(CachePath(bundle), bytes);
        soundByHash[bundle.Sha256] = true;
    }

    public void Remember(PackageManifest manifest, byte[] file) => Attempt(() =>
    {
        Write(Path.Combine(cache, PackageManifest.FileOf(package, manifest.Version)), file);
        Write(Path.Combine(cache, VersionFile), Encoding.ASCII.GetBytes($"{manifest.Version} {BuiltInVersion}"));
    });

    public void DeleteAllBut(PackageManifest kept) => Attempt(() =>
    {
        string[] names = [VersionFile, PackageManifest.FileOf(package, kept.Version)];
        HashSet<string> keep = [.. names.Select(name => Path.Combine(cache, name)), .. kept.Bundles.Select(CachePath)];
        foreach (string file in Directory.Exists(cache) ? Directory.GetFiles(cache).Where(file => !keep.Contains(file)) : [])
            File.Delete(file);
        soundByHash.Clear();
    });

    private static byte[]? ReadChecked(string file, BundleInfo bundle) =>
        new FileInfo(file) is { Exists: true } info && info.Length == bundle.Size && ReadBytes(file) is var bytes && bundle.Matches(bytes)
            ? bytes
            : null;

    private static string ReadText(string file) => Encoding.ASCII.GetString(ReadBytes(file));

    private static byte[] ReadBytes(string file)
    {
        byte[] bytes = [];
        if (File.Exists(file))
            Attempt(() => bytes = File.ReadAllBytes(file));
        return bytes;
    }

    // A cache that cannot be read or kept costs a download, not the start.
    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Warning($"Package cache: {problem.Message}");
        }
    }

    private void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(cache);
        AtomicFile.Write(file, bytes);
    }

    private string CachePath(BundleInfo bundle) =>
        Path.Combine(cache, parameters.KeepFileExtension ? bundle.FileName : Path.GetFileNameWithoutExtension(bundle.FileName));

    private PackageManifest? CompleteManifest(string folder, string version)
    {
        if (!PackageManifest.IsPlainName(version))
            return null;

        string file = Path.Combine(folder, PackageManifest.FileOf(package, version));
        PackageManifest? manifest = null;
        Attempt(() => manifest = PackageManifest.Verify(ReadBytes(file), parameters.PublicKey, package, version));
        return manifest?.Bundles.All(Has) == true ? manifest : null;
    }
}
