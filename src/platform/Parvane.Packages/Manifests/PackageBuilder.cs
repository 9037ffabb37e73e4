using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Parvane.Packages;

public static class PackageBuilder
{
    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Bundles the assets folder by folder, each tagged with the names of the folders above it. Files and the version
    /// are named after their content, so an update downloads only what changed.
    /// </summary>
    public static BuiltPackage Build(string package, IReadOnlyDictionary<string, byte[]> assets, ECDsa privateKey)
    {
        Dictionary<string, byte[]> files = [];
        List<BundleInfo> bundles = [];
        static string FolderOf(string path) => path[..Math.Max(0, path.LastIndexOf('/'))];
        foreach (IGrouping<string, string> folder in assets.Keys.Order(StringComparer.Ordinal).GroupBy(FolderOf))
        {
            byte[] bytes = Zip(folder, assets);
            string hash = BundleInfo.HashOf(bytes);
            bundles.Add(new BundleInfo($"{hash[..32]}.bundle", bytes.Length, hash, folder.Key.Split('/'), [.. folder]));
            files[bundles[^1].FileName] = bytes;
        }

        string version = BundleInfo.HashOf(Encoding.ASCII.GetBytes(string.Concat(bundles.Select(bundle => bundle.Sha256))))[..12];
        var manifest = new PackageManifest(package, version, [.. bundles]);
        files[PackageManifest.FileOf(package, version)] = manifest.Sign(privateKey);
        files[PackageManifest.VersionFile(package)] = Encoding.ASCII.GetBytes(version);
        return new BuiltPackage(manifest, files);
    }

    /// <summary>The signing key in that PEM file; a new one, readable by its owner alone, when there is no such file.</summary>
    public static ECDsa LoadOrCreateKey(string file)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (File.Exists(file))
        {
            key.ImportFromPem(File.ReadAllText(file));
            return key;
        }

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var writer = new StreamWriter(file, options);
        writer.Write(key.ExportPkcs8PrivateKeyPem());
        return key;
    }

    private static byte[] Zip(IEnumerable<string> paths, IReadOnlyDictionary<string, byte[]> assets)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (string path in paths)
            {
                ZipArchiveEntry entry = archive.CreateEntry(path, CompressionLevel.Fastest);
                entry.LastWriteTime = FixedDate;
                using Stream stream = entry.Open();
                stream.Write(assets[path]);
            }
        }

        return bytes.ToArray();
    }
}
