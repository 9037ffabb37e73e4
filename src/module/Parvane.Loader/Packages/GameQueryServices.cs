using Parvane.Packages;

namespace Parvane.Loader;

public sealed class GameQueryServices : IBuiltInQuery
{
    // Indexed here, on the main thread, because the questions come from others. A file listed twice is an error.
    private readonly Dictionary<(string Package, string File), BuildinFileManifest.Element> files =
        (BuiltInResources.Load<BuildinFileManifest>(nameof(BuildinFileManifest))?.BuildinFiles ?? [])
            .ToDictionary(file => (file.PackageName, file.FileName));

    /// <summary>While false, a listed file counts as built in whatever its checksum; it is checked anyway before it is used.</summary>
    public static bool CompareFileCRC { get; set; }

    public bool Contains(string packageName, string fileName, string checksum) =>
        files.TryGetValue((packageName, fileName), out BuildinFileManifest.Element? file)
            && (!CompareFileCRC || file.FileCRC32 == checksum);
}
