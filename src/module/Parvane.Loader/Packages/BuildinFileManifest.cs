namespace Parvane.Loader;

/// <summary>The package files that ship inside the application.</summary>
public sealed class BuildinFileManifest : Asset
{
    public List<Element> BuildinFiles = [];

    [Authored]
    public sealed class Element
    {
        public string PackageName = "";
        public string FileName = "";

        /// <summary>The checksum that the package's manifest gives the file, which is its SHA-256.</summary>
        public string FileCRC32 = "";
    }
}
