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
        PackageManifest? cached = cacheApplies ? CompleteManifest(cache, remembered[0]) : null;
        if (cacheApplies && cached is null)
            EngineLog.Warning($"{package}: the downloaded version {remembered[0]} is damaged or incomplete, so the application's own version is used.");
        PackageManifest? found = cached ?? CompleteManifest(builtIn, BuiltInVersion);
        EngineLog.Info(found is null
            ? $"{package}: no complete version is here yet."
            : $"{package}: version {found.Version} {(cached is null ? "comes with the application" : "was downloaded before")}.");
        return found;
    }

    public bool Has(BundleInfo bundle) => soundByHash.TryGetValue(bundle.Sha256, out bool sound) ? sound : Read(bundle) is not null;

    /// <summary>The bundle's bytes if a copy matches the manifest, else null.</summary>
    public byte[]? Read(BundleInfo bundle)
    {
        bool shipped = parameters.BuiltIn?.Contains(package, bundle.FileName, bundle.Sha256) ?? true;
        byte[]? bytes = (shipped ? ReadChecked(Path.Combine(builtIn, bundle.FileName), bundle, inCache: false) : null)
            ?? ReadChecked(CachePath(bundle), bundle, inCache: true);
        soundByHash[bundle.Sha256] = bytes is not null;
        return bytes;
    }

    /// <exception cref="IOException">The bytes are not those that the manifest describes.</exception>
    public void Add(BundleInfo bundle, byte[] bytes)
    {
        if (Flaw(bundle, bytes) is { } flaw)
            throw new IOException(flaw);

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

    /// <summary>Null when the bytes are those of the manifest, else why not.</summary>
    private static string? Flaw(BundleInfo bundle, ReadOnlySpan<byte> bytes) =>
        bytes.Length != bundle.Size ? $"It is {bytes.Length} bytes long instead of {bundle.Size}."
        : !bundle.Matches(bytes) ? "Its SHA-256 hash is not the one in the manifest."
        : null;

    /// <summary>
    /// A damaged copy in the cache is removed: it can be fetched again, and left in place it would be read and refused at
    /// every start, and look like the sound file to anyone who opens the folder.
    /// </summary>
    private static byte[]? ReadChecked(string file, BundleInfo bundle, bool inCache)
    {
        if (!File.Exists(file))
            return null;

        long length = new FileInfo(file).Length;
        byte[] bytes = length == bundle.Size ? ReadBytes(file) : [];
        if ((length == bundle.Size ? Flaw(bundle, bytes) : $"It is {length} bytes long instead of {bundle.Size}.") is not { } flaw)
            return bytes;

        if (inCache)
            Attempt(() => File.Delete(file));
        EngineLog.Warning($"{(inCache ? "Package cache" : "Shipped package")}: {file} is damaged. {flaw}{(inCache ? " It is removed." : "")}");
        return null;
    }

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
        if (!File.Exists(file))
            return null;

        try
        {
            manifest = PackageManifest.Verify(ReadBytes(file), parameters.PublicKey, package, version);
        }
        catch (InvalidDataException problem)
        {
            // As with a damaged file, a damaged manifest in the cache is only in the way of the sound one.
            bool inCache = folder == cache;
            if (inCache)
                Attempt(() => File.Delete(file));
            EngineLog.Warning($"{file} is refused. {problem.Message}{(inCache ? " It is removed." : "")}");
        }

        // Every file is looked at, so that all the damaged ones are found and named at once.
        return manifest?.Bundles.Count(bundle => !Has(bundle)) == 0 ? manifest : null;
    }
}
