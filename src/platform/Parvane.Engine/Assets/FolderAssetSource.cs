/*
 * Maps asset paths to files below a root folder, for reading, listing and writing. Paths are
 * resolved by Locate, which gives null for one outside the root. Contains then answers false,
 * while the other operations throw through Require.
 */
namespace Parvane.Engine.Assets;

/// <summary>The files below one folder. No asset path leads out of it.</summary>
public sealed class FolderAssetSource(string folder) : IAssetSource, IAssetSink
{
    /// <summary>
    /// The closing separator keeps siblings out: "/data/art2/x" starts with "/data/art" but not
    /// with "/data/art/".
    /// </summary>
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public bool Contains(string path) => File.Exists(Locate(path));

    public byte[] Read(string path) => File.ReadAllBytes(Require(path));

    public IEnumerable<string> Beside(string path) => Path.GetDirectoryName(Require(path)) is var beside && Directory.Exists(beside)
        ? Directory.GetFiles(beside).Order().Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
        : [];

    public void Write(string path, byte[] bytes)
    {
        string file = Require(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    private string Require(string path) => Locate(path) ?? throw new ArgumentException($"\"{path}\" lies outside {root}.", nameof(path));

    /// <summary>
    /// NUL is tested first because GetFullPath throws on it; ".." is resolved before the prefix is
    /// compared.
    /// </summary>
    private string? Locate(string path) =>
        !path.Contains('\0') && Path.GetFullPath(path, root) is var file && file.StartsWith(root, StringComparison.Ordinal) ? file : null;
}
