/*
 * Run turns a folder of built content into two packages and the files the application needs beside
 * them. One ECDSA key goes into both builds and its public half is then written to the resources,
 * so the output of one run belongs together. Pack reads from disk, so whatever a package should
 * hold must be written before it is called; the built-in manifest comes after, since it lists the
 * finished bundles of the default package.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;
using Parvane.Loader;
using Parvane.Packages;

namespace Parvane.Content;

/// <summary>Packs the built content: both packages for the CDN, and the default one into the application as well.</summary>
internal static class PackageBuild
{
    /// <summary>The environment variable that names the private key's PEM file.</summary>
    private const string KeySetting = "PARVANE_SIGNING_KEY";

    public static void Run(string folder)
    {
        string keyFile = Environment.GetEnvironmentVariable(KeySetting) ?? Path.Combine(folder, "../keys/signing.pem");
        if (!File.Exists(keyFile))
            Console.WriteLine($"Making a new signing key in {Path.GetFullPath(keyFile)}; games built with another will refuse it.");
        using ECDsa key = PackageBuilder.LoadOrCreateKey(keyFile);
        var writer = new AssetWriter(new FolderAssetSource(folder));
        string runtimeFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // The asset's name is a runtime file's name plus one extension, which is stripped to find
        // the source: a.dll.bytes would be read from a.dll.
        string coreLibrary = Path.Combine(runtimeFolder, Path.GetFileNameWithoutExtension(CodeLoader.CoreLibraryPath));
        writer.Write(CodeLoader.CoreLibraryPath, File.ReadAllBytes(coreLibrary));

        BuiltPackage main = Pack(PackageEnum.DefaultPackage, folder, ContentRecipe.Bundles, key);
        Replace(Path.Combine(folder, "Packages", main.Manifest.Package), main);
        BuiltPackage home = Pack(PackageEnum.HomePackage, folder, ContentRecipe.HomeBundles, key);
        // Both packages go in one call, because a second Replace on this folder would delete the
        // first.
        Replace(Path.Join(folder, "Server", ResourcesComponent.PlatformFolder, new GlobalConfig().CDNVersion), main, home);

        writer.Write($"{ContentRecipe.Resources}{ResourcesComponent.KeyResource}.txt", key.ExportSubjectPublicKeyInfoPem());
        var shipped = main.Manifest.Bundles.Select(bundle => new BuildinFileManifest.Element
        {
            PackageName = main.Manifest.Package,
            FileName = bundle.FileName,
            FileCRC32 = bundle.Sha256,
        });
        var builtIn = new BuildinFileManifest { BuildinFiles = [.. shipped] };
        writer.Write($"{ContentRecipe.Resources}{nameof(BuildinFileManifest)}.asset", builtIn);

        var config = new InitConfigData
        {
            developmentType = DevelopmentType.LocalServer,
            CDNServer = "http://127.0.0.1:55556",
            RouterHttpHost = "127.0.0.1",
            SocketHostIP = "127.0.0.1",
            LogLevels = "3",
        };
        writer.Write(Init.configFileName, JsonConvert.SerializeObject(config, Formatting.Indented));
    }

    private static BuiltPackage Pack(PackageEnum package, string folder, string root, ECDsa key)
    {
        // A missing root is created, so it gives no assets instead of an exception.
        string source = Directory.CreateDirectory(Path.Combine(folder, root)).FullName;
        // Keys are relative to the folder, not the root, with forward slashes: folder/R/a/b
        // becomes R/a/b.
        Dictionary<string, byte[]> assets = Directory.GetFiles(source, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes);
        return PackageBuilder.Build(package.ToString(), assets, key);
    }

    private static void Replace(string target, params BuiltPackage[] packages)
    {
        // Deleting first keeps bundles of earlier builds from lingering, so the target must hold
        // nothing else.
        if (Directory.Exists(target))
            Directory.Delete(target, recursive: true);
        foreach (BuiltPackage package in packages)
            package.WriteTo(target);
    }
}
