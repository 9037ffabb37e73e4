namespace Parvane.Engine.Assets;

/// <summary>Files by their "/"-separated asset path.</summary>
public interface IAssetSource
{
    bool Contains(string path);

    byte[] Read(string path);

    /// <summary>The files in the folder of that path, where the source has folders to list.</summary>
    IEnumerable<string> Beside(string path) => [];
}
