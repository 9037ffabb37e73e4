/*
 * Keeps files in a dictionary by path: reading a path it lacks throws, writing one again replaces
 * it, and byte arrays are shared, not copied.
 */
namespace Parvane.Engine.Assets;

public sealed class MemoryAssetSource : IAssetSource, IAssetSink
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public bool Contains(string path) => Files.ContainsKey(path);

    public byte[] Read(string path) => Files[path];

    public IEnumerable<string> Beside(string path) =>
        Files.Keys.Where(other => Path.GetDirectoryName(other) == Path.GetDirectoryName(path));

    public void Write(string path, byte[] bytes) => Files[path] = bytes;
}
