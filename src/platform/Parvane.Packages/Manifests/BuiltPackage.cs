namespace Parvane.Packages;

/// <summary>One version of a package, as the files that go onto a CDN or into the application.</summary>
public sealed record BuiltPackage(PackageManifest Manifest, Dictionary<string, byte[]> Files)
{
    /// <summary>The version file goes last, so that nobody is told of a version whose files are not there yet.</summary>
    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach ((string name, byte[] bytes) in Files.OrderBy(file => file.Key == PackageManifest.VersionFile(Manifest.Package)))
            AtomicFile.Write(Path.Combine(folder, name), bytes);
    }
}
